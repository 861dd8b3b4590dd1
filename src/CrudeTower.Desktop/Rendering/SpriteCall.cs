using CrudeTower.Engine.Core;

namespace CrudeTower.Desktop.Rendering;

/// <summary>One sprite drawn into a still layer, as it was asked for.</summary>
internal readonly record struct SpriteCall(string Sprite, Rect Dest, Color Tint, float Rotation, Rect? Source, bool FlipX);
