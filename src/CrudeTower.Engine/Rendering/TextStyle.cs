using System.Numerics;
using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.Rendering;

/// <summary>
/// How a line of text is dressed: its fill, an outline <see cref="OutlineWidth"/> window pixels
/// wide and a shadow moved by <see cref="ShadowOffset"/> window pixels (y down), each when set;
/// <see cref="Font"/> is the face it is drawn in.
/// </summary>
public readonly record struct TextStyle(Color Fill, Color? Outline = null, float OutlineWidth = 0f, Color? Shadow = null, Vector2 ShadowOffset = default, TextFont Font = default)
{
    /// <summary>Up to this width the four straight outline copies look the same as eight.</summary>
    private const float ThinOutlinePixels = 1.5f;

    private static readonly Vector2[] OutlineDirections =
    {
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1),
        new(-0.7071f, -0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, 0.7071f),
    };

    public bool HasOutline => Outline is { A: > 0 } && OutlineWidth > 0f;

    public bool HasShadow => Shadow is { A: > 0 };

    /// <summary>Every colour with its alpha multiplied by <paramref name="alpha"/>.</summary>
    public TextStyle MultiplyAlpha(float alpha) => alpha >= 1f
        ? this
        : this with { Fill = Fill.MultiplyAlpha(alpha), Outline = Outline?.MultiplyAlpha(alpha), Shadow = Shadow?.MultiplyAlpha(alpha) };

    /// <summary>Draws the line back to front: the shadow, a copy per outline direction, the fill.</summary>
    public void DrawLayers(IDrawSurface surface, string line, Vector2 topLeft, float size) =>
        DrawLayers(surface, line, topLeft, size, null);

    /// <summary>The layers laid out upright, every one turned about the same pivot so the dressing turns with the line.</summary>
    public void DrawLayers(IDrawSurface surface, string line, Vector2 topLeft, float size, TextTurn? turn)
    {
        if (Shadow is { } shadow)
            Draw(surface, line, topLeft + ShadowOffset, size, shadow, turn);
        if (Outline is { } outline && OutlineWidth > 0f)
        {
            var directions = OutlineWidth <= ThinOutlinePixels ? OutlineDirections.AsSpan(0, 4) : OutlineDirections;
            foreach (var dir in directions)
                Draw(surface, line, topLeft + dir * OutlineWidth, size, outline, turn);
        }
        Draw(surface, line, topLeft, size, Fill, turn);
    }

    private static void Draw(IDrawSurface surface, string line, Vector2 at, float size, Color color, TextTurn? turn)
    {
        if (turn is { } t)
            surface.DrawText(line, at, size, color, t);
        else
            surface.DrawText(line, at, size, color);
    }
}
