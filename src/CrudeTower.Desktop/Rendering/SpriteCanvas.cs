using CrudeTower.Desktop.Text;

namespace CrudeTower.Desktop.Rendering;

/// <summary>The surface a sprite paints itself on: the primitives, bound to the sprite's render texture.</summary>
internal sealed class SpriteCanvas(TextRenderer text) : RaylibDrawSurface(text);
