/*
 * Checks two things about a frame: the order in which world graphics are drawn, and that steady
 * work allocates no memory. Scene builds a host with a camera, marker graphics and a canvas of
 * panels; the markers write their names to a shared list as they are drawn. The allocation tests
 * first run some frames to get past first-time work, then take the smallest figure from
 * Allocations.LeastOf.
 */
using System.Collections;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Rendering;
using CrudeTower.Engine.Routines;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.World;

namespace CrudeTower.Tests.Engine.Hosting;

public sealed class FrameWalkTests
{
    /// <summary>Notes its name when drawn.</summary>
    private sealed class Marker : WorldGraphic
    {
        public List<string>? Log { get; set; }

        /// <summary>
        /// With no log set it does nothing, so drawing can be measured without the list growing.
        /// </summary>
        public override void Draw(IRenderer renderer, Camera2D camera) => Log?.Add(GameObject.Name);
    }

    private static (HeadlessHost Host, List<string> Drawn, List<Marker> Markers) Scene(params (string Name, int Order)[] graphics)
    {
        var host = new HeadlessHost();
        var drawn = new List<string>();
        var markers = new List<Marker>();
        host.Scenes.Register("T", s =>
        {
            s.CreateObject("camera").AddComponent<Camera2D>();
            foreach (var (name, order) in graphics)
            {
                var m = s.CreateObject(name).AddComponent<Marker>();
                m.SortingOrder = order;
                m.Log = drawn;
                markers.Add(m);
            }
            var canvas = UiBuilder.Canvas(s, "Canvas", 0);
            for (var i = 0; i < 20; i++)
                UiBuilder.Panel(canvas.GameObject, "Panel" + i, Color.White, 8f).RectTransform.Place(UiAnchor.Center, new Vector2(i, i), new Vector2(50, 50));
        });
        // Runs the builder above, so the markers exist when the method returns, in the order of
        // the arguments.
        host.Scenes.LoadNow("T");
        return (host, drawn, markers);
    }

    [Fact]
    public void World_graphics_draw_by_sorting_order_and_ties_keep_the_order_they_were_added()
    {
        // The names are given out of order, with ties at 1 and 2. A sort that did not keep equal
        // items in place could swap a1 with a2 or b with b2.
        var (host, drawn, markers) = Scene(("b", 2), ("a1", 1), ("c", 3), ("a2", 1), ("z", -5), ("b2", 2));
        host.Frame();
        Assert.Equal(["z", "a1", "a2", "b", "b2", "c"], drawn);

        // A changed order and a hidden graphic take effect the next frame.
        drawn.Clear();
        // Markers are indexed by argument position: 2 is "c", which moves from last to just after
        // "z", and 0 is "b", which disappears.
        markers[2].SortingOrder = 0;
        markers[0].GameObject.SetActive(false);
        host.Frame();
        Assert.Equal(["z", "c", "a1", "a2", "b2"], drawn);
    }

    [Fact]
    public void A_steady_frame_of_components_canvases_and_world_graphics_allocates_nothing()
    {
        // The orders run from 0 to 6 and repeat, so the 50 graphics include many ties.
        var graphics = Enumerable.Range(0, 50).Select(i => ("g" + i, i % 7)).ToArray();
        var (host, _, markers) = Scene(graphics);
        // Adding names to the list would make it grow, and that memory would be counted.
        foreach (var m in markers)
            m.Log = null;
        host.Frames(30);

        Assert.Equal(0, Allocations.LeastOf(3, () => host.Frames(100)));
    }

    /// <summary>Waits for ever, a frame and a second at a time.</summary>
    private sealed class Waiting : Component
    {
        public int Steps;

        protected override void Start()
        {
            StartRoutine(EachFrame());
            StartRoutine(EachSecond());
            StartRoutine(EachRealSecond());
        }

        private IEnumerator EachFrame()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }

        private IEnumerator EachSecond()
        {
            // One wait object is yielded again and again. Creating one on each turn would
            // allocate, and the test would fail.
            var wait = new WaitForSeconds(0.25f);
            while (true)
                yield return wait;
        }

        private IEnumerator EachRealSecond()
        {
            var wait = new WaitForSecondsRealtime(0.25f);
            while (true)
                yield return wait;
        }
    }

    [Fact]
    public void Waiting_routines_a_replayed_pulse_and_buttons_inside_canvas_groups_allocate_nothing_per_frame()
    {
        var host = new HeadlessHost();
        Waiting? waiting = null;
        Transform? pulsed = null;
        host.Scenes.Register("T", s =>
        {
            waiting = s.CreateObject("routines").AddComponent<Waiting>();
            var canvas = UiBuilder.Canvas(s, "Canvas", 0);
            var group = UiBuilder.Panel(canvas.GameObject, "Group", Color.White, 8f);
            group.GameObject.AddComponent<CanvasGroup>();
            for (var i = 0; i < 10; i++)
                UiBuilder.Button(group.GameObject, "Button" + i, null, Color.White);
            pulsed = s.CreateObject("pulsed").Transform;
        });
        host.Scenes.LoadNow("T");
        // Each callback uses the other tween, so both variables must exist before either lambda is
        // written. The lambdas read them only on completion, when both are set.
        Tween? up = null, down = null;
        // The two tweens restart each other for ever, 0.2 s up and 0.3 s down, so the measured
        // frames include completions and restarts.
        up = pulsed!.TweenScale(1.5f, 0.2f).OnComplete(() => host.Tweens.Restart(down!));
        down = pulsed!.TweenScale(1f, 0.3f).OnComplete(() => host.Tweens.Restart(up));
        host.Tweens.Restart(up);
        host.Frames(60);

        Assert.Equal(0, Allocations.LeastOf(3, () => host.Frames(120)));
        // Guards against a zero that only means nothing ran. The 60 warm-up frames and one window
        // of 120 already give about 180 steps, at one a frame; LeastOf stops early once a window
        // allocates nothing.
        Assert.True(waiting!.Steps > 150, "the routines kept running");
        Assert.True(host.Tweens.IsTweening(pulsed!), "the pulse kept running");
    }
}
