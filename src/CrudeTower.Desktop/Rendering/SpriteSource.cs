using CrudeTower.Engine.Core;
using Raylib_cs;

namespace CrudeTower.Desktop.Rendering;

/// <summary>
/// Where a drawn sprite samples its texture. A render texture holds its picture upside down, so
/// the source is taken with a negative height; a mirrored sprite takes a negative width.
/// </summary>
internal static class SpriteSource
{
    /// <param name="textureWidth">Texture size in texels (the painted size times any supersampling).</param>
    /// <param name="part">The part of the sprite in 0..1 of its size, y down from its top; null is all of it.</param>
    public static Rectangle For(int textureWidth, int textureHeight, Rect? part, bool flipX)
    {
        var p = part ?? new Rect(0f, 0f, 1f, 1f);
        var x0 = Math.Clamp(p.X, 0f, 1f);
        var y0 = Math.Clamp(p.Y, 0f, 1f);
        var x1 = Math.Clamp(p.XMax, x0, 1f);
        var y1 = Math.Clamp(p.YMax, y0, 1f);

        // Row v of the picture (y down) lives at texture row (1 - v) of the flipped render target.
        var width = (x1 - x0) * textureWidth;
        var height = (y1 - y0) * textureHeight;
        var y = (1f - y1) * textureHeight;
        return new Rectangle(x0 * textureWidth, y, flipX ? -width : width, -height);
    }
}
