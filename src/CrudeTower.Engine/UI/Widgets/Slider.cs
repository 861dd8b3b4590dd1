using CrudeTower.Engine.UI.Events;

namespace CrudeTower.Engine.UI.Widgets;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill image (its
/// fill amount follows the value along <see cref="Direction"/>) and an optional handle. While
/// interactable, a press on it sets the value under the pointer and dragging moves it. Set the
/// range before the value: a value is clamped into the range it is given in.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private Image? _fill;
    private RectTransform? _handle;

    public event Action<float>? OnValueChanged;

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true, force: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true, force: true);
        }
    }

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value sits in the range, 0 to 1 (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public Image? FillImage
    {
        get => _fill;
        set
        {
            _fill = value;
            RefreshVisuals();
        }
    }

    /// <summary>Moved along the slider by its anchors on the slider's axis.</summary>
    public RectTransform? Handle
    {
        get => _handle;
        set
        {
            _handle = value;
            RefreshVisuals();
        }
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    bool IDragHandler.UsesDragThreshold => false;

    bool IDragHandler.CanDrag => IsInteractable;

    void IDragHandler.OnBeginDrag(PointerEventData e)
    {
        SetPressed(true);
        FollowPointer(e);
    }

    void IDragHandler.OnDrag(PointerEventData e) => FollowPointer(e);

    void IDragHandler.OnEndDrag(PointerEventData e) => SetPressed(false);

    private bool IsHorizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool IsReversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void FollowPointer(PointerEventData e)
    {
        if (!IsInteractable)
            return;
        var node = Node;
        var p = node.ToLayout(e.Position);
        var r = node.Rect;
        var t = IsHorizontal
            ? (r.Width > 0 ? (p.X - r.X) / r.Width : 0f)
            : (r.Height > 0 ? (p.Y - r.Y) / r.Height : 0f);
        NormalizedValue = IsReversed ? 1f - t : t;
    }

    private void Set(float value, bool notify, bool force = false)
    {
        if (float.IsNaN(value))
            return;
        var lo = Math.Min(_min, _max);
        var hi = Math.Max(_min, _max);
        var v = Math.Clamp(value, lo, hi);
        if (WholeNumbers)
            v = MathF.Round(v);
        var changed = v != _value;
        _value = v;
        if (changed || force)
            RefreshVisuals();
        if (changed && notify)
            UiCallbacks.Raise(OnValueChanged, v, this, "Value change");
    }

    private void RefreshVisuals()
    {
        var n = NormalizedValue;
        if (_fill != null)
        {
            _fill.FillMethod = IsHorizontal ? FillMethod.Horizontal : FillMethod.Vertical;
            _fill.FillOrigin = IsReversed ? FillOrigin.End : FillOrigin.Start;
            _fill.FillAmount = n;
        }
        if (_handle != null)
        {
            var at = IsReversed ? 1f - n : n;
            if (IsHorizontal)
            {
                _handle.AnchorMin = _handle.AnchorMin with { X = at };
                _handle.AnchorMax = _handle.AnchorMax with { X = at };
            }
            else
            {
                _handle.AnchorMin = _handle.AnchorMin with { Y = at };
                _handle.AnchorMax = _handle.AnchorMax with { Y = at };
            }
        }
    }
}
