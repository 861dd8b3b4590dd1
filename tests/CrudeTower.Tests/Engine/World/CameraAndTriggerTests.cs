/*
 * Checks the camera's mapping between world units and pixels, and the physics trigger events and
 * point queries, on a headless host. World builds the host, a scene and a camera for a given
 * window size and runs one frame. The tests then add their own objects; trigger events are
 * gathered by stepping further frames, while the point queries are asked directly.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Rendering;
using CrudeTower.Engine.World;

namespace CrudeTower.Tests.Engine.World;

public class CameraAndTriggerTests
{
    /// <summary>
    /// With the camera at y = 5 and a half-height of 10, the view spans y from -5 to 15; the pixels
    /// expected below rest on this.
    /// </summary>
    private static (HeadlessHost Host, Scene Scene, Camera2D Camera) World(int width, int height)
    {
        var host = new HeadlessHost(renderer: new NullRenderer(width, height));
        host.Scenes.Register("W", _ => { });
        var scene = host.Scenes.LoadNow("W");
        var cam = scene.CreateObject("cam").AddComponent<Camera2D>();
        cam.OrthographicSize = 10;
        cam.Transform.LocalPosition = new Vector2(0, 5);
        host.Frame();
        return (host, scene, cam);
    }

    /// <summary>
    /// At 2160 × 1920 a unit is 1920 / 20 = 96 pixels and x = 0 lands at 1080, so x = 5 gives 1080
    /// + 480 = 1560.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 5f, 540f, 960f)]     // centre of the view
    [InlineData(1080, 1920, 0f, 15f, 540f, 0f)]      // top edge
    [InlineData(1080, 2400, 0f, 15f, 540f, 240f)]    // taller window: letterbox bands above and below
    [InlineData(2160, 1920, 5f, 5f, 1560f, 960f)]    // wider window: bands left and right, 96 px a unit
    public void World_points_land_where_the_letterboxed_view_puts_them(int w, int h, float wx, float wy, float sx, float sy)
    {
        var (_, _, cam) = World(w, h);
        var screen = cam.WorldToScreen(new Vector2(wx, wy));
        Assert.Equal(sx, screen.X, 2);
        Assert.Equal(sy, screen.Y, 2);

        var back = cam.ScreenToWorld(screen);
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
    }

    private sealed class ContactLog : Component, ITriggerListener
    {
        public List<string> Events { get; } = new();

        public void OnTriggerEnter2D(Collider2D other) => Events.Add($"enter:{other.Tag}:{other.Name}");

        public void OnTriggerStay2D(Collider2D other) => Events.Add("stay");

        public void OnTriggerExit2D(Collider2D other) => Events.Add($"exit:{other.Name}");
    }

    [Fact]
    public void Trigger_zones_report_enter_stay_and_exit_with_the_other_collider()
    {
        var (host, scene, _) = World(1080, 1920);
        var zone = scene.CreateObject("zone");
        zone.AddComponent<Collider2D>().Size = new Vector2(2, 2);
        var log = zone.AddComponent<ContactLog>();
        var mover = scene.CreateObject("slot");
        mover.Tag = "Floor";
        mover.AddComponent<Collider2D>();
        mover.Transform.LocalPosition = new Vector2(10, 0);

        host.Frame();
        mover.Transform.LocalPosition = new Vector2(0.5f, 0);
        // The first frame gives the enter and the second the stay; a third would add another stay
        // and break the exact list.
        host.Frames(2);
        mover.Transform.LocalPosition = new Vector2(10, 0);
        host.Frame();

        Assert.Equal(new[] { "enter:Floor:slot", "stay", "exit:slot" }, log.Events);
    }

    [Fact]
    public void A_point_query_finds_the_zones_under_a_world_point()
    {
        var (_, scene, _) = World(1080, 1920);
        var a = scene.CreateObject("a").AddComponent<Collider2D>();
        a.Size = new Vector2(4, 4);
        var b = scene.CreateObject("b").AddComponent<Collider2D>();
        b.Transform.LocalPosition = new Vector2(1, 1);

        // The point lies in both zones, and b, created second, must come first. No frame has run
        // since the colliders were made, so the query has to find them without one.
        Assert.Equal(new[] { "b", "a" }, scene.Host.Physics.OverlapPointAll(new Vector2(1.2f, 1.2f)).Select(c => c.Name));
        Assert.Same(a, scene.Host.Physics.Raycast(new Vector2(-1.5f, 0)));
        Assert.Null(scene.Host.Physics.Raycast(new Vector2(9, 9)));
    }
}
