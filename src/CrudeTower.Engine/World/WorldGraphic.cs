using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;

namespace CrudeTower.Engine.World;

/// <summary>Something drawn in the world through the main camera, in order of <see cref="SortingOrder"/>.</summary>
public abstract class WorldGraphic : Component
{
    public int SortingOrder { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Whether it may be drawn into a kept still layer with its neighbours in drawing order: true
    /// for a graphic that draws sprites only and seldom changes. The window still compares what
    /// a layer draws with the frame before, so a wrong answer costs time, never a stale picture.
    /// </summary>
    public virtual bool IsStill => false;

    /// <summary>Whether what it draws this frame hides every pixel of <paramref name="screenArea"/> (window pixels), so nothing under it needs drawing.</summary>
    public virtual bool Covers(Camera2D camera, Rect screenArea) => false;

    public abstract void Draw(IRenderer renderer, Camera2D camera);
}
