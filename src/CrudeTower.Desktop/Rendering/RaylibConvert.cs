using CrudeTower.Engine.Core;
using Raylib_cs;
using Color = CrudeTower.Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace CrudeTower.Desktop.Rendering;

internal static class RaylibConvert
{
    public static RlColor ToRaylib(this Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The colour with its channels scaled by its alpha, the form a premultiplied texture is tinted with.</summary>
    public static RlColor ToPremultiplied(this Color c) =>
        new((byte)((c.R * c.A + 127) / 255), (byte)((c.G * c.A + 127) / 255), (byte)((c.B * c.A + 127) / 255), c.A);

    public static Rectangle ToRaylib(this Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
