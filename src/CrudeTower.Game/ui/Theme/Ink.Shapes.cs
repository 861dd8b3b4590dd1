using CrudeTower.Engine.Core;

namespace CrudeTower.Game.UI.Theme;

/// <summary>Shapes placed by their coordinates, in the world sprites' manner: outlines <see cref="OutlineWidth"/> wide.</summary>
public sealed partial class Ink
{
    /// <summary>A plain fill, no outline.</summary>
    public void Fill(float x, float y, float w, float h, Color color, float radius = 0f)
    {
        if (radius > 0f)
            Surface.FillRoundedRect(R(x, y, w, h), radius * Scale, color);
        else
            Surface.FillRect(R(x, y, w, h), color);
    }

    /// <summary>An outlined box with a light top edge and a shaded bottom edge.</summary>
    public void Box(float x, float y, float w, float h, Color color, float radius = 0.06f, bool shaded = true)
    {
        Surface.FillRoundedRect(R(x - OutlineWidth, y - OutlineWidth, w + 2 * OutlineWidth, h + 2 * OutlineWidth), (radius + OutlineWidth) * Scale, Outline);
        Surface.FillRoundedRect(R(x, y, w, h), radius * Scale, color);
        if (!shaded || h < 0.12f)
            return;
        var edge = Math.Min(0.09f, h * 0.18f);
        Surface.FillRoundedRect(R(x, y + h - edge, w, edge), Math.Min(radius, edge / 2f) * Scale, color.Darken(0.18f));
        Surface.FillRoundedRect(R(x + w * 0.06f, y + edge * 0.5f, w * 0.88f, edge * 0.6f), edge * 0.3f * Scale, color.Lighten(0.35f).WithAlpha(0.8f));
    }

    public void Gradient(float x, float y, float w, float h, Color top, Color bottom) => Surface.FillGradient(R(x, y, w, h), top, bottom);

    /// <summary>An outlined disc with a highlight toward the upper left.</summary>
    public void Ball(float cx, float cy, float r, Color color, bool shine = true)
    {
        Surface.FillCircle(P(cx, cy), (r + OutlineWidth) * Scale, Outline);
        Surface.FillCircle(P(cx, cy), r * Scale, color);
        if (shine && r > 0.08f)
            Surface.FillCircle(P(cx - r * 0.35f, cy - r * 0.35f), r * 0.3f * Scale, color.Lighten(0.45f).WithAlpha(0.85f));
    }

    public void Disc(float cx, float cy, float r, Color color) => Surface.FillCircle(P(cx, cy), r * Scale, color);

    public void Ring(float cx, float cy, float r, float thickness, Color color) => Surface.StrokeCircle(P(cx, cy), r * Scale, thickness * Scale, color);

    /// <summary>A convex polygon, no outline; points as x, y pairs.</summary>
    public void Poly(Color color, params float[] xy)
    {
        Span<System.Numerics.Vector2> points = stackalloc System.Numerics.Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
            points[i] = P(xy[2 * i], xy[2 * i + 1]);
        Surface.FillPolygon(points, color);
    }

    /// <summary>A convex polygon with an outline; points as x, y pairs.</summary>
    public void Shape(Color color, params float[] xy)
    {
        var n = xy.Length / 2;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            Stroke(xy[2 * i], xy[2 * i + 1], xy[2 * j], xy[2 * j + 1], OutlineWidth * 2f, Outline);
        }

        Poly(color, xy);
    }

    /// <summary>A thick line with round ends.</summary>
    public void Stroke(float x1, float y1, float x2, float y2, float width, Color color)
    {
        Surface.DrawLine(P(x1, y1), P(x2, y2), width * Scale, color);
        Surface.FillCircle(P(x1, y1), width * 0.5f * Scale, color);
        Surface.FillCircle(P(x2, y2), width * 0.5f * Scale, color);
    }

    /// <summary>An outlined rod (a pipe, a leg, an arm).</summary>
    public void Rod(float x1, float y1, float x2, float y2, float width, Color color)
    {
        Stroke(x1, y1, x2, y2, width + 2 * OutlineWidth, Outline);
        Stroke(x1, y1, x2, y2, width, color);
    }

    /// <summary>Text whose top-left corner is at (x, y), <paramref name="size"/> units high.</summary>
    public void Text(string text, float x, float y, float size, Color color) => Surface.DrawText(text, P(x, y), size * Scale, color);

    /// <summary>Text centred on x, its top at y.</summary>
    public void TextCentered(string text, float cx, float y, float size, Color color)
    {
        var width = Surface.MeasureText(text, size * Scale).X / Scale;
        Text(text, cx - width / 2f, y, size, color);
    }

    /// <summary>Text centred on x, its top at y, made smaller when needed to fit <paramref name="maxWidth"/>.</summary>
    public void TextFit(string text, float cx, float y, float size, float maxWidth, Color color)
    {
        var width = Surface.MeasureText(text, size * Scale).X / Scale;
        if (width > maxWidth && width > 0f)
        {
            var fitted = size * maxWidth / width;
            TextCentered(text, cx, y + (size - fitted) / 2f, fitted, color);
            return;
        }

        TextCentered(text, cx, y, size, color);
    }

    /// <summary>A window pane: glass with a sky gradient, two light streaks, an outlined frame and a sill.</summary>
    public void Window(float x, float y, float w, float h, Color frame, bool lit = false)
    {
        Box(x - 0.06f, y - 0.06f, w + 0.12f, h + 0.12f, frame, 0.05f, shaded: false);
        if (lit)
            Gradient(x, y, w, h, Palette.LampGlow, Palette.LampGlowDeep);
        else
            Gradient(x, y, w, h, Palette.Glass, Palette.ScreenGlare);
        var streak = Color.White.WithAlpha(lit ? 0.35f : 0.55f);
        Poly(streak, x + w * 0.15f, y + h, x + w * 0.35f, y + h, x + w * 0.65f, y, x + w * 0.45f, y);
        Poly(streak, x + w * 0.55f, y + h, x + w * 0.62f, y + h, x + w * 0.92f, y, x + w * 0.85f, y);
    }

    /// <summary>Part of a ring, from <paramref name="from"/> to <paramref name="to"/> radians (y down, so positive angles turn clockwise).</summary>
    public void Arc(float cx, float cy, float r, float from, float to, float thickness, Color color) =>
        Arc(new System.Numerics.Vector2(cx, cy), r, from, to, thickness, color);
}
