/*
 * Logs draws into lists that BeginFrame empties in place, so a frame's entries stay readable after
 * EndFrame until the next frame begins; copy them to compare frames.
 */
using System.Numerics;
using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.Rendering;

/// <summary>Keeps the texts and sprites drawn in the last frame, for tests that assert on what was shown.</summary>
public sealed class RecordingRenderer(int width = 1080, int height = 1920) : NullRenderer(width, height)
{
    public List<(string Text, Vector2 Position, float Size, Color Color)> Texts { get; } = new();

    public List<(string Sprite, Rect Dest)> Sprites { get; } = new();

    public int Primitives { get; private set; }

    public override void BeginFrame(Color clear)
    {
        Texts.Clear();
        Sprites.Clear();
        Primitives = 0;
    }

    /// <summary>
    /// Upright styled text adds an entry per layer, fill last: with a shadow and a 2 pixel outline,
    /// one line gives 1 + 8 + 1 = 10 entries.
    /// </summary>
    public override void DrawText(string text, Vector2 topLeft, float size, Color color) => Texts.Add((text, topLeft, size, color));

    public override void DrawSprite(string sprite, Rect dest, Color tint, float rotation = 0, Rect? source = null, bool flipX = false) =>
        Sprites.Add((sprite, dest));

    public override void FillRect(Rect r, Color color) => Primitives++;

    public override void FillRoundedRect(Rect r, float radius, Color color) => Primitives++;

    public override void FillGradient(Rect r, Color top, Color bottom) => Primitives++;
}
