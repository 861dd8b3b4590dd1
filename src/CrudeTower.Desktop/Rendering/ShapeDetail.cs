namespace CrudeTower.Desktop.Rendering;

/// <summary>How finely curves are cut into straight segments: fine enough that no facet shows.</summary>
internal static class ShapeDetail
{
    /// <summary>Largest gap, in pixels, between a true arc and its chords.</summary>
    private const float MaxError = 0.2f;

    public static int CircleSegments(float radius)
    {
        if (radius <= MaxError)
            return 8;
        var step = 2f * MathF.Acos(1f - MaxError / radius);
        return Math.Clamp((int)MathF.Ceiling(2f * MathF.PI / step), 16, 256);
    }

    /// <summary>Segments for a quarter circle (one rounded corner).</summary>
    public static int CornerSegments(float radius) => Math.Max(4, (CircleSegments(radius) + 3) / 4);
}
