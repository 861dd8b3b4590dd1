using System.Numerics;

namespace CrudeTower.Engine.Input;

/// <summary>
/// The input of the current frame, applied once at the start of the frame.
/// With multi-touch off only the first finger is seen.
/// </summary>
public sealed class InputState
{
    private InputSnapshot _snapshot = InputSnapshot.Empty;
    private Touch[] _touches = Array.Empty<Touch>();
    private bool _heldLastFrame;

    public bool MultiTouchEnabled { get; set; } = true;

    public IInterfaceHitTest? HitTest { get; set; }

    public int TouchCount => _touches.Length;

    public IReadOnlyList<Touch> Touches => _touches;

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>Finger 0 went down this frame.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>Finger 0 is down (this frame included).</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Finger 0 was lifted this frame.</summary>
    public bool PointerUp { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    public bool BackPressed => _snapshot.BackPressed;

    public float Wheel => _snapshot.Wheel;

    public IReadOnlyList<char> TypedChars => _snapshot.TypedChars;

    public bool BackspacePressed => _snapshot.BackspacePressed;

    public bool EnterPressed => _snapshot.EnterPressed;

    /// <summary>Set by the listener that handled this frame's back press, so no second listener acts on it.</summary>
    public bool BackConsumed { get; private set; }

    /// <summary>True once, for the first listener that asks while the back key was pressed this frame.</summary>
    public bool TryConsumeBack()
    {
        if (!BackPressed || BackConsumed)
            return false;
        BackConsumed = true;
        return true;
    }

    public bool IsOverInterface(Vector2 screenPoint) => HitTest?.IsOverInterface(screenPoint) ?? false;

    internal void Apply(InputSnapshot snapshot)
    {
        _snapshot = snapshot;
        BackConsumed = false;
        var touches = snapshot.Touches;
        _touches = MultiTouchEnabled || touches.Count <= 1 ? touches.ToArray() : new[] { touches[0] };

        var primary = _touches.FirstOrDefault(t => t.FingerId == 0);
        var hasPrimary = _touches.Any(t => t.FingerId == 0);
        PointerDown = hasPrimary && primary.Phase == TouchPhase.Began;
        PointerUp = hasPrimary && primary.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        PointerHeld = hasPrimary && !PointerUp;
        if (!hasPrimary && _heldLastFrame)
            PointerUp = false;
        _heldLastFrame = PointerHeld;
        if (hasPrimary)
            PointerPosition = primary.Position;
        else if (snapshot.PointerPosition is { } p)
            PointerPosition = p;
    }
}
