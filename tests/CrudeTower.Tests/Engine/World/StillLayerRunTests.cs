/*
 * Checks how the renderer is told about sprites that stay still: consecutive ones in drawing order
 * are bracketed as a numbered, versioned layer, and live ones are drawn outside the brackets.
 * World sets up the host, scene and camera without running a frame, Sprite adds the graphics, and
 * the tests compare the logged calls of the last frame.
 */
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Rendering;
using CrudeTower.Engine.World;

namespace CrudeTower.Tests.Engine.World;

public class StillLayerRunTests
{
    /// <summary>Writes down the world's drawing as it reaches the window: layer marks and sprites in turn.</summary>
    private sealed class RunLog : NullRenderer, IRenderer
    {
        public List<string> Calls { get; } = new();

        public override void BeginFrame(Color clear) => Calls.Clear();

        public override void DrawSprite(string sprite, Rect dest, Color tint, float rotation = 0, Rect? source = null, bool flipX = false) =>
            Calls.Add(sprite);

        /// <summary>
        /// Implemented explicitly, so this runs only when called through IRenderer, which is why
        /// the class names that interface again beside its base.
        /// </summary>
        void IRenderer.BeginStillLayer(int layer, int version) => Calls.Add($"[{layer} v{version}");

        void IRenderer.EndStillLayer() => Calls.Add("]");
    }

    private static (HeadlessHost Host, Scene Scene, RunLog Log) World()
    {
        var log = new RunLog();
        var host = new HeadlessHost(renderer: log);
        host.Scenes.Register("W", _ => { });
        var scene = host.Scenes.LoadNow("W");
        var cam = scene.CreateObject("cam").AddComponent<Camera2D>();
        cam.OrthographicSize = 10;
        return (host, scene, log);
    }

    /// <summary>
    /// The name serves as both object name and sprite, so the log reads as a list of these names.
    /// </summary>
    private static SpriteRenderer Sprite(Scene scene, string name, int order, bool live = false)
    {
        var s = scene.CreateObject(name).AddComponent<SpriteRenderer>();
        s.Sprite = name;
        s.SortingOrder = order;
        s.Live = live;
        return s;
    }

    [Fact]
    public void Still_sprites_form_runs_in_drawing_order_and_a_live_one_between_them_splits_the_run()
    {
        var (host, scene, log) = World();
        // Added out of order: the runs follow the sorting order, not the order of creation.
        Sprite(scene, "front", 5);
        Sprite(scene, "cloud", 0, live: true);
        Sprite(scene, "sky", -10);
        Sprite(scene, "sun", -5);
        Sprite(scene, "spark", 9, live: true);

        host.Frame();

        // Sky (-10) and sun (-5) share layer 0, the live cloud (0) closes it, and front (5) opens
        // layer 1. Spark comes last and is live, so no empty layer follows.
        Assert.Equal(new[] { "[0 v0", "sky", "sun", "]", "cloud", "[1 v0", "front", "]", "spark" }, log.Calls);
    }

    [Fact]
    public void A_marked_change_reaches_the_window_as_a_new_version_of_every_layer()
    {
        var (host, scene, log) = World();
        Sprite(scene, "a", 0);
        Sprite(scene, "b", 1, live: true);
        Sprite(scene, "c", 2);
        host.Frame();
        // No sprite is altered here, yet both layers must go from v0 to v1. The log restarts with
        // the second frame, so the v0 calls are gone from it.
        host.MarkWorldChanged();
        host.Frame();

        Assert.Equal(new[] { "[0 v1", "a", "]", "b", "[1 v1", "c", "]" }, log.Calls);
    }
}
