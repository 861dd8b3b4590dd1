namespace CrudeTower.Desktop.Rendering;

/// <summary>
/// At what scale of its own size a sprite is painted, for a draw at a given scale: twice the
/// drawn size for smooth edges, rounded up to a quarter so that small changes of size reuse the
/// painting, and never past the cap (twice for small sprites, once for large ones).
/// </summary>
internal static class SpriteScale
{
    private const float Step = 0.25f;

    public static float For(float drawnScale, float cap)
    {
        if (!(drawnScale > 0f) || float.IsInfinity(drawnScale))
            return cap;
        return Math.Clamp(MathF.Ceiling(2f * drawnScale / Step - 0.001f) * Step, Step, cap);
    }

    /// <summary>Drawn over a tenth larger than the kept texture (so magnified, its edges blurred) while a larger one is allowed.</summary>
    public static bool NeedsRepaint(float keptScale, float drawnScale, float cap) =>
        keptScale < cap && drawnScale > keptScale * 1.1f;

    /// <summary>Drawn at under two thirds of the kept texture: plain filtering would skip texels and shimmer.</summary>
    public static bool NeedsMipmaps(float keptScale, float drawnScale) => drawnScale > 0f && drawnScale * 1.5f < keptScale;
}
