/*
 * Each frame Process picks one step for finger 0: Begin opens a press, Move and Release carry it
 * on, and Cancel closes it early; wheel input is handled after that, apart from the press. Begin
 * picks the press and drag handlers once, and they stay the targets until Reset, wherever the
 * pointer goes. Because widgets can vanish between frames, Alive rechecks a stored handler before
 * later events go to it. Handlers are called through UiCallbacks.Run.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Input;
using CrudeTower.Engine.UI.Events;

namespace CrudeTower.Engine.UI;

/// <summary>
/// Turns finger 0 into widget events, once per frame at the input step. A press goes to the
/// nearest press handler above the front-most raycast target (a non-interactable one swallows
/// it) and arms the nearest drag handler. Moving past <see cref="UiSystem.DragThreshold"/>
/// starts the drag and cancels the press; releasing over the same press handler with no drag
/// clicks it. A handler hidden or destroyed during the press is dropped without events.
/// The wheel goes to the nearest scroll handler under the pointer.
/// </summary>
internal sealed class PointerDispatcher(UiSystem ui)
{
    /// <summary>
    /// One instance serves all press and drag events and is overwritten as the pointer moves, so a
    /// handler that keeps the reference sees later values.
    /// </summary>
    private readonly PointerEventData _data = new();
    private bool _active;
    private bool _dragging;
    private bool _dragged;
    private IPointerPressHandler? _press;
    private IDragHandler? _drag;

    public void Process(InputState input)
    {
        var screen = input.PointerPosition;
        var point = ui.Host.Screen.ScreenToReference(screen);
        if (input.PointerDown)
        {
            // Does nothing unless a press is still open; then its handlers must get their closing
            // events before Begin overwrites the fields.
            Cancel();
            Begin(screen, point);
        }
        else if (_active)
        {
            if (input.PointerUp)
                Release(screen, point);
            else if (input.PointerHeld)
                Move(screen, point);
            else
                Cancel();
        }

        if (input.Wheel != 0f)
            Scroll(screen, point, input.Wheel);
    }

    private void Begin(Vector2 screen, Vector2 point)
    {
        _active = true;
        _data.ScreenPosition = screen;
        _data.Position = point;
        _data.PressPosition = point;
        _data.Delta = Vector2.Zero;
        _data.Wheel = 0f;

        // A miss leaves both handlers null, yet the press stays active until it ends.
        var target = ui.Raycast(screen)?.GameObject;
        _press = Nearest<IPointerPressHandler>(target);
        // CanDrag is asked only here, so a later change does not affect this press.
        _drag = Nearest<IDragHandler>(target, d => d.CanDrag);
        // Focus is dropped before the pointer-down event, also when the press hits nothing.
        if (ui.FocusedInput != null && !ReferenceEquals(_press, ui.FocusedInput))
            ui.Focus(null);
        if (_press is { } press)
            UiCallbacks.Run(() => press.OnPointerDown(_data), press as Component, "Pointer down");
        if (_drag is { UsesDragThreshold: false })
            BeginDrag();
    }

    private void Move(Vector2 screen, Vector2 point)
    {
        var moved = Track(screen, point);
        // Distance is measured from the press point, so slow movement adds up: with a threshold of
        // 10, two steps of 6 in one direction start the drag on the second, whose Delta is still
        // 6.
        if (!_dragging && _drag != null && Vector2.Distance(point, _data.PressPosition) >= UiSystem.DragThreshold)
            BeginDrag();
        if (_dragging && moved && Alive(_drag) is { } drag)
            UiCallbacks.Run(() => drag.OnDrag(_data), drag as Component, "Drag");
    }

    private void Release(Vector2 screen, Vector2 point)
    {
        var moved = Track(screen, point);
        if (_dragging && Alive(_drag) is { } drag)
        {
            // The last movement is delivered before the drag ends.
            if (moved)
                UiCallbacks.Run(() => drag.OnDrag(_data), drag as Component, "Drag");
            UiCallbacks.Run(() => drag.OnEndDrag(_data), drag as Component, "End of drag");
        }

        if (Alive(_press) is { } press)
        {
            UiCallbacks.Run(() => press.OnPointerUp(_data), press as Component, "Pointer up");
            // Cast again after pointer-up, so the click test sees any change that handler made to
            // the interface.
            var over = Nearest<IPointerPressHandler>(ui.Raycast(screen)?.GameObject);
            if (!_dragged && ReferenceEquals(over, press))
                UiCallbacks.Run(() => press.OnPointerClick(_data), press as Component, "Click");
        }
        Reset();
    }

    /// <summary>Ends a press with no click (the finger vanished, or a new press began).</summary>
    private void Cancel()
    {
        if (!_active)
            return;
        if (_dragging && Alive(_drag) is { } drag)
            UiCallbacks.Run(() => drag.OnEndDrag(_data), drag as Component, "End of drag");
        if (Alive(_press) is { } press)
            UiCallbacks.Run(() => press.OnPointerUp(_data), press as Component, "Pointer up");
        Reset();
    }

    private void BeginDrag()
    {
        // No flag is set for a dead handler, so the press can still end in a click.
        if (Alive(_drag) is not { } drag)
            return;
        // A separate press handler is released and forgotten here, so Release sends it no second
        // pointer-up; a widget that is both keeps its pointer-up until after the drag ends.
        if (_press != null && !ReferenceEquals(_press, drag) && Alive(_press) is { } press)
        {
            UiCallbacks.Run(() => press.OnPointerUp(_data), press as Component, "Pointer up");
            _press = null;
        }
        _dragging = true;
        _dragged = true;
        UiCallbacks.Run(() => drag.OnBeginDrag(_data), drag as Component, "Start of drag");
    }

    private void Scroll(Vector2 screen, Vector2 point, float wheel)
    {
        var handler = Nearest<IScrollHandler>(ui.Raycast(screen)?.GameObject);
        if (handler == null)
            return;
        // A separate event keeps the wheel from disturbing the data of a press in progress.
        var e = new PointerEventData { ScreenPosition = screen, Position = point, PressPosition = point, Wheel = wheel };
        UiCallbacks.Run(() => handler.OnScroll(e), handler as Component, "Scroll");
    }

    private bool Track(Vector2 screen, Vector2 point)
    {
        // Must be taken before Position is overwritten, or it would be zero.
        _data.Delta = point - _data.Position;
        _data.ScreenPosition = screen;
        _data.Position = point;
        return _data.Delta != Vector2.Zero;
    }

    private void Reset()
    {
        _active = false;
        _dragging = false;
        _dragged = false;
        _press = null;
        _drag = null;
    }

    private static T? Alive<T>(T? handler) where T : class =>
        handler is Component { IsActiveAndEnabled: true } ? handler : null;

    /// <summary>
    /// Disabled or refused components are skipped and the walk goes on upwards, so an outer handler
    /// can take over.
    /// </summary>
    private static T? Nearest<T>(GameObject? from, Func<T, bool>? accept = null) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T t && components[i].IsActiveAndEnabled && (accept?.Invoke(t) ?? true))
                    return t;
        }
        return null;
    }
}
