/*
 * Pointer clicks, the IsOn setter and SetIsOnWithoutNotify all end in Set, which stores the state,
 * refreshes the checkmark and then, unless told not to notify, raises OnValueChanged.
 */
using CrudeTower.Engine.UI.Events;

namespace CrudeTower.Engine.UI.Widgets;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>; the checkmark graphic is drawn only while on.</summary>
public sealed class Toggle : Selectable, IPointerPressHandler
{
    private bool _isOn;
    private Graphic? _checkmark;

    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            RefreshCheckmark();
        }
    }

    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    void IPointerPressHandler.OnPointerDown(PointerEventData e)
    {
        if (IsInteractable)
            SetPressed(true);
    }

    /// <summary>
    /// Releases without checking IsInteractable, so a press begun before the toggle was switched
    /// off does not stay held.
    /// </summary>
    void IPointerPressHandler.OnPointerUp(PointerEventData e) => SetPressed(false);

    void IPointerPressHandler.OnPointerClick(PointerEventData e)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }

    private void Set(bool on, bool notify)
    {
        // Setting the state it already has stops here, so listeners hear only real changes.
        if (_isOn == on)
            return;
        _isOn = on;
        // Done before the event, so a listener finds the checkmark already matching the new state.
        RefreshCheckmark();
        if (notify)
            UiCallbacks.Raise(OnValueChanged, on, this, "Value change");
    }

    private void RefreshCheckmark()
    {
        if (_checkmark != null)
            _checkmark.Enabled = _isOn;
    }
}
