using System.Numerics;

namespace CrudeTower.Desktop.Input;

/// <summary>The left button went down (<paramref name="Pressed"/>) or up, with the pointer where it was then.</summary>
internal readonly record struct MouseButtonEdge(bool Pressed, Vector2 Position);
