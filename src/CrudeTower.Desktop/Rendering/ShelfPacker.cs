namespace CrudeTower.Desktop.Rendering;

/// <summary>
/// Places rectangles on shelves across one atlas page, left to right, a new shelf below the
/// last when none has room. A shelf takes only rectangles not much lower than itself, so short
/// lines do not waste tall shelves. Space comes back only when the whole page is cleared.
/// </summary>
internal sealed class ShelfPacker(int width, int height)
{
    /// <summary>Left empty right of and below each rectangle, so filtering never reads a neighbour.</summary>
    public const int Gap = 1;

    private readonly List<Shelf> _shelves = new();
    private int _bottom;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Where a <paramref name="w"/> × <paramref name="h"/> rectangle goes, or null when the page is full for it.</summary>
    public PixelRect? Allocate(int w, int h)
    {
        if (w <= 0 || h <= 0 || w + Gap > Width || h + Gap > Height)
            return null;
        var cellW = w + Gap;
        var cellH = h + Gap;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (shelf.Height < cellH || shelf.Height > cellH + cellH / 4 + 2 || shelf.X + cellW > Width)
                continue;
            _shelves[i] = shelf with { X = shelf.X + cellW };
            return new PixelRect(shelf.X, shelf.Y, w, h);
        }
        if (_bottom + cellH > Height)
            return null;
        _shelves.Add(new Shelf(_bottom, cellH, cellW));
        var placed = new PixelRect(0, _bottom, w, h);
        _bottom += cellH;
        return placed;
    }

    public void Clear()
    {
        _shelves.Clear();
        _bottom = 0;
    }

    private readonly record struct Shelf(int Y, int Height, int X);
}
