/*
 * Checks the packing of glyph rectangles into one atlas: each glyph keeps its padding inside the
 * atlas, no two cells overlap, and the atlas does not become a long strip. Only sizes go in and
 * only positions come out, so no font or window is needed.
 */
using CrudeTower.Desktop.Text;

namespace CrudeTower.Tests.Desktop.Text;

public sealed class GlyphAtlasLayoutTests
{
    private const int Padding = 4;

    public static TheoryData<string, (int, int)[]> Sets => new()
    {
        // Two glyphs as tall as the line: the set raylib's own packing wrote past its atlas for.
        { "space and question mark", [(16, 64), (30, 48)] },
        { "one empty glyph", [(0, 0)] },
        { "a wide glyph", [(300, 20), (10, 10)] },
        { "a full alphabet", Enumerable.Range(0, 500).Select(i => (20 + i % 37, 30 + i % 41)).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_glyph_lies_inside_the_atlas_with_its_padding_and_none_overlap(string name, (int, int)[] sizes)
    {
        var (width, height, positions) = GlyphAtlasLayout.Layout(sizes, Padding);

        // Positions are those of the glyph itself, so the cell starts one padding earlier and is
        // two paddings larger: 16×64 becomes 24×72.
        var cells = sizes.Select((s, i) => (X: positions[i].X - Padding, Y: positions[i].Y - Padding, W: s.Item1 + 2 * Padding, H: s.Item2 + 2 * Padding)).ToArray();
        foreach (var c in cells)
            Assert.True(c.X >= 0 && c.Y >= 0 && c.X + c.W <= width && c.Y + c.H <= height, $"{name}: cell {c} outside {width}×{height}");
        // Compares each pair once; the strict comparisons let cells share an edge.
        for (var a = 0; a < cells.Length; a++)
            for (var b = a + 1; b < cells.Length; b++)
                Assert.False(
                    cells[a].X < cells[b].X + cells[b].W && cells[b].X < cells[a].X + cells[a].W
                    && cells[a].Y < cells[b].Y + cells[b].H && cells[b].Y < cells[a].Y + cells[a].H,
                    $"{name}: glyphs {a} and {b} overlap");
    }

    [Fact]
    public void The_atlas_stays_close_to_square()
    {
        // Each cell is 48×64 with padding, so a single row would be 19,200 wide and 64 high, a
        // ratio of 300.
        var sizes = Enumerable.Repeat((40, 56), 400).ToArray();

        var (width, height, _) = GlyphAtlasLayout.Layout(sizes, Padding);

        Assert.InRange((float)width / height, 0.4f, 2.5f);
    }
}
