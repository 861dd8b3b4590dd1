namespace CrudeTower.Desktop.Text;

/// <summary>
/// Places glyph images on shelves in an atlas: tallest first, each with padding all round, the
/// width a power of two chosen so the atlas comes out roughly square. Every glyph gets a place
/// inside the atlas; nothing is dropped or written past its edge.
/// </summary>
internal static class GlyphAtlasLayout
{
    private const int MinWidth = 64;
    private const int MaxWidth = 16384;

    /// <returns>The atlas size and, per glyph, the top-left of its image (inside the padding).</returns>
    public static (int Width, int Height, (int X, int Y)[] Positions) Layout(IReadOnlyList<(int Width, int Height)> sizes, int padding)
    {
        long area = 0;
        var widest = 0;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }

        // Of the two powers of two around the square root, the one giving the squarer atlas
        // (shelves leave some room unused, hence the extra share).
        var needed = area * 1.15;
        var width = MinWidth;
        while (width * 2 <= MaxWidth && (double)width * 2 * width * 2 <= needed)
            width *= 2;
        if (width * 2 <= MaxWidth && needed / ((double)width * width) > 2.0)
            width *= 2;
        while (width < widest && width < MaxWidth)
            width *= 2;

        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenBy(i => i).ToArray();
        var positions = new (int X, int Y)[sizes.Count];
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            var cellWidth = w + 2 * padding;
            if (x > 0 && x + cellWidth > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            positions[i] = (x + padding, y + padding);
            x += cellWidth;
            shelf = Math.Max(shelf, h + 2 * padding);
        }
        var height = Math.Max(1, (y + shelf + 15) / 16 * 16);
        return (width, height, positions);
    }
}
