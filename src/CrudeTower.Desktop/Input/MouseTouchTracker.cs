using System.Numerics;
using CrudeTower.Engine.Input;

namespace CrudeTower.Desktop.Input;

/// <summary>
/// Turns the left mouse button into finger 0: Began on a press, Moved or Stationary while held,
/// Ended on the release. A frame shows one phase, so edges that came faster than frames (a click
/// inside one frame, several quick clicks) wait and are played out over the next frames, in order:
/// every press is a touch that begins and ends, and every Began is followed by an Ended before the
/// next Began. With no edges waiting, the button's state mends what no edge told (a button
/// already down when the window first saw it).
/// </summary>
internal sealed class MouseTouchTracker
{
    private readonly Queue<MouseButtonEdge> _waiting = new();
    private bool _held;
    private Vector2 _last;

    /// <param name="position">The pointer now.</param>
    /// <param name="down">The button is down now.</param>
    /// <param name="edges">Presses and releases since the last frame, oldest first.</param>
    public Touch? Next(Vector2 position, bool down, IReadOnlyList<MouseButtonEdge> edges)
    {
        foreach (var edge in edges)
            if (_waiting.Count < MouseButtonHook.MaxEdges)
                _waiting.Enqueue(edge);

        while (_waiting.TryPeek(out var edge))
        {
            if (edge.Pressed)
            {
                // A press while held means a release went unheard: end this touch, begin the next one after it.
                if (_held)
                    return End(edge.Position);
                _waiting.Dequeue();
                return Begin(edge.Position);
            }
            _waiting.Dequeue();
            if (_held)
                return End(edge.Position);
            // A release with no press seen (pressed before the window had the pointer): nothing to end.
        }

        if (_held && !down)
            return End(position);
        if (!_held && down)
            return Begin(position);
        if (!_held)
        {
            _last = position;
            return null;
        }
        var delta = position - _last;
        _last = position;
        return new Touch(0, position, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, delta);
    }

    private Touch Begin(Vector2 position)
    {
        _held = true;
        _last = position;
        return new Touch(0, position, TouchPhase.Began);
    }

    private Touch End(Vector2 position)
    {
        _held = false;
        var delta = position - _last;
        _last = position;
        return new Touch(0, position, TouchPhase.Ended, delta);
    }
}
