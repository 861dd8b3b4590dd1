/*
 * Checks ShelfPacker, which places rectangles on a fixed page in shelves and returns null when one
 * does not fit. The tests cover spacing, a full page, clearing, sizes that can never fit and the
 * choice of shelf.
 */
using CrudeTower.Desktop.Rendering;

namespace CrudeTower.Tests.Desktop.Rendering;

public sealed class ShelfPackerTests
{
    [Fact]
    public void Rectangles_never_overlap_and_stay_inside_the_page_until_it_is_full()
    {
        var packer = new ShelfPacker(256, 256);
        var placed = new List<(int X, int Y, int W, int H)>();
        var sizes = new[] { (100, 30), (40, 30), (120, 28), (200, 60), (10, 10), (90, 31), (255, 20) };
        for (var round = 0; round < 20; round++)
        {
            foreach (var (w, h) in sizes)
            {
                // A refusal is no failure here: a smaller size may still fit after a larger one
                // was turned away.
                if (packer.Allocate(w, h) is not { } r)
                    continue;
                Assert.Equal((w, h), (r.Width, r.Height));
                Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax + ShelfPacker.Gap <= 256 && r.YMax + ShelfPacker.Gap <= 256, $"{r} leaves the page");
                // Each rectangle is widened by the gap to the right and below, so two that merely
                // lie closer than the gap fail as well.
                foreach (var o in placed)
                    Assert.False(r.X < o.X + o.W + ShelfPacker.Gap && o.X < r.XMax + ShelfPacker.Gap
                        && r.Y < o.Y + o.H + ShelfPacker.Gap && o.Y < r.YMax + ShelfPacker.Gap, $"{r} touches {o}");
                placed.Add((r.X, r.Y, w, h));
            }
        }

        // Full: nothing fits any more, however small, until the page is cleared.
        Assert.Null(packer.Allocate(200, 60));
        Assert.True(placed.Count > 20);
        packer.Clear();
        // An empty page starts again at its top left corner.
        Assert.Equal(new PixelRect(0, 0, 200, 60), packer.Allocate(200, 60));
    }

    /// <summary>
    /// A width of 256 is refused on a 256 page because the gap has to fit too.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 0)]
    [InlineData(256, 10)]
    [InlineData(10, 300)]
    public void A_rectangle_that_cannot_fit_the_page_is_refused(int w, int h) =>
        Assert.Null(new ShelfPacker(256, 256).Allocate(w, h));

    [Fact]
    public void A_short_line_does_not_take_room_on_a_much_taller_shelf()
    {
        var packer = new ShelfPacker(512, 512);
        packer.Allocate(50, 100);
        var small = packer.Allocate(50, 20);

        // The small one opens a new shelf below the first: 100 rows and a gap of 1 put it at y
        // 101.
        Assert.Equal(101, small!.Value.Y);
    }
}
