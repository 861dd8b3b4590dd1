/*
 * Checks how scenes replace, cover and outlive one another. HostWithScenes registers three scenes
 * by name, each building one root object with a Probe that notes its callbacks. LoadNow acts at
 * once, while LoadScene only makes a request that the next host frame carries out, so the tests
 * run a frame before they look at the result.
 */
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;

namespace CrudeTower.Tests.Engine.Core;

public class SceneManagerTests
{
    private static HeadlessHost HostWithScenes(List<string> built)
    {
        var host = new HeadlessHost();
        // Registering only stores the builder, which runs when its scene is loaded. Each builder
        // keeps the name of its own turn of the loop.
        foreach (var name in new[] { "Main", "Transit", "Overlay" })
            host.Scenes.Register(name, s =>
            {
                built.Add(name);
                s.CreateObject(name + "Root").AddComponent<Probe>();
            });
        return host;
    }

    [Fact]
    public void Loading_alone_replaces_the_scenes_at_the_next_frame_and_destroys_their_objects()
    {
        var built = new List<string>();
        var host = HostWithScenes(built);
        var main = host.Scenes.LoadNow("Main");
        // Taken while the scene is loaded, so that its record can still be read after the object
        // is destroyed.
        var probe = main.Roots[0].GetComponent<Probe>()!;

        host.Scenes.LoadScene("Transit");
        Assert.Equal("Main", host.Scenes.Active!.Name); // not yet: loads happen at the start of a frame
        host.Frame();

        Assert.Equal("Transit", host.Scenes.Active!.Name);
        Assert.Single(host.Scenes.Loaded);
        Assert.False(main.IsLoaded);
        Assert.Contains("OnDestroy", probe.Calls);
    }

    [Fact]
    public void Loading_on_top_keeps_the_scene_below_and_unloading_removes_only_the_top()
    {
        var built = new List<string>();
        var host = HostWithScenes(built);
        host.Scenes.LoadNow("Main");

        host.Scenes.LoadScene("Overlay", LoadSceneMode.Additive);
        host.Frame();
        Assert.Equal(new[] { "Main", "Overlay" }, host.Scenes.Loaded.Select(s => s.Name));

        host.Scenes.UnloadScene("Overlay");
        host.Frame();
        Assert.Equal(new[] { "Main" }, host.Scenes.Loaded.Select(s => s.Name));
    }

    [Fact]
    public void A_kept_object_survives_a_load()
    {
        var built = new List<string>();
        var host = HostWithScenes(built);
        var main = host.Scenes.LoadNow("Main");
        var kept = main.CreateObject("kept");
        var probe = kept.AddComponent<Probe>();
        // Must come before the load, which otherwise destroys the object with its scene.
        host.Scenes.DontDestroyOnLoad(kept);

        host.Scenes.LoadScene("Transit");
        host.Frames(2);

        Assert.False(kept.IsDestroyed);
        Assert.DoesNotContain("OnDestroy", probe.Calls);
        // One update per frame, the frame of the load included: the move neither skips the object
        // nor updates it twice.
        Assert.Equal(2, probe.Calls.Count(c => c == "Update"));
    }

    [Fact]
    public void An_unknown_scene_is_a_clear_error()
    {
        var host = new HeadlessHost();
        // Nothing is registered on this host, so the error comes from the call itself, without a
        // frame.
        var ex = Assert.Throws<InvalidOperationException>(() => host.Scenes.LoadNow("Nowhere"));
        Assert.Contains("Nowhere", ex.Message);
    }
}
