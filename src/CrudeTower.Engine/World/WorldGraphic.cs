using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;

namespace CrudeTower.Engine.World;

/// <summary>Something drawn in the world through the main camera, in order of <see cref="SortingOrder"/>.</summary>
public abstract class WorldGraphic : Component
{
    public int SortingOrder { get; set; }

    public Color Color { get; set; } = Color.White;

    public abstract void Draw(IRenderer renderer, Camera2D camera);
}
