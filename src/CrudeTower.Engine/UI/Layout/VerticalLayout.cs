using System.Numerics;
using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.UI.Layout;

/// <summary>
/// Stacks the active children top to bottom in sibling order, each its own height
/// (<see cref="RectTransform.SizeDelta"/>.Y) apart by <see cref="Spacing"/>, stretched across the
/// width less the side padding when <see cref="ControlChildWidth"/> is on. With
/// <see cref="FitContent"/> its own height becomes the stack's (when its vertical anchors meet),
/// which is what a scroll view's content needs.
/// </summary>
public sealed class VerticalLayout : UiComponent
{
    public float Spacing { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    public bool ControlChildWidth { get; set; } = true;

    public bool FitContent { get; set; } = true;

    /// <summary>Places the children now; the layout pass calls it, so code rarely needs to.</summary>
    public void Apply()
    {
        var y = PaddingTop;
        var count = 0;
        foreach (var child in GameObject.Children)
        {
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rt)
                continue;
            if (ControlChildWidth)
            {
                rt.AnchorMin = new Vector2(0f, 1f);
                rt.AnchorMax = new Vector2(1f, 1f);
                var sides = PaddingLeft + PaddingRight;
                rt.SizeDelta = rt.SizeDelta with { X = -sides };
                rt.AnchoredPosition = new Vector2(PaddingLeft - rt.Pivot.X * sides, rt.AnchoredPosition.Y);
            }
            else
            {
                rt.AnchorMin = rt.AnchorMin with { Y = 1f };
                rt.AnchorMax = rt.AnchorMax with { Y = 1f };
            }

            var height = rt.SizeDelta.Y;
            rt.AnchoredPosition = rt.AnchoredPosition with { Y = -y - (1f - rt.Pivot.Y) * height };
            y += height + Spacing;
            count++;
        }

        var total = (count > 0 ? y - Spacing : y) + PaddingBottom;
        var self = RectTransform;
        if (FitContent && self.AnchorMin.Y == self.AnchorMax.Y)
            self.SizeDelta = self.SizeDelta with { Y = total };
    }
}
