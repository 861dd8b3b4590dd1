namespace CrudeTower.Engine.Rendering;

/// <summary>A procedural sprite: its pixel size and the code that paints it once.</summary>
public sealed record SpriteDefinition(string Name, int Width, int Height, Action<IDrawSurface> Paint);
