using CrudeTower.Engine.Core;

namespace CrudeTower.Desktop.Rendering;

/// <summary>
/// The nested clips of one frame. Each pushed rect is cut down to the clip it sits in, so a
/// child never draws outside its parent's clip.
/// </summary>
internal sealed class ClipStack
{
    private readonly Stack<PixelRect> _boxes = new();

    public int Depth => _boxes.Count;

    /// <summary>The scissor box in force, or null when nothing is clipped.</summary>
    public PixelRect? Current => _boxes.Count > 0 ? _boxes.Peek() : null;

    public PixelRect Push(Rect r)
    {
        var box = PixelRect.Round(r);
        if (_boxes.Count > 0)
            box = box.Intersect(_boxes.Peek());
        _boxes.Push(box);
        return box;
    }

    /// <summary>Removes the innermost clip; false when there was none (an unbalanced pop).</summary>
    public bool Pop()
    {
        if (_boxes.Count == 0)
            return false;
        _boxes.Pop();
        return true;
    }

    public void Clear() => _boxes.Clear();
}
