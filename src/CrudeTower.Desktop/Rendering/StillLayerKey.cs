namespace CrudeTower.Desktop.Rendering;

/// <summary>
/// What a still layer's picture depends on besides its sprite calls: the world's version, the
/// sprites' paint generation (a sprite painted anew looks different under the same name) and the
/// box drawing is limited to.
/// </summary>
internal readonly record struct StillLayerKey(int WorldVersion, int SpriteGeneration, PixelRect Visible);
