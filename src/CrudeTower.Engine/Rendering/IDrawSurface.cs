using System.Numerics;
using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.Rendering;

/// <summary>
/// Primitive drawing in pixels, y down. The window's renderer is one; a procedural sprite
/// paints itself on one the size of the sprite.
/// </summary>
public interface IDrawSurface
{
    void FillRect(Rect r, Color color);

    void FillRoundedRect(Rect r, float radius, Color color);

    void StrokeRoundedRect(Rect r, float radius, float thickness, Color color);

    /// <summary>Vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    void FillGradient(Rect r, Color top, Color bottom);

    void FillCircle(Vector2 center, float radius, Color color);

    void StrokeCircle(Vector2 center, float radius, float thickness, Color color);

    /// <summary>A convex polygon, points in either winding.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    void DrawLine(Vector2 a, Vector2 b, float thickness, Color color);

    void DrawText(string text, Vector2 topLeft, float size, Color color);

    /// <summary>One line laid out upright at <paramref name="topLeft"/>, then mirrored and rotated as <paramref name="turn"/> says.</summary>
    void DrawText(string text, Vector2 topLeft, float size, Color color, in TextTurn turn);

    /// <summary>Width and height of one line of text at a pixel size.</summary>
    Vector2 MeasureText(string text, float size);
}
