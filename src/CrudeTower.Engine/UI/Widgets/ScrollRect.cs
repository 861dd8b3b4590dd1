using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Events;
using CrudeTower.Engine.UI.Layout;

namespace CrudeTower.Engine.UI.Widgets;

/// <summary>
/// Scrolls <see cref="Content"/> (a child of the viewport) inside <see cref="Viewport"/> (its own
/// rect when not set; give it a <see cref="RectMask"/> to clip). A press inside that moves past the
/// drag threshold becomes a drag that moves the content with the pointer and cancels the click of
/// the button pressed; after release the content glides on (<see cref="Inertia"/>) and slows down.
/// The content is kept inside the viewport: it never moves past either end, and content smaller than
/// the viewport stays at its pivot's side (a top-pivoted list at the top). The wheel scrolls the
/// view under the pointer. Each frame's update glides, clamps and reports <see cref="OnValueChanged"/>.
/// </summary>
public sealed class ScrollRect : UiComponent, IDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Vector2? _reportedPosition;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Reference units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 100f;

    /// <summary>Glide speed in reference units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Runs with the new <see cref="NormalizedPosition"/> when the content moved.</summary>
    public event Action<Vector2>? OnValueChanged;

    /// <summary>0 at the left or bottom end, 1 at the right or top end, per axis.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    bool IDragHandler.UsesDragThreshold => true;

    bool IDragHandler.CanDrag => Content != null && IsActiveAndEnabled;

    void IDragHandler.OnBeginDrag(PointerEventData e)
    {
        if (Content == null)
            return;
        StopMovement();
        IsDragging = true;
        // From the press, not from where the threshold was crossed, so the content stays under the finger.
        _pointerStart = PointerInContentSpace(e.PressPosition);
        _contentStart = Content.AnchoredPosition;
    }

    void IDragHandler.OnDrag(PointerEventData e)
    {
        if (!IsDragging || Content == null)
            return;
        var moved = Axes(PointerInContentSpace(e.Position) - _pointerStart);
        var position = _contentStart + moved;
        Content.AnchoredPosition = position + ClampOffset(position - Content.AnchoredPosition);
    }

    void IDragHandler.OnEndDrag(PointerEventData e) => IsDragging = false;


    void IScrollHandler.OnScroll(PointerEventData e)
    {
        if (Content == null)
            return;
        var delta = Vertical
            ? new Vector2(0f, -e.Wheel * ScrollSensitivity)
            : new Vector2(e.Wheel * ScrollSensitivity, 0f);
        var position = Content.AnchoredPosition + Axes(delta);
        Content.AnchoredPosition = position + ClampOffset(position - Content.AnchoredPosition);
    }

    protected override void Update()
    {
        if (Content == null)
            return;
        LayoutPass.Run(Content.GameObject);
        var dt = Host.Clock.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;

        if (!IsDragging)
        {
            var offset = ClampOffset(Vector2.Zero);
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                if (Get(offset, axis) != 0f)
                {
                    position = Add(position, axis, Get(offset, axis));
                    velocity = Set(velocity, axis, 0f);
                }
                else if (Inertia && dt > 0f)
                {
                    var v = Get(velocity, axis) * MathF.Pow(DecelerationRate, dt);
                    if (Math.Abs(v) < 1f)
                        v = 0f;
                    velocity = Set(velocity, axis, v);
                    position = Add(position, axis, v * dt);
                }
                else
                {
                    velocity = Set(velocity, axis, 0f);
                }
            }

            var after = ClampOffset(position - Content.AnchoredPosition);
            for (var axis = 0; axis < 2; axis++)
                if (Get(after, axis) != 0f)
                    velocity = Set(velocity, axis, 0f);
            Velocity = velocity;
            Content.AnchoredPosition = position + after;
        }
        else if (Inertia && dt > 0f)
        {
            var current = (position - _previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, current, Math.Min(1f, dt * 10f));
        }

        _previousPosition = Content.AnchoredPosition;
        if (_reportedPosition != Content.AnchoredPosition)
        {
            var first = _reportedPosition == null;
            _reportedPosition = Content.AnchoredPosition;
            if (!first)
                UiCallbacks.Raise(OnValueChanged, NormalizedPosition, this, "Scroll");
        }
    }

    private RectTransform ViewRectTransform => Viewport ?? RectTransform;

    private Vector2 PointerInContentSpace(Vector2 referencePoint)
    {
        var parent = Content?.GameObject.Parent ?? GameObject;
        return UiNode.Of(parent).ToLayout(referencePoint);
    }

    private Vector2 Axes(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    /// <summary>
    /// How far the content must move to sit inside the viewport if it were moved by
    /// <paramref name="shift"/> first; zero on axes that do not scroll.
    /// </summary>
    private Vector2 ClampOffset(Vector2 shift)
    {
        if (Content == null)
            return Vector2.Zero;
        var view = ViewRectTransform.Rect;
        var content = Content.Rect.Offset(shift);
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? Horizontal : Vertical))
                continue;
            var (min, size) = Bounds(content, view, axis);
            var viewMin = axis == 0 ? view.X : view.Y;
            var viewSize = axis == 0 ? view.Width : view.Height;
            var minOffset = viewMin - min;
            var maxOffset = viewMin + viewSize - (min + size);
            if (minOffset < -0.001f)
                offset = Set(offset, axis, minOffset);
            else if (maxOffset > 0.001f)
                offset = Set(offset, axis, maxOffset);
        }
        return offset;
    }

    /// <summary>The content's extent on an axis, widened to the viewport's size about its pivot when smaller.</summary>
    private (float Min, float Size) Bounds(Rect content, Rect view, int axis)
    {
        var min = axis == 0 ? content.X : content.Y;
        var size = axis == 0 ? content.Width : content.Height;
        var viewSize = axis == 0 ? view.Width : view.Height;
        if (size < viewSize)
        {
            var pivot = axis == 0 ? Content!.Pivot.X : Content!.Pivot.Y;
            min -= (viewSize - size) * pivot;
            size = viewSize;
        }
        return (min, size);
    }

    private float Normalized(int axis)
    {
        if (Content == null)
            return 0f;
        var view = ViewRectTransform.Rect;
        var content = Content.Rect;
        var (min, size) = Bounds(content, view, axis);
        var viewMin = axis == 0 ? view.X : view.Y;
        var hidden = size - (axis == 0 ? view.Width : view.Height);
        if (hidden <= 0.001f)
            return viewMin > min ? 1f : 0f;
        return (viewMin - min) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null || float.IsNaN(value))
            return;
        var view = ViewRectTransform.Rect;
        var (min, size) = Bounds(Content.Rect, view, axis);
        var viewMin = axis == 0 ? view.X : view.Y;
        var hidden = size - (axis == 0 ? view.Width : view.Height);
        if (hidden <= 0f)
            return;
        var target = viewMin - Math.Clamp(value, 0f, 1f) * hidden;
        Content.AnchoredPosition = Add(Content.AnchoredPosition, axis, target - min);
        Velocity = Set(Velocity, axis, 0f);
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    private static Vector2 Add(Vector2 v, int axis, float by) => Set(v, axis, Get(v, axis) + by);
}
