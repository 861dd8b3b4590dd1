/*
 * Checks that what lies behind an opaque full-screen image is drawn between BeginHidden and
 * EndHidden, and that this doesn't happen when the image might let something show. Scene stacks a
 * world sprite and canvases with sort orders 10, 50 and 60, with the cover on the one at 50.
 * CoverLog writes sprite names and the two markers into one list, so a test compares the whole
 * order of a frame.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Rendering;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Engine.World;

namespace CrudeTower.Tests.Engine.UI;

public class OpaqueCoverTests
{
    /// <summary>Writes down the sprites of a frame and where the hidden stretch begins and ends.</summary>
    private sealed class CoverLog : NullRenderer, IRenderer
    {
        public List<string> Calls { get; } = new();

        public override void BeginFrame(Color clear) => Calls.Clear();

        public override void DrawSprite(string sprite, Rect dest, Color tint, float rotation = 0, Rect? source = null, bool flipX = false) =>
            Calls.Add(sprite);

        /// <summary>
        /// Implemented explicitly, so it is reached through the interface alone, and the class must
        /// name IRenderer itself for that to compile.
        /// </summary>
        void IRenderer.BeginHidden() => Calls.Add("(hidden");

        void IRenderer.EndHidden() => Calls.Add("shown)");
    }

    private static (HeadlessHost Host, CoverLog Log, Image Cover) Scene()
    {
        var log = new CoverLog();
        var host = new HeadlessHost(renderer: log);
        host.Scenes.Register("S", _ => { });
        var scene = host.Scenes.LoadNow("S");
        scene.CreateObject("cam").AddComponent<Camera2D>();
        var world = scene.CreateObject("world").AddComponent<SpriteRenderer>();
        world.Sprite = "world";
        UiBuilder.Image(UiBuilder.Canvas(scene, "Low", 10).GameObject, "low", "low");
        // Preserving the aspect has to be off here, because an image kept at its aspect isn't
        // counted as a cover.
        var cover = UiBuilder.Image(UiBuilder.Canvas(scene, "Splash", 50).GameObject, "splash", "splash", preserveAspect: false);
        cover.Opaque = true;
        UiBuilder.Image(UiBuilder.Canvas(scene, "Top", 60).GameObject, "top", "top");
        return (host, log, cover);
    }

    [Fact]
    public void Under_an_opaque_splash_the_world_and_the_canvases_behind_it_are_drawn_hidden()
    {
        var (host, log, _) = Scene();

        host.Frame();

        // The hidden sprites are still sent to the renderer, only marked. The stretch closes
        // before the splash, and the canvas above it is drawn as usual.
        Assert.Equal(new[] { "(hidden", "world", "low", "shown)", "splash", "top" }, log.Calls);
    }

    /// <summary>
    /// Each entry breaks one condition and leaves the others met, so a failure points at the check
    /// that was lost. Hiding wrongly would lose visible parts of the game, so any doubt must mean
    /// no hiding.
    /// </summary>
    public static TheoryData<string, Action<Image>> NotCovering => new()
    {
        { "not known to be opaque", i => i.Opaque = false },
        { "fading", i => i.Color = Color.White.WithAlpha(0.5f) },
        { "kept at its aspect", i => i.PreserveAspect = true },
        { "smaller than the screen", i => i.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500f, 500f)) },
        { "partly filled", i => i.FillAmount = 0.5f },
    };

    [Theory]
    [MemberData(nameof(NotCovering))]
    public void A_splash_that_may_let_anything_through_hides_nothing(string what, Action<Image> change)
    {
        var (host, log, cover) = Scene();
        change(cover);

        host.Frame();

        // Comes before the full comparison so that a failure names the case in its message.
        Assert.False(log.Calls.Contains("(hidden"), $"a splash {what} hid the game");
        Assert.Equal(new[] { "world", "low", "splash", "top" }, log.Calls);
    }
}
