using System.Numerics;

namespace CrudeTower.Desktop.Rendering;

/// <summary>
/// A picture kept in the atlas: where it is, where its anchor point (a text line's top-left)
/// lies inside it, and what it was painted from, so a stale one is painted again.
/// </summary>
internal readonly record struct CachedPicture(AtlasSlot Slot, Vector2 Anchor, bool MissedText, int TextGeneration, uint SourceTexture);
