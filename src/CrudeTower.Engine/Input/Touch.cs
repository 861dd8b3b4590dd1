using System.Numerics;

namespace CrudeTower.Engine.Input;

/// <summary>One finger in one frame. Positions are window pixels, y down; the mouse is finger 0.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase, Vector2 DeltaPosition = default);
