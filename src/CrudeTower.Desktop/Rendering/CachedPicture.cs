using System.Numerics;

namespace CrudeTower.Desktop.Rendering;

/// <summary>
/// A picture kept in the atlas: where it is, where its anchor point (a text line's top-left)
/// lies inside it, and what it was painted from, so a stale one is painted again. <see cref="Ink"/>
/// is the part of the slot that holds anything (in slot pixels), the part worth drawing.
/// </summary>
internal readonly record struct CachedPicture(AtlasSlot Slot, Vector2 Anchor, bool MissedText, int TextGeneration, uint SourceTexture, PixelRect Ink)
{
    /// <summary>The inked part, in page pixels.</summary>
    public PixelRect InkOnPage => new(Slot.Rect.X + Ink.X, Slot.Rect.Y + Ink.Y, Ink.Width, Ink.Height);
}
