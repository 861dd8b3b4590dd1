namespace CrudeTower.Desktop.Rendering;

/// <summary>
/// What a group of up to <see cref="Capacity"/> filled (rounded) rects draws, each rect given from
/// the group's whole-pixel top-left, so the same box drawn at another whole-pixel place has the
/// same key. Compared by value: a frame finds its kept picture without allocating.
/// </summary>
internal readonly record struct ShapeGroupKey(int Count, ShapeFill A, ShapeFill B, ShapeFill C, ShapeFill D)
{
    public const int Capacity = 4;

    public ShapeFill this[int i] => i switch { 0 => A, 1 => B, 2 => C, _ => D };

    /// <summary>
    /// The same group with its fills given from the whole-pixel corner of their box; <paramref name="box"/>:
    /// that box in window pixels. Fills at the same place within a pixel give the same key wherever they are.
    /// </summary>
    public ShapeGroupKey FromCorner(out PixelRect box)
    {
        var minX = float.MaxValue;
        var minY = float.MaxValue;
        var maxX = float.MinValue;
        var maxY = float.MinValue;
        for (var i = 0; i < Count; i++)
        {
            var r = this[i].Rect;
            minX = Math.Min(minX, r.X);
            minY = Math.Min(minY, r.Y);
            maxX = Math.Max(maxX, r.XMax);
            maxY = Math.Max(maxY, r.YMax);
        }
        var x0 = (int)MathF.Floor(minX);
        var y0 = (int)MathF.Floor(minY);
        box = new PixelRect(x0, y0, (int)MathF.Ceiling(maxX) - x0, (int)MathF.Ceiling(maxY) - y0);
        var key = default(ShapeGroupKey);
        for (var i = 0; i < Count; i++)
            key = key.With(this[i].Offset(-x0, -y0));
        return key;
    }

    public ShapeGroupKey With(ShapeFill fill) => Count switch
    {
        0 => this with { Count = 1, A = fill },
        1 => this with { Count = 2, B = fill },
        2 => this with { Count = 3, C = fill },
        _ => this with { Count = 4, D = fill },
    };
}
