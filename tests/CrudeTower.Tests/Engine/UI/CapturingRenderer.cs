/*
 * Records what the interface draws so that tests can assert on it without real graphics. The
 * drawing calls append to lists and BeginFrame empties them, so a test runs a frame and then reads
 * that frame alone. Text is measured by a plain formula instead of real glyphs, which makes sizes
 * predictable. Naming IRenderer again beside the base class lets public methods here that aren't
 * overrides serve calls made through the interface.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;

namespace CrudeTower.Tests.Engine.UI;

/// <summary>Keeps the fills, sprites, texts and clips of the last frame drawn; measures <see cref="Advance"/> × size a character.</summary>
internal sealed class CapturingRenderer(int width, int height) : NullRenderer(width, height), IRenderer
{
    public float Advance { get; set; } = 0.55f;

    public int MeasureGeneration { get; set; }

    public List<(Rect Rect, Color Color)> Fills { get; } = new();

    public List<(string Sprite, Rect Dest, Rect? Source, float Rotation)> Sprites { get; } = new();

    public List<(string Text, Vector2 At, float Size, Color Color)> Texts { get; } = new();

    public List<Rect> Clips { get; } = new();

    /// <summary>The lines drawn turned (under a rotated or mirrored parent), with their turn.</summary>
    public List<(string Text, Vector2 At, float Size, TextTurn Turn)> TurnedTexts { get; } = new();

    public int Polygons { get; private set; }

    /// <summary>
    /// A list added to this class must be emptied here too, or entries from earlier frames would
    /// break tests that expect a single one.
    /// </summary>
    public override void BeginFrame(Color clear)
    {
        Fills.Clear();
        Sprites.Clear();
        Texts.Clear();
        TurnedTexts.Clear();
        Clips.Clear();
        Faces.Clear();
        Polygons = 0;
    }

    public override void FillRect(Rect r, Color color) => Fills.Add((r, color));

    /// <summary>
    /// Shares the list with plain rects and drops the radius, so a test can't tell the two apart.
    /// </summary>
    public override void FillRoundedRect(Rect r, float radius, Color color) => Fills.Add((r, color));

    /// <summary>
    /// A span can't be stored in a list, so polygons are counted and their points are lost.
    /// </summary>
    public override void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Polygons++;

    public override void DrawSprite(string sprite, Rect dest, Color tint, float rotation = 0, Rect? source = null, bool flipX = false) =>
        Sprites.Add((sprite, dest, source, rotation));

    public override void DrawText(string text, Vector2 topLeft, float size, Color color) => Texts.Add((text, topLeft, size, color));

    public override void DrawText(string text, Vector2 topLeft, float size, Color color, in TextTurn turn) => TurnedTexts.Add((text, topLeft, size, turn));

    /// <summary>
    /// Four characters at size 20 measure 4 × 20 × 0.55 = 44 wide and 20 high.
    /// </summary>
    public override Vector2 MeasureText(string text, float size) => new(text.Length * size * Advance, size);

    /// <summary>The advance of texts in a regular weight, when it differs.</summary>
    public float? RegularAdvance { get; set; }

    /// <summary>
    /// Falls back to the common advance for other weights, or while RegularAdvance is null.
    /// </summary>
    public Vector2 MeasureText(string text, float size, in TextFont font) =>
        font.Weight == FontWeight.Normal && RegularAdvance is { } regular ? new(text.Length * size * regular, size) : MeasureText(text, size);

    /// <summary>The face of each styled line drawn.</summary>
    public List<TextFont> Faces { get; } = new();

    /// <summary>
    /// Adds one face a line, however many layers the style then draws through this renderer.
    /// </summary>
    public void DrawStyledText(string line, Vector2 topLeft, float size, in TextStyle style, float alpha)
    {
        Faces.Add(style.Font);
        style.MultiplyAlpha(alpha).DrawLayers(this, line, topLeft, size);
    }

    public override void PushClip(Rect r) => Clips.Add(r);
}
