using CrudeTower.Engine.Input;
using CrudeTower.Engine.UI.Events;

namespace CrudeTower.Engine.UI.Widgets;

/// <summary>
/// A one-line text entry. A click focuses it; while focused, the characters the backend reads
/// each frame are added (control characters dropped, then <see cref="CharacterFilter"/>, then
/// <see cref="CharacterLimit"/>), backspace removes the last one, and enter, a press anywhere
/// else, hiding it or it becoming not interactable ends the edit. <see cref="OnValueChanged"/>
/// runs once per frame in which the text changed (also when set from code);
/// <see cref="OnEndEdit"/> when an edit ends. Typing is applied in the input step of the frame.
/// </summary>
public sealed class InputField : Selectable, IPointerPressHandler
{
    private const string Caret = "|";
    private string _text = "";

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Shows the text (and the caret while focused).</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty and the field is not focused.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Decides whether a typed character is taken.</summary>
    public Func<char, bool>? CharacterFilter { get; set; }

    public bool IsFocused { get; private set; }

    public event Action<string>? OnValueChanged;

    public event Action<string>? OnEndEdit;

    public void SetTextWithoutNotify(string text) => SetText(text, notify: false);

    public void ActivateInputField()
    {
        if (IsInteractable)
            Host.Ui.Focus(this);
    }

    public void DeactivateInputField()
    {
        if (IsFocused)
            Host.Ui.Focus(null);
    }

    /// <summary>Called by the interface when focus moves to or away from this field.</summary>
    internal void SetFocused(bool focused)
    {
        if (IsFocused == focused)
            return;
        IsFocused = focused;
        RefreshVisuals();
        if (!focused)
            UiCallbacks.Raise(OnEndEdit, _text, this, "End of edit");
    }

    /// <summary>Applies this frame's typing; called by the interface while the field is focused.</summary>
    internal void ReceiveTyping(InputState input)
    {
        var text = _text;
        foreach (var ch in input.TypedChars)
        {
            if (char.IsControl(ch))
                continue;
            if (CharacterFilter != null && !Filter(ch))
                continue;
            if (CharacterLimit > 0 && text.Length >= CharacterLimit)
                break;
            text += ch;
        }
        if (CharacterLimit > 0 && text.Length > 0 && char.IsHighSurrogate(text[^1]))
        {
            // A pair cut by the limit would leave half a character.
            text = text[..^1];
        }
        if (input.BackspacePressed && text.Length > 0)
        {
            var cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
            text = text[..^cut];
        }
        SetText(text, notify: true);
        if (input.EnterPressed)
            DeactivateInputField();
    }

    void IPointerPressHandler.OnPointerDown(PointerEventData e)
    {
        if (IsInteractable)
            SetPressed(true);
    }

    void IPointerPressHandler.OnPointerUp(PointerEventData e) => SetPressed(false);

    void IPointerPressHandler.OnPointerClick(PointerEventData e) => ActivateInputField();

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshVisuals();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    private bool Filter(char ch)
    {
        var accepted = false;
        UiCallbacks.Run(() => accepted = CharacterFilter!(ch), this, "Character filter");
        return accepted;
    }

    private void SetText(string? text, bool notify)
    {
        text ??= "";
        if (CharacterLimit > 0 && text.Length > CharacterLimit)
        {
            var keep = char.IsHighSurrogate(text[CharacterLimit - 1]) ? CharacterLimit - 1 : CharacterLimit;
            text = text[..keep];
        }
        if (text == _text)
            return;
        _text = text;
        RefreshVisuals();
        if (notify)
            UiCallbacks.Raise(OnValueChanged, _text, this, "Value change");
    }

    private void RefreshVisuals()
    {
        if (TextComponent != null)
            TextComponent.Value = IsFocused ? _text + Caret : _text;
        if (Placeholder != null)
            Placeholder.Enabled = _text.Length == 0 && !IsFocused;
    }
}
