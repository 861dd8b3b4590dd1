using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;

namespace CrudeTower.Engine.UI;

/// <summary>
/// The interface's view of the window: each run of sprites drawn one after another (no text,
/// shape or clip between them) is offered to the window as a still layer, so large unchanged
/// images (the HUD, the hub buttons, the bottom bar) can be shown from one kept picture. The
/// window keeps a run only while it draws exactly as the frame before, so nothing needs marking
/// when a widget changes. Runs are numbered from <see cref="FirstLayer"/> in drawing order.
/// </summary>
internal sealed class StillRunRenderer(IRenderer inner) : IRenderer
{
    /// <summary>Above the world's layers, so the two never share a kept picture.</summary>
    public const int FirstLayer = 16;

    private bool _open;
    private int _runs;

    public IRenderer Inner { get; } = inner;

    public int Width => Inner.Width;

    public int Height => Inner.Height;

    public int MeasureGeneration => Inner.MeasureGeneration;

    /// <summary>Starts the interface's drawing in this frame: runs are numbered from the first again.</summary>
    public void BeginInterface() => _runs = 0;

    /// <summary>Shows the open run, if any; called before anything that is not a sprite and at the end.</summary>
    public void CloseRun()
    {
        if (!_open)
            return;
        _open = false;
        Inner.EndStillLayer();
    }

    public void DrawSprite(string sprite, Rect dest, Color tint, float rotation = 0f, Rect? source = null, bool flipX = false)
    {
        if (!_open)
        {
            _open = true;
            Inner.BeginStillLayer(FirstLayer + _runs++, 0);
        }
        Inner.DrawSprite(sprite, dest, tint, rotation, source, flipX);
    }

    public void BeginFrame(Color clear) => Inner.BeginFrame(clear);

    public void EndFrame()
    {
        CloseRun();
        Inner.EndFrame();
    }

    public void DrawStyledText(string line, Vector2 topLeft, float size, in TextStyle style, float alpha)
    {
        CloseRun();
        Inner.DrawStyledText(line, topLeft, size, style, alpha);
    }

    public void DrawStyledText(string line, Vector2 topLeft, float size, in TextStyle style, float alpha, in TextTurn turn)
    {
        CloseRun();
        Inner.DrawStyledText(line, topLeft, size, style, alpha, turn);
    }

    public void BeginStillLayer(int layer, int version) => CloseRun();

    public void EndStillLayer()
    {
    }

    public void BeginShapeGroup()
    {
        CloseRun();
        Inner.BeginShapeGroup();
    }

    public void EndShapeGroup() => Inner.EndShapeGroup();

    public void PushClip(Rect r)
    {
        CloseRun();
        Inner.PushClip(r);
    }

    public void PopClip()
    {
        CloseRun();
        Inner.PopClip();
    }

    public void FillRect(Rect r, Color color)
    {
        CloseRun();
        Inner.FillRect(r, color);
    }

    public void FillRoundedRect(Rect r, float radius, Color color)
    {
        CloseRun();
        Inner.FillRoundedRect(r, radius, color);
    }

    public void StrokeRoundedRect(Rect r, float radius, float thickness, Color color)
    {
        CloseRun();
        Inner.StrokeRoundedRect(r, radius, thickness, color);
    }

    public void FillGradient(Rect r, Color top, Color bottom)
    {
        CloseRun();
        Inner.FillGradient(r, top, bottom);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        CloseRun();
        Inner.FillCircle(center, radius, color);
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color)
    {
        CloseRun();
        Inner.StrokeCircle(center, radius, thickness, color);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        CloseRun();
        Inner.FillPolygon(points, color);
    }

    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color)
    {
        CloseRun();
        Inner.DrawLine(a, b, thickness, color);
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color)
    {
        CloseRun();
        Inner.DrawText(text, topLeft, size, color);
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color, in TextTurn turn)
    {
        CloseRun();
        Inner.DrawText(text, topLeft, size, color, turn);
    }

    public Vector2 MeasureText(string text, float size) => Inner.MeasureText(text, size);

    public Vector2 MeasureText(string text, float size, in TextFont font) => Inner.MeasureText(text, size, font);

    public void SetTextLanguage(string languageCode) => Inner.SetTextLanguage(languageCode);
}
