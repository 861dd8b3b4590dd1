/*
 * Checks what images and masks send to the renderer, by running a frame and comparing the recorded
 * rects, colours and rotations with exact numbers. Layout counts y upwards, while the recorded
 * rects are in window pixels with y downwards, so expected values are flipped vertically. Most
 * tests share one image from Box and change a single aspect of it before drawing.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Tests.Engine.UI;

public class DrawingTests
{
    // A 400×200 image centred on a 1080×1920 window: window rect (340, 860, 400, 200).
    private static (UiFixture Ui, Image Image) Box()
    {
        var ui = new UiFixture();
        var image = UiBuilder.Panel(ui.Root, "box", Color.White);
        image.RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(400, 200));
        return (ui, image);
    }

    /// <summary>
    /// Start means left or bottom. A vertical quarter is 200 × 0.25 = 50 high, and from the bottom
    /// it begins at 860 + 150 = 1010 in window pixels.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Start, 340, 860, 100, 200)]
    [InlineData(FillMethod.Horizontal, FillOrigin.End, 640, 860, 100, 200)]
    [InlineData(FillMethod.Vertical, FillOrigin.Start, 340, 1010, 400, 50)]
    [InlineData(FillMethod.Vertical, FillOrigin.End, 340, 860, 400, 50)]
    public void A_quarter_fill_draws_the_quarter_at_its_origin(FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        var (ui, image) = Box();
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;

        ui.Frame();

        Assert.Equal(new Rect(x, y, w, h), ui.Renderer.Fills.Single().Rect);
    }

    /// <summary>
    /// The source is in fractions of the sprite with y downwards, so the bottom quarter starts at
    /// 0.75. Cutting the source along with the rect keeps a filling bar from being squeezed.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Start, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Vertical, FillOrigin.Start, 0, 0.75f, 1, 0.25f)]
    public void A_filled_sprite_draws_the_matching_part_of_the_sprite(FillMethod method, FillOrigin origin, float sx, float sy, float sw, float sh)
    {
        var (ui, image) = Box();
        image.Sprite = "bar";
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;

        ui.Frame();

        var drawn = ui.Renderer.Sprites.Single();
        Assert.Equal(new Rect(sx, sy, sw, sh), drawn.Source);
    }

    [Fact]
    public void A_radial_fill_draws_a_pie_and_an_empty_fill_nothing()
    {
        var (ui, image) = Box();
        image.FillMethod = FillMethod.Radial;
        image.FillAmount = 0.5f;
        ui.Frame();
        Assert.True(ui.Renderer.Polygons > 0);
        // The pie has to replace the plain rect, or the full box would show behind it.
        Assert.Empty(ui.Renderer.Fills);

        image.FillAmount = 0f;
        ui.Frame();
        Assert.Equal(0, ui.Renderer.Polygons);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rect()
    {
        var (ui, image) = Box();
        ui.Host.Sprites.Register("square", 64, 64, _ => { });
        image.Sprite = "square";
        image.PreserveAspect = true;

        ui.Frame();

        // The square sprite is limited by the height of 200, and the spare 200 of width is split
        // evenly: 340 + 100 = 440.
        Assert.Equal(new Rect(440, 860, 200, 200), ui.Renderer.Sprites.Single().Dest);
    }

    [Fact]
    public void A_rotated_sprite_is_drawn_turned_about_its_centre()
    {
        var (ui, image) = Box();
        image.Sprite = "wheel";
        image.Transform.LocalRotation = 30; // counter-clockwise on screen

        ui.Frame();

        var drawn = ui.Renderer.Sprites.Single();
        // The sign flips because the transform turns counter-clockwise and the renderer clockwise.
        Assert.Equal(-30, drawn.Rotation, 3);
        Assert.Equal(new Vector2(540, 960), drawn.Dest.Center);
    }

    [Fact]
    public void Group_alpha_multiplies_the_colours_below_it_and_zero_draws_nothing()
    {
        var (ui, image) = Box();
        image.Color = new Color(255, 0, 0, 200);
        var group = ui.Root.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;

        ui.Frame();
        // The image's own alpha of 200 times the group's 0.5 gives 100.
        Assert.Equal(100, ui.Renderer.Fills.Single().Color.A);

        group.Alpha = 0;
        ui.Frame();
        Assert.Empty(ui.Renderer.Fills);
    }

    [Fact]
    public void Siblings_draw_in_order_and_everything_is_clipped_to_the_game_area()
    {
        // The canvas is scaled by 540 / 1080 = 0.5 to 540×960, which leaves (1200 - 960) / 2 = 120
        // pixels above and below. The red values 1 and 2 only serve to tell the panels apart.
        var ui = new UiFixture(540, 1200);
        UiBuilder.Panel(ui.Root, "first", new Color(1, 0, 0));
        UiBuilder.Panel(ui.Root, "second", new Color(2, 0, 0));

        ui.Frame();

        Assert.Equal(new byte[] { 1, 2 }, ui.Renderer.Fills.Select(f => f.Color.R));
        Assert.Equal(new Rect(0, 120, 540, 960), ui.Renderer.Clips.First());
    }

    [Fact]
    public void A_masked_viewport_clips_its_children_to_its_window_rect()
    {
        var ui = new UiFixture();
        var scroll = UiBuilder.ScrollList(ui.Root, "list");
        scroll.RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(800, 600));

        ui.Frame();

        // Centred, the list starts at (1080 - 800) / 2 = 140 and (1920 - 600) / 2 = 660. Contains
        // is used because the game area is clipped as well.
        Assert.Contains(new Rect(140, 660, 800, 600), ui.Renderer.Clips);
    }
}
