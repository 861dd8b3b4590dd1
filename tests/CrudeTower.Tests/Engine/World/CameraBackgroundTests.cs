/*
 * Checks when the camera's background colour is painted as a rectangle and when the sprite in
 * front makes that needless. The theory builds a scene with one camera and one sky sprite, runs a
 * single frame and looks for the backdrop colour among the fills the renderer logged.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Rendering;
using CrudeTower.Engine.World;

namespace CrudeTower.Tests.Engine.World;

public class CameraBackgroundTests
{
    private sealed class FillLog : NullRenderer
    {
        public List<Color> Fills { get; } = new();

        /// <summary>
        /// Emptied at the start of a frame, so the list holds the latest frame's fills only; the
        /// clear colour passed here is not logged and cannot pass for a fill.
        /// </summary>
        public override void BeginFrame(Color clear) => Fills.Clear();

        public override void FillRect(Rect r, Color color) => Fills.Add(color);
    }

    private static readonly Color Backdrop = new(1, 2, 3);

    public static TheoryData<string, float, bool, bool> Skies => new()
    {
        // name, size in world units (the view is 20 high), opaque, background filled
        { "an opaque sky over the whole view", 40f, true, false },
        { "an opaque sky smaller than the view", 5f, true, true },
        { "a sky not known to be opaque", 40f, false, true },
        { "an opaque sky faded a little", 40f, true, true },
    };

    [Theory]
    [MemberData(nameof(Skies))]
    public void The_camera_background_is_filled_unless_the_first_graphic_hides_it(string name, float size, bool opaque, bool filled)
    {
        var log = new FillLog();
        var host = new HeadlessHost(renderer: log);
        host.Scenes.Register("W", _ => { });
        var scene = host.Scenes.LoadNow("W");
        var camera = scene.CreateObject("cam").AddComponent<Camera2D>();
        camera.OrthographicSize = 10;
        camera.Background = Backdrop;
        var sky = scene.CreateObject("sky").AddComponent<SpriteRenderer>();
        sky.Sprite = "sky";
        sky.Size = new Vector2(size, size);
        sky.Opaque = opaque;
        // The row's name switches the fade on: without the word "faded" the last row would repeat
        // the first one's setup while expecting the opposite result.
        if (name.Contains("faded", StringComparison.Ordinal))
            sky.Color = Color.White.WithAlpha(0.9f);

        host.Frame();

        Assert.Equal(filled, log.Fills.Contains(Backdrop));
    }
}
