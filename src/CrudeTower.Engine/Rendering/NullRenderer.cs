/*
 * Accepts drawing calls and discards them, so a frame can run without a window. The size is plain
 * settable state, and clips are not tracked. The drawing methods are virtual so that a subclass
 * overrides only the calls it wants to observe. Styled text still arrives here, because the
 * interface's default DrawStyledText breaks it into one DrawText call per layer.
 */
using System.Numerics;
using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.Rendering;

/// <summary>
/// Draws nothing; measures text with a fixed advance so that layout and wrapping behave
/// the same on the headless host every run.
/// </summary>
public class NullRenderer(int width = 1080, int height = 1920) : IRenderer
{
    public int Width { get; set; } = width;

    public int Height { get; set; } = height;

    public virtual void BeginFrame(Color clear)
    {
    }

    public virtual void EndFrame()
    {
    }

    public virtual void DrawSprite(string sprite, Rect dest, Color tint, float rotation = 0, Rect? source = null, bool flipX = false)
    {
    }

    public virtual void PushClip(Rect r)
    {
    }

    public virtual void PopClip()
    {
    }

    public virtual void FillRect(Rect r, Color color)
    {
    }

    public virtual void FillRoundedRect(Rect r, float radius, Color color)
    {
    }

    public virtual void StrokeRoundedRect(Rect r, float radius, float thickness, Color color)
    {
    }

    public virtual void FillGradient(Rect r, Color top, Color bottom)
    {
    }

    public virtual void FillCircle(Vector2 center, float radius, Color color)
    {
    }

    public virtual void StrokeCircle(Vector2 center, float radius, float thickness, Color color)
    {
    }

    public virtual void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
    }

    public virtual void DrawLine(Vector2 a, Vector2 b, float thickness, Color color)
    {
    }

    public virtual void DrawText(string text, Vector2 topLeft, float size, Color color)
    {
    }

    public virtual void DrawText(string text, Vector2 topLeft, float size, Color color, in TextTurn turn)
    {
    }

    /// <summary>
    /// Each UTF-16 unit advances 0.55 of the size, so "abcd" at size 20 measures 44 by 20; an empty
    /// string is 0 wide but still a line high.
    /// </summary>
    public virtual Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.55f, size);
}
