using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.Art;

/// <summary>
/// Cartoon shapes for the interface's sprites, in sprite pixels (y down): each filled shape can
/// carry the game's dark outline, drawn first and a little larger. Polygons are convex; a star
/// is cut into convex pieces.
/// </summary>
internal static class Paint
{
    public static readonly Color Outline = Palette.Outline;

    public static void Circle(IDrawSurface s, Vector2 c, float r, Color fill, float outline = 0f)
    {
        if (outline > 0f)
            s.FillCircle(c, r + outline, Outline);
        s.FillCircle(c, r, fill);
    }

    public static void Box(IDrawSurface s, Rect r, float radius, Color fill, float outline = 0f)
    {
        if (outline > 0f)
            s.FillRoundedRect(r.Inflate(outline), radius + outline, Outline);
        s.FillRoundedRect(r, radius, fill);
    }

    public static void Polygon(IDrawSurface s, Color fill, params Vector2[] points) => s.FillPolygon(points, fill);

    /// <summary>A convex polygon with an outline: the points pushed out from their centre by <paramref name="outline"/>.</summary>
    public static void OutlinedPolygon(IDrawSurface s, Color fill, float outline, params Vector2[] points)
    {
        var centre = Vector2.Zero;
        foreach (var p in points)
            centre += p;
        centre /= points.Length;
        var grown = points.Select(p => p + Vector2.Normalize(p - centre) * outline * 1.4f).ToArray();
        s.FillPolygon(grown, Outline);
        s.FillPolygon(points, fill);
    }

    /// <summary>A rectangle of <paramref name="size"/> turned by <paramref name="degrees"/> (clockwise on screen) about its centre.</summary>
    public static Vector2[] Turned(Vector2 centre, Vector2 size, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var h = size / 2f;
        Vector2 R(float x, float y) => centre + new Vector2(x * cos - y * sin, x * sin + y * cos);
        return new[] { R(-h.X, -h.Y), R(h.X, -h.Y), R(h.X, h.Y), R(-h.X, h.Y) };
    }

    /// <summary>A five-pointed star, point up.</summary>
    public static void Star(IDrawSurface s, Vector2 c, float outer, float inner, Color fill, float outline = 0f)
    {
        if (outline > 0f)
            StarShape(s, c, outer + outline * 1.6f, inner + outline, Outline);
        StarShape(s, c, outer, inner, fill);
    }

    /// <summary>A soft white shine in the upper left of a round shape.</summary>
    public static void Shine(IDrawSurface s, Vector2 c, float r)
    {
        s.FillCircle(c + new Vector2(-r * 0.35f, -r * 0.4f), r * 0.28f, Color.White.WithAlpha(0.45f));
        s.FillCircle(c + new Vector2(-r * 0.08f, -r * 0.62f), r * 0.1f, Color.White.WithAlpha(0.5f));
    }

    public static void Line(IDrawSurface s, Vector2 a, Vector2 b, float width, Color color, bool roundEnds = true)
    {
        s.DrawLine(a, b, width, color);
        if (!roundEnds)
            return;
        s.FillCircle(a, width / 2f, color);
        s.FillCircle(b, width / 2f, color);
    }

    /// <summary>A thick line with the outline around it.</summary>
    public static void OutlinedLine(IDrawSurface s, Vector2 a, Vector2 b, float width, Color color, float outline)
    {
        Line(s, a, b, width + 2f * outline, Outline);
        Line(s, a, b, width, color);
    }

    private static void StarShape(IDrawSurface s, Vector2 c, float outer, float inner, Color color)
    {
        Span<Vector2> tips = stackalloc Vector2[5];
        Span<Vector2> dents = stackalloc Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            var a = -MathF.PI / 2f + i * 2f * MathF.PI / 5f;
            tips[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer;
            var b = a + MathF.PI / 5f;
            dents[i] = c + new Vector2(MathF.Cos(b), MathF.Sin(b)) * inner;
        }

        s.FillPolygon(dents, color);
        Span<Vector2> tri = stackalloc Vector2[3];
        for (var i = 0; i < 5; i++)
        {
            tri[0] = dents[(i + 4) % 5];
            tri[1] = tips[i];
            tri[2] = dents[i];
            s.FillPolygon(tri, color);
        }
    }
}
