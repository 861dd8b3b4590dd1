using System.Numerics;
using CrudeTower.Engine.Core;

namespace CrudeTower.Desktop.Rendering;

/// <summary>The outline of a rounded rectangle as points, clockwise on screen from the top-left corner's arc.</summary>
internal static class RoundedRectPath
{
    public static int PointCount(int cornerSegments) => 4 * (cornerSegments + 1);

    /// <summary>Fills <paramref name="points"/> (length <see cref="PointCount"/>); a radius of 0 repeats each corner point.</summary>
    public static void Fill(Span<Vector2> points, Rect r, float radius, int cornerSegments)
    {
        radius = Math.Clamp(radius, 0f, Math.Min(r.Width, r.Height) / 2f);
        Span<Vector2> centres = stackalloc Vector2[]
        {
            new(r.X + radius, r.Y + radius),
            new(r.XMax - radius, r.Y + radius),
            new(r.XMax - radius, r.YMax - radius),
            new(r.X + radius, r.YMax - radius),
        };
        var i = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            // Screen angles (y down): the top-left arc runs from 180° to 270°, then on round clockwise.
            var start = MathF.PI + corner * MathF.PI / 2f;
            for (var s = 0; s <= cornerSegments; s++)
            {
                var a = start + s * (MathF.PI / 2f) / cornerSegments;
                points[i++] = centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        }
    }
}
