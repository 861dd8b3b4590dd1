using System.Numerics;
using CrudeTower.Desktop.Text;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;
using Raylib_cs;
using Color = CrudeTower.Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace CrudeTower.Desktop.Rendering;

/// <summary>
/// The primitives, drawn with raylib into whatever target is bound: the window or a sprite's
/// texture. Curves are cut finely (<see cref="ShapeDetail"/>); strokes lie inside the shape's edge.
/// </summary>
internal abstract unsafe class RaylibDrawSurface(TextRenderer text) : IDrawSurface
{
    protected TextRenderer Text { get; } = text;

    public void FillRect(Rect r, Color color)
    {
        if (IsEmpty(r) || color.A == 0 || Hidden)
            return;
        Fill(new ShapeFill(r, 0f, color));
    }

    public void FillRoundedRect(Rect r, float radius, Color color)
    {
        if (IsEmpty(r) || color.A == 0 || Hidden)
            return;
        var shortSide = Math.Min(r.Width, r.Height);
        radius = Math.Clamp(radius, 0f, shortSide / 2f);
        Fill(new ShapeFill(r, radius < 0.5f ? 0f : radius, color));
    }

    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color color)
    {
        if (IsEmpty(r) || color.A == 0 || thickness <= 0f || Hidden)
            return;
        var shortSide = Math.Min(r.Width, r.Height);
        thickness = Math.Min(thickness, shortSide / 2f);
        radius = Math.Clamp(radius, 0f, shortSide / 2f);
        var segments = ShapeDetail.CornerSegments(radius);
        var count = RoundedRectPath.PointCount(segments);
        var outer = new Vector2[count];
        var inner = new Vector2[count];
        RoundedRectPath.Fill(outer, r, radius, segments);
        RoundedRectPath.Fill(inner, r.Inflate(-thickness), Math.Max(0f, radius - thickness), segments);

        // One strip round the ring: outer and inner points in turn, closed on the first pair.
        var strip = new Vector2[2 * count + 2];
        for (var i = 0; i <= count; i++)
        {
            strip[2 * i] = outer[i % count];
            strip[2 * i + 1] = inner[i % count];
        }
        PrepareShapes();
        fixed (Vector2* p = strip)
            Raylib.DrawTriangleStrip(p, strip.Length, Shape(color));
    }

    public void FillGradient(Rect r, Color top, Color bottom)
    {
        if (IsEmpty(r) || (top.A == 0 && bottom.A == 0) || Hidden)
            return;
        PrepareShapes();
        var t = Shape(top);
        var b = Shape(bottom);
        Raylib.DrawRectangleGradientEx(r.ToRaylib(), t, b, b, t);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (radius <= 0f || color.A == 0 || Hidden)
            return;
        PrepareShapes();
        Raylib.DrawCircleSector(center, radius, 0f, 360f, ShapeDetail.CircleSegments(radius), Shape(color));
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color)
    {
        if (radius <= 0f || thickness <= 0f || color.A == 0 || Hidden)
            return;
        PrepareShapes();
        var inner = Math.Max(0f, radius - thickness);
        Raylib.DrawRing(center, inner, radius, 0f, 360f, ShapeDetail.CircleSegments(radius), Shape(color));
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3 || color.A == 0 || Hidden)
            return;
        PrepareShapes();
        fixed (Vector2* p = points)
            Raylib.DrawTriangleFan(p, points.Length, Shape(color));
    }

    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color)
    {
        if (thickness <= 0f || color.A == 0 || Hidden)
            return;
        PrepareShapes();
        Raylib.DrawLineEx(a, b, thickness, Shape(color));
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color)
    {
        if (color.A == 0 || Hidden)
        {
            // Still collected, so a text faded in (or uncovered) later has its characters ready.
            Text.Measure(text, size);
            return;
        }
        PrepareGlyphs();
        Text.Draw(text, topLeft, size, color.ToRaylib());
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color, in TextTurn turn)
    {
        if (color.A == 0 || Hidden)
        {
            Text.Measure(text, size);
            return;
        }
        PrepareGlyphs();
        Text.Draw(text, topLeft, size, color.ToRaylib(), turn);
    }

    public Vector2 MeasureText(string text, float size) => Text.Measure(text, size);

    /// <summary>Called before each primitive but text; the window switches to the blending its <see cref="Shape"/> colours need.</summary>
    protected virtual void PrepareShapes()
    {
    }

    /// <summary>Called before text is drawn glyph by glyph; the window makes sure ordinary alpha blending is on (the glyph atlas is not premultiplied).</summary>
    protected virtual void PrepareGlyphs()
    {
    }

    /// <summary>Draws a fill now (unless <see cref="TakeFill"/> keeps it for a group).</summary>
    private void Fill(in ShapeFill fill)
    {
        if (!TakeFill(fill))
            DrawFill(fill);
    }

    protected void DrawFill(in ShapeFill fill)
    {
        PrepareShapes();
        fill.Draw(Shape(fill.Color));
    }

    /// <summary>The window keeps the fills of a shape group here instead of drawing them; false: draw it.</summary>
    protected virtual bool TakeFill(in ShapeFill fill) => false;

    /// <summary>True while what is drawn cannot show (see <see cref="IRenderer.BeginHidden"/>): primitives are skipped, text only collects its characters.</summary>
    protected virtual bool Hidden => false;

    /// <summary>The colour a primitive is drawn with: as given here; the window premultiplies it.</summary>
    protected virtual RlColor Shape(Color color) => color.ToRaylib();

    private static bool IsEmpty(Rect r) => !(r.Width > 0f && r.Height > 0f);
}
