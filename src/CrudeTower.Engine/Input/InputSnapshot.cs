using System.Numerics;

namespace CrudeTower.Engine.Input;

/// <summary>What the backend read this frame: touches, the back key and the wheel.</summary>
public sealed record InputSnapshot
{
    public static readonly InputSnapshot Empty = new();

    public IReadOnlyList<Touch> Touches { get; init; } = Array.Empty<Touch>();

    /// <summary>Last known pointer position, also when no button is held (for hover).</summary>
    public Vector2? PointerPosition { get; init; }

    public bool BackPressed { get; init; }

    /// <summary>Wheel movement in notches this frame, positive away from the user.</summary>
    public float Wheel { get; init; }

    /// <summary>Characters typed this frame, in order, for the focused input field.</summary>
    public IReadOnlyList<char> TypedChars { get; init; } = Array.Empty<char>();

    public bool BackspacePressed { get; init; }

    public bool EnterPressed { get; init; }
}
