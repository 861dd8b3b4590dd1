using CrudeTower.Engine.Core;
using Raylib_cs;

namespace CrudeTower.Desktop.Rendering;

/// <summary>One fill of a shape group: its rect, corner radius (0: square corners) and colour.</summary>
internal readonly record struct ShapeFill(Rect Rect, float Radius, CrudeTower.Engine.Core.Color Color)
{
    public ShapeFill Offset(float dx, float dy) => this with { Rect = new Rect(Rect.X + dx, Rect.Y + dy, Rect.Width, Rect.Height) };

    /// <summary>Draws it with raylib, in the colour given (straight or premultiplied, as the blending in force wants).</summary>
    public void Draw(Raylib_cs.Color colour)
    {
        var r = new Rectangle(Rect.X, Rect.Y, Rect.Width, Rect.Height);
        if (Radius <= 0f)
            Raylib.DrawRectangleRec(r, colour);
        else
            Raylib.DrawRectangleRounded(r, 2f * Radius / Math.Min(Rect.Width, Rect.Height), ShapeDetail.CornerSegments(Radius), colour);
    }
}
