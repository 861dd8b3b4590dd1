using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.World.Art;

/// <summary>A world sprite: its name, its size in world units, how it is painted and at how many pixels per unit.</summary>
public sealed record SpriteRecipe(string Name, float Width, float Height, Action<Ink> Paint, float PixelsPerUnit = WorldSprites.PixelsPerUnit);
