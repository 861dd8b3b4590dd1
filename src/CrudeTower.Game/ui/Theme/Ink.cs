using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;

namespace CrudeTower.Game.UI.Theme;

/// <summary>
/// The game's one shape helper: a drawing surface with the cartoon manner on top (flat fills
/// with a dark outline drawn first and a little larger, a light edge above and a shade below).
/// Shapes take coordinates in units of <see cref="Scale"/> pixels, x right and y down from the
/// sprite's top-left corner: world sprites paint in world units, interface sprites in pixels
/// (a scale of 1). The surface's own primitives, also exposed here, always take pixels.
/// Shapes drawn later sit on top of earlier ones; polygons are convex.
/// </summary>
public sealed partial class Ink(IDrawSurface surface, float pixelsPerUnit = 1f) : IDrawSurface
{
    /// <summary>Outline width of the world's shapes (<see cref="Box(float, float, float, float, Color, float, bool)"/>, <see cref="Ball"/>, <see cref="Rod"/>, <see cref="Shape"/>), in world units.</summary>
    public const float OutlineWidth = 0.045f;

    public IDrawSurface Surface { get; } = surface;

    public float Scale { get; } = pixelsPerUnit;

    /// <summary>The colour of every outline this helper draws.</summary>
    public Color Outline { get; init; } = Palette.Outline;

    public Rect R(float x, float y, float w, float h) => new(x * Scale, y * Scale, w * Scale, h * Scale);

    public Rect R(Rect r) => R(r.X, r.Y, r.Width, r.Height);

    public Vector2 P(float x, float y) => new(x * Scale, y * Scale);

    public Vector2 P(Vector2 v) => v * Scale;

    /// <summary>A sprite painter for a sprite library: paints in pixels with this helper.</summary>
    public static Action<IDrawSurface> Painting(Action<Ink> paint) => surface => paint(new Ink(surface));

    /// <summary>A stable small number from a row index and a salt, for picking a picture's variations.</summary>
    public static int Pick(int index, int salt, int count) => (int)((uint)(index * 2654435761u + salt * 40503u) % (uint)count);

    public void FillRect(Rect r, Color color) => Surface.FillRect(r, color);

    public void FillRoundedRect(Rect r, float radius, Color color) => Surface.FillRoundedRect(r, radius, color);

    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color color) => Surface.StrokeRoundedRect(r, radius, thickness, color);

    public void FillGradient(Rect r, Color top, Color bottom) => Surface.FillGradient(r, top, bottom);

    public void FillCircle(Vector2 center, float radius, Color color) => Surface.FillCircle(center, radius, color);

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color) => Surface.StrokeCircle(center, radius, thickness, color);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Surface.FillPolygon(points, color);

    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) => Surface.DrawLine(a, b, thickness, color);

    public void DrawText(string text, Vector2 topLeft, float size, Color color) => Surface.DrawText(text, topLeft, size, color);

    public void DrawText(string text, Vector2 topLeft, float size, Color color, in TextTurn turn) => Surface.DrawText(text, topLeft, size, color, turn);

    public Vector2 MeasureText(string text, float size) => Surface.MeasureText(text, size);
}
