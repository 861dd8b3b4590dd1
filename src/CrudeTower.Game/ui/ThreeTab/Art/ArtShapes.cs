using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;

namespace CrudeTower.Game.UI.ThreeTab.Art;

/// <summary>Small drawing helpers for the upgrade pictures: arcs, ellipses and shaded shapes built from the surface's convex polygons.</summary>
internal static class ArtShapes
{
    /// <summary>The top (or bottom) half of a circle.</summary>
    public static void HalfDisc(IDrawSurface s, Vector2 center, float radius, Color color, bool top = true)
    {
        Span<Vector2> points = stackalloc Vector2[25];
        for (var i = 0; i <= 24; i++)
        {
            var a = MathF.PI * i / 24f;
            points[i] = center + new Vector2(MathF.Cos(a) * radius, (top ? -1f : 1f) * MathF.Sin(a) * radius);
        }

        s.FillPolygon(points, color);
    }

    public static void Ellipse(IDrawSurface s, Vector2 center, Vector2 radii, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[32];
        for (var i = 0; i < 32; i++)
        {
            var a = MathF.Tau * i / 32f;
            points[i] = center + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }

        s.FillPolygon(points, color);
    }

    /// <summary>An arc of a circle drawn as a line, from <paramref name="from"/> to <paramref name="to"/> radians (y down, so positive angles go clockwise).</summary>
    public static void Arc(IDrawSurface s, Vector2 center, float radius, float from, float to, float thickness, Color color)
    {
        const int steps = 12;
        var previous = center + new Vector2(MathF.Cos(from), MathF.Sin(from)) * radius;
        for (var i = 1; i <= steps; i++)
        {
            var a = from + (to - from) * i / steps;
            var next = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            s.DrawLine(previous, next, thickness, color);
            previous = next;
        }
    }

    public static void Triangle(IDrawSurface s, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[] { a, b, c };
        s.FillPolygon(points, color);
    }

    public static void Quad(IDrawSurface s, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[] { a, b, c, d };
        s.FillPolygon(points, color);
    }

    /// <summary>A rounded box with the cartoon outline and a lighter top half.</summary>
    public static void OutlinedBox(IDrawSurface s, Rect r, float radius, Color face, Color outline, float outlineWidth = 5f)
    {
        s.FillRoundedRect(r, radius, outline);
        var inner = new Rect(r.X + outlineWidth, r.Y + outlineWidth, r.Width - 2 * outlineWidth, r.Height - 2 * outlineWidth);
        s.FillRoundedRect(inner, Math.Max(0, radius - outlineWidth), face);
        s.FillRoundedRect(new Rect(inner.X + 4, inner.Y + 4, inner.Width - 8, inner.Height * 0.42f), Math.Max(0, radius - outlineWidth - 4), face.Lighten(0.18f));
    }

    /// <summary>A stable small number from a row index and a salt, for picking variations.</summary>
    public static int Pick(int index, int salt, int count) => (int)((uint)(index * 2654435761u + salt * 40503u) % (uint)count);
}
