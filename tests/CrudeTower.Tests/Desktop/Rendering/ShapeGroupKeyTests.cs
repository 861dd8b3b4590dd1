/*
 * Checks that a ShapeGroupKey can stand for a picture wherever it is drawn. With adds a fill to
 * the key, and FromCorner moves the fills to the corner of their pixel box and hands that box out,
 * so keys match when only whole pixels differ.
 */
using CrudeTower.Desktop.Rendering;
using CrudeTower.Engine.Core;

namespace CrudeTower.Tests.Desktop.Rendering;

public class ShapeGroupKeyTests
{
    private static ShapeGroupKey Button(float x, float y) => default(ShapeGroupKey)
        .With(new ShapeFill(new Rect(x, y, 100f, 40f), 12f, new Color(20, 20, 20)))
        .With(new ShapeFill(new Rect(x + 3f, y + 3f, 94f, 34f), 9f, new Color(200, 120, 40)))
        .With(new ShapeFill(new Rect(x + 3f, y + 8f, 94f, 20f), 0f, Color.White.WithAlpha(0.22f)));

    [Fact]
    public void The_same_box_moved_by_whole_pixels_is_the_same_picture_in_another_place()
    {
        var here = Button(10.25f, 20.5f).FromCorner(out var hereBox);
        var there = Button(310.25f, 401.5f).FromCorner(out var thereBox);

        Assert.Equal(here, there);
        // The box grows outwards to whole pixels: 10.25 to 110.25 becomes 10 to 111, so 101 wide.
        Assert.Equal(new PixelRect(10, 20, 101, 41), hereBox);
        Assert.Equal(new PixelRect(310, 401, 101, 41), thereBox);
        // The fraction of a pixel stays in the key, because it changes how the edges are drawn.
        Assert.Equal(new Rect(0.25f, 0.5f, 100f, 40f), here[0].Rect);
    }

    [Fact]
    public void Moved_within_a_pixel_or_recoloured_it_is_another_picture()
    {
        var key = Button(10f, 20f).FromCorner(out _);

        Assert.NotEqual(key, Button(10.5f, 20f).FromCorner(out _));
        Assert.NotEqual(key, Button(10f, 20f).With(new ShapeFill(new Rect(12f, 22f, 5f, 5f), 0f, Color.White)).FromCorner(out _));
    }
}
