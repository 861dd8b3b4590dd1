using System.Numerics;
using CrudeTower.Engine.Input;

namespace CrudeTower.Desktop.Input;

/// <summary>
/// Turns the left mouse button into finger 0: Began on the press, Moved or Stationary while
/// held, Ended on the release. A click shorter than a frame (pressed and released between two
/// polls) still begins in one frame and ends in the next, so a tap is never lost, and every
/// Began is followed by an Ended before the next Began.
/// </summary>
internal sealed class MouseTouchTracker
{
    private bool _held;
    private bool _endPending;
    private bool _beginPending;
    private Vector2 _last;

    /// <param name="pressed">The button went down since the last frame.</param>
    /// <param name="down">The button is down now.</param>
    /// <param name="released">The button went up since the last frame.</param>
    public Touch? Next(Vector2 position, bool pressed, bool down, bool released)
    {
        var delta = position - _last;
        _last = position;

        if (_endPending)
        {
            _endPending = false;
            _held = false;
            _beginPending = pressed;
            return new Touch(0, position, TouchPhase.Ended, delta);
        }

        if (_held && pressed)
        {
            // Let go and pressed again between two frames: end this touch, begin the next one after it.
            _held = false;
            _beginPending = true;
            return new Touch(0, position, TouchPhase.Ended, delta);
        }

        if (_beginPending || pressed || (down && !_held))
        {
            _beginPending = false;
            _held = true;
            _endPending = !down;
            return new Touch(0, position, TouchPhase.Began);
        }

        if (!_held)
            return null;

        if (released || !down)
        {
            _held = false;
            return new Touch(0, position, TouchPhase.Ended, delta);
        }
        return new Touch(0, position, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, delta);
    }
}
