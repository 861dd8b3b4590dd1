using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.UI.ThreeTab;

/// <summary>A rounded outline drawn just outside its rect: the frame that marks the row a mission points at.</summary>
public sealed class SelectionFrame : Graphic
{
    public float Thickness { get; set; } = 10f;

    public float CornerRadius { get; set; } = 34f;

    public SelectionFrame() => RaycastTarget = false;

    protected override void Draw(UiPainter painter, in UiNode node)
    {
        var color = DrawColor(node);
        if (color.A == 0)
            return;
        var r = node.Rect;
        var t = Thickness;
        // Four bands of the outline; each is rounded so the corners read as one frame.
        painter.FillRect(node, new Rect(r.X - t, r.YMax, r.Width + 2 * t, t), color, t / 2);
        painter.FillRect(node, new Rect(r.X - t, r.Y - t, r.Width + 2 * t, t), color, t / 2);
        painter.FillRect(node, new Rect(r.X - t, r.Y - t, t, r.Height + 2 * t), color, t / 2);
        painter.FillRect(node, new Rect(r.XMax, r.Y - t, t, r.Height + 2 * t), color, t / 2);
    }
}
