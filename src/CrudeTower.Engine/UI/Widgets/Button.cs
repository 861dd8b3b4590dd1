using CrudeTower.Engine.UI.Events;

namespace CrudeTower.Engine.UI.Widgets;

/// <summary>
/// Clicks when the pointer is released over it after a press on it, unless the press turned into
/// a drag (a scroll). While held it shrinks briefly to <see cref="PressScale"/> when drawn (hit
/// tests keep its real size, and the object's own scale is left to the game's tweens).
/// Click listeners run during the input step of the frame, before routines and updates.
/// </summary>
public sealed class Button : Selectable, IPointerPressHandler
{
    private const float FeedbackSeconds = 0.08f;

    /// <summary>Runs on a click (listeners in the order added; a failing one is logged).</summary>
    public event Action? OnClick;

    /// <summary>Runs when the pointer goes down on the button, before any click.</summary>
    public event Action? OnPress;

    /// <summary>Drawn scale while held; 1 turns the feedback off.</summary>
    public float PressScale { get; set; } = 0.95f;

    /// <summary>Runs the click listeners as a click would: only while interactable. Returns whether it clicked.</summary>
    public bool Click()
    {
        if (!IsInteractable)
            return false;
        UiCallbacks.Raise(OnClick, this, "Click");
        return true;
    }

    void IPointerPressHandler.OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable)
            return;
        SetPressed(true);
        UiCallbacks.Raise(OnPress, this, "Press");
    }

    void IPointerPressHandler.OnPointerUp(PointerEventData e) => SetPressed(false);

    void IPointerPressHandler.OnPointerClick(PointerEventData e) => Click();

    protected override void Update()
    {
        base.Update();
        var rt = RectTransform;
        var target = IsPressed ? PressScale : 1f;
        var step = Math.Abs(1f - PressScale) / FeedbackSeconds * Host.Clock.UnscaledDeltaTime;
        rt.FeedbackScale = MoveTowards(rt.FeedbackScale, target, step);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (GetComponent<RectTransform>() is { } rt)
            rt.FeedbackScale = 1f;
    }

    private static float MoveTowards(float from, float to, float step) =>
        Math.Abs(to - from) <= step ? to : from + Math.Sign(to - from) * step;
}
