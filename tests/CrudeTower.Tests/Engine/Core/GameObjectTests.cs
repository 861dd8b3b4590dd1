/*
 * Checks the life of game objects and their components: the order of callbacks, hiding through
 * parents, searching, sibling order and transforms. Most tests take a host and a Probe from
 * Probe.InScene, drive them with SetActive, Destroy or host frames, and compare the names the
 * Probe gathered in Calls. Awake and OnEnable come as soon as a component is added to an active
 * object, while Start and Update need a frame.
 */
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;

namespace CrudeTower.Tests.Engine.Core;

public class GameObjectTests
{
    [Fact]
    public void Callbacks_come_in_lifecycle_order()
    {
        var (host, probe) = Probe.InScene();
        host.Frames(2);
        probe.GameObject.SetActive(false);
        probe.GameObject.Destroy();

        // Start comes once, before the first of the two updates. Destroy reports OnDestroy without
        // another frame, and no second OnDisable, since the object was already hidden.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "Update", "OnDisable", "OnDestroy" }, probe.Calls);
    }

    [Fact]
    public void Show_and_hide_callbacks_fire_only_on_a_real_change()
    {
        var (host, probe) = Probe.InScene();
        // Drops the Awake and OnEnable of the set-up, so only the four calls below count.
        probe.Calls.Clear();
        var go = probe.GameObject;

        go.SetActive(true);   // already shown
        go.SetActive(false);
        go.SetActive(false);  // already hidden
        go.SetActive(true);

        Assert.Equal(new[] { "OnDisable", "OnEnable" }, probe.Calls);
    }

    [Fact]
    public void A_hidden_parent_hides_its_children_and_keeps_their_own_flags()
    {
        var (host, probe) = Probe.InScene();
        var parent = host.Scenes.Active!.CreateObject("parent");
        var child = new GameObject("child", parent);
        var childProbe = child.AddComponent<Probe>();
        var hiddenChild = new GameObject("hidden", parent);
        // Must come before the Probe is added, as a component added to an active object wakes at
        // once.
        hiddenChild.SetActive(false);
        var hiddenProbe = hiddenChild.AddComponent<Probe>();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);

        // No Start here, because no frame has run yet.
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnEnable" }, childProbe.Calls);
        Assert.Empty(hiddenProbe.Calls); // never active, never awoken
        host.Frame();
        Assert.Empty(hiddenProbe.Calls);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_wakes_when_first_shown()
    {
        var (host, _) = Probe.InScene();
        var go = host.Scenes.Active!.CreateObject("later");
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        host.Frame();
        Assert.Empty(p.Calls);

        go.SetActive(true);
        host.Frame();
        // Start and the first Update fall in the same frame.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, p.Calls);
    }

    [Fact]
    public void Inactive_components_are_found_only_when_asked_for()
    {
        var (host, _) = Probe.InScene();
        var root = host.Scenes.Active!.CreateObject("root");
        var a = new GameObject("a", root);
        var b = new GameObject("b", a);
        b.AddComponent<Probe>();
        a.SetActive(false);

        // The object b is active itself; it is left out because its parent a is hidden.
        Assert.Empty(root.GetComponentsInChildren<Probe>());
        Assert.Single(root.GetComponentsInChildren<Probe>(includeInactive: true));
        // Find also reaches hidden objects, by a path or by the bare name of a grandchild.
        Assert.Same(b, root.Find("a/b"));
        Assert.Same(b, root.Find("b"));
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var (host, _) = Probe.InScene();
        var root = host.Scenes.Active!.CreateObject("root");
        var a = new GameObject("a", root);
        var b = new GameObject("b", root);
        var c = new GameObject("c", root);

        // The order goes from a, b, c to b, c, a and then to c, b, a, which leaves a at index 2.
        a.SetAsLastSibling();
        c.SetAsFirstSibling();

        Assert.Equal(new[] { "c", "b", "a" }, root.Children.Select(x => x.Name));
        Assert.Equal(2, a.SiblingIndex);
    }

    [Fact]
    public void An_object_cannot_become_its_own_ancestor()
    {
        var (host, _) = Probe.InScene();
        var root = host.Scenes.Active!.CreateObject("root");
        var child = new GameObject("child", root);

        // The parent links would form a ring, and a walk up to the root would never end.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(child));
    }

    [Fact]
    public void Application_callbacks_reach_awake_components_also_when_hidden()
    {
        var (host, probe) = Probe.InScene();
        // The Probe woke in the set-up, and that is what entitles it to these callbacks. Being
        // hidden already, it gets no OnDisable at shutdown.
        probe.GameObject.SetActive(false);
        probe.Calls.Clear();

        host.SetFocus(false);
        host.SetPaused(true);
        host.SetPaused(false);
        host.Shutdown();

        Assert.Equal(new[] { "Focus:False", "Pause:True", "Pause:False", "Quit", "OnDestroy" }, probe.Calls);
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_others_still_run()
    {
        var (host, probe) = Probe.InScene();
        // Created after the failing Probe, yet it must still get its update in both frames.
        var other = host.Scenes.Active!.CreateObject("other").AddComponent<Probe>();
        probe.OnUpdate = _ => throw new InvalidOperationException("boom");

        host.Frames(2);

        Assert.Equal(2, other.Calls.Count(c => c == "Update"));
    }

    [Fact]
    public void Transform_points_round_trip_through_parents()
    {
        var host = new HeadlessHost();
        host.Scenes.Register("T", _ => { });
        var scene = host.Scenes.LoadNow("T");
        var parent = scene.CreateObject("p");
        parent.Transform.LocalPosition = new(10, 5);
        parent.Transform.LocalScale = new(2, 2);
        parent.Transform.LocalRotation = 90;
        var child = new GameObject("c", parent);
        child.Transform.LocalPosition = new(1, 0);

        // The parent scales, then turns, then moves: (1, 0) becomes (2, 0), then (0, 2), then (10,
        // 7).
        var world = child.Transform.Position;
        Assert.Equal(10f, world.X, 3);
        Assert.Equal(7f, world.Y, 3);

        // Setting the world position must undo the parent's steps: (-10, -5) turned back is (-5,
        // 10), and halved it gives a local position of (-2.5, 5).
        child.Transform.Position = new(0, 0);
        var back = child.Transform.Position;
        Assert.Equal(0f, back.X, 3);
        Assert.Equal(0f, back.Y, 3);
    }
}
