using System.Numerics;
using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.UI;

/// <summary>
/// Where an interface object sits inside its parent's rect, in reference units (y up).
/// The anchors are fractions of the parent rect; the object's size is the anchor span plus
/// <see cref="SizeDelta"/>; its <see cref="Pivot"/> sits at the anchor point plus
/// <see cref="AnchoredPosition"/>. The object's Transform scale and rotation apply about the pivot,
/// to it and to its children, when drawing and hit testing. An object without a parent rect is laid
/// out in the whole 1080 × 1920 reference area.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Extra drawing-only scale a button applies while pressed; never used for hit tests.</summary>
    internal float FeedbackScale { get; set; } = 1f;

    /// <summary>The laid-out rect in reference units, before any scale or rotation.</summary>
    public Rect Rect => UiNode.Of(GameObject).Rect;

    public Vector2 Size => Rect.Size;

    /// <summary>The bounding box of the drawn rect in window pixels (y down), scale and rotation included.</summary>
    public Rect ScreenRect => UiPainter.ScreenBounds(Host.Screen, UiNode.Of(GameObject), Rect);

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + SizeDelta * Pivot;
        }
    }

    /// <summary>
    /// The pivot's position in reference space, scale and rotation of the ancestors included.
    /// Setting it moves <see cref="AnchoredPosition"/> so the pivot lands on the point.
    /// </summary>
    public Vector2 ReferencePosition
    {
        get
        {
            var node = UiNode.Of(GameObject);
            return Vector2.Transform(PivotPoint(node.Rect), node.ToReference);
        }
        set
        {
            var node = UiNode.Of(GameObject);
            var parent = GameObject.Parent is { } p ? UiNode.Of(p) : UiNode.Root;
            if (!Matrix3x2.Invert(parent.ToReference, out var toLayout))
                return;
            AnchoredPosition += Vector2.Transform(value, toLayout) - PivotPoint(node.Rect);
        }
    }

    /// <summary>Fills the parent rect, less <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
        return this;
    }

    /// <summary>Anchors and pivots at one point of the parent (0..1 each way) and sets the size and offset from it.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    public RectTransform SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
        return this;
    }

    /// <summary>
    /// Pins one edge: anchors that axis to the parent's edge, sets the size along it and the
    /// distance from the edge. The other axis is left alone.
    /// </summary>
    public RectTransform SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Left or RectEdge.Right ? 0 : 1;
        var far = edge is RectEdge.Right or RectEdge.Top;
        var anchor = far ? 1f : 0f;
        AnchorMin = With(AnchorMin, axis, anchor);
        AnchorMax = With(AnchorMax, axis, anchor);
        SizeDelta = With(SizeDelta, axis, size);
        var pivot = axis == 0 ? Pivot.X : Pivot.Y;
        var offset = far ? -inset - size * (1f - pivot) : inset + size * pivot;
        AnchoredPosition = With(AnchoredPosition, axis, offset);
        return this;
    }

    /// <summary>Sets the laid-out size in reference units, keeping the anchors.</summary>
    public RectTransform SetSize(Vector2 size)
    {
        var parent = GameObject.Parent is { } p ? UiNode.Of(p).Rect : UiNode.ReferenceRect;
        SizeDelta = size - (AnchorMax - AnchorMin) * parent.Size;
        return this;
    }

    /// <summary>Lays this rect out inside <paramref name="parent"/> (both in unscaled reference units).</summary>
    internal Rect ComputeRect(Rect parent)
    {
        var anchorMin = parent.Min + parent.Size * AnchorMin;
        var anchorMax = parent.Min + parent.Size * AnchorMax;
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotAt = Vector2.Lerp(anchorMin, anchorMax, Pivot) + AnchoredPosition;
        return new Rect(pivotAt.X - size.X * Pivot.X, pivotAt.Y - size.Y * Pivot.Y, size.X, size.Y);
    }

    /// <summary>The object's own scale and rotation about its pivot, as a matrix on layout points.</summary>
    internal Matrix3x2 LocalMatrix(Rect rect, bool forDrawing)
    {
        var scale = Transform.LocalScale * (forDrawing ? FeedbackScale : 1f);
        var rotation = Transform.LocalRotation;
        if (scale == Vector2.One && rotation == 0f)
            return Matrix3x2.Identity;
        var pivot = PivotPoint(rect);
        return Matrix3x2.CreateTranslation(-pivot)
            * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(pivot);
    }

    private Vector2 PivotPoint(Rect rect) => rect.Min + rect.Size * Pivot;

    private static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
