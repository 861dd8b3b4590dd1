using System.Numerics;
using CrudeTower.Engine.Core;

namespace CrudeTower.Game.UI.Theme;

/// <summary>
/// Shapes placed by points, in the interface sprites' manner: each filled shape can carry an
/// outline of the width given (0 for none). A star is cut into convex pieces.
/// </summary>
public sealed partial class Ink
{
    public void Circle(Vector2 c, float r, Color fill, float outline = 0f)
    {
        if (outline > 0f)
            Surface.FillCircle(P(c), (r + outline) * Scale, Outline);
        Surface.FillCircle(P(c), r * Scale, fill);
    }

    /// <summary>A rounded box with an optional outline, no shading.</summary>
    public void RoundBox(Rect r, float radius, Color fill, float outline = 0f)
    {
        if (outline > 0f)
            Surface.FillRoundedRect(R(r.Inflate(outline)), (radius + outline) * Scale, Outline);
        Surface.FillRoundedRect(R(r), radius * Scale, fill);
    }

    /// <summary>A rounded box with the cartoon outline of <paramref name="outlineColor"/> and a lighter top half.</summary>
    public void OutlinedBox(Rect r, float radius, Color face, Color outlineColor, float outlineWidth = 5f)
    {
        Surface.FillRoundedRect(R(r), radius * Scale, outlineColor);
        var inner = new Rect(r.X + outlineWidth, r.Y + outlineWidth, r.Width - 2 * outlineWidth, r.Height - 2 * outlineWidth);
        Surface.FillRoundedRect(R(inner), Math.Max(0, radius - outlineWidth) * Scale, face);
        Surface.FillRoundedRect(R(new Rect(inner.X + 4, inner.Y + 4, inner.Width - 8, inner.Height * 0.42f)), Math.Max(0, radius - outlineWidth - 4) * Scale, face.Lighten(0.18f));
    }

    public void Polygon(Color fill, params Vector2[] points)
    {
        Span<Vector2> scaled = stackalloc Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
            scaled[i] = P(points[i]);
        Surface.FillPolygon(scaled, fill);
    }

    /// <summary>A convex polygon with an outline: the points pushed out from their centre by <paramref name="outline"/>.</summary>
    public void OutlinedPolygon(Color fill, float outline, params Vector2[] points)
    {
        var centre = Vector2.Zero;
        foreach (var p in points)
            centre += p;
        centre /= points.Length;
        var grown = points.Select(p => p + Vector2.Normalize(p - centre) * outline * 1.4f).ToArray();
        Polygon(Outline, grown);
        Polygon(fill, points);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[] { P(a), P(b), P(c) };
        Surface.FillPolygon(points, color);
    }

    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[] { P(a), P(b), P(c), P(d) };
        Surface.FillPolygon(points, color);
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
    public void Star(Vector2 c, float outer, float inner, Color fill, float outline = 0f)
    {
        if (outline > 0f)
            StarShape(c, outer + outline * 1.6f, inner + outline, Outline);
        StarShape(c, outer, inner, fill);
    }

    /// <summary>A soft white shine in the upper left of a round shape.</summary>
    public void Shine(Vector2 c, float r)
    {
        Circle(c + new Vector2(-r * 0.35f, -r * 0.4f), r * 0.28f, Color.White.WithAlpha(0.45f));
        Circle(c + new Vector2(-r * 0.08f, -r * 0.62f), r * 0.1f, Color.White.WithAlpha(0.5f));
    }

    public void Line(Vector2 a, Vector2 b, float width, Color color, bool roundEnds = true)
    {
        Surface.DrawLine(P(a), P(b), width * Scale, color);
        if (!roundEnds)
            return;
        Surface.FillCircle(P(a), width / 2f * Scale, color);
        Surface.FillCircle(P(b), width / 2f * Scale, color);
    }

    /// <summary>A thick line with the outline around it.</summary>
    public void OutlinedLine(Vector2 a, Vector2 b, float width, Color color, float outline)
    {
        Line(a, b, width + 2f * outline, Outline);
        Line(a, b, width, color);
    }

    /// <summary>The top (or bottom) half of a circle.</summary>
    public void HalfDisc(Vector2 center, float radius, Color color, bool top = true)
    {
        Span<Vector2> points = stackalloc Vector2[25];
        for (var i = 0; i <= 24; i++)
        {
            var a = MathF.PI * i / 24f;
            points[i] = P(center + new Vector2(MathF.Cos(a) * radius, (top ? -1f : 1f) * MathF.Sin(a) * radius));
        }

        Surface.FillPolygon(points, color);
    }

    public void Ellipse(Vector2 center, Vector2 radii, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[32];
        for (var i = 0; i < 32; i++)
        {
            var a = MathF.Tau * i / 32f;
            points[i] = P(center + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y));
        }

        Surface.FillPolygon(points, color);
    }

    /// <summary>An arc of a circle drawn as a line, from <paramref name="from"/> to <paramref name="to"/> radians (y down, so positive angles go clockwise).</summary>
    public void Arc(Vector2 center, float radius, float from, float to, float thickness, Color color)
    {
        const int steps = 12;
        var previous = center + new Vector2(MathF.Cos(from), MathF.Sin(from)) * radius;
        for (var i = 1; i <= steps; i++)
        {
            var a = from + (to - from) * i / steps;
            var next = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            Surface.DrawLine(P(previous), P(next), thickness * Scale, color);
            previous = next;
        }
    }

    private void StarShape(Vector2 c, float outer, float inner, Color color)
    {
        Span<Vector2> tips = stackalloc Vector2[5];
        Span<Vector2> dents = stackalloc Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            var a = -MathF.PI / 2f + i * 2f * MathF.PI / 5f;
            tips[i] = P(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer);
            var b = a + MathF.PI / 5f;
            dents[i] = P(c + new Vector2(MathF.Cos(b), MathF.Sin(b)) * inner);
        }

        Surface.FillPolygon(dents, color);
        Span<Vector2> tri = stackalloc Vector2[3];
        for (var i = 0; i < 5; i++)
        {
            tri[0] = dents[(i + 4) % 5];
            tri[1] = tips[i];
            tri[2] = dents[i];
            Surface.FillPolygon(tri, color);
        }
    }
}
