namespace CrudeTower.Desktop.Rendering;

/// <summary>A rectangle of an atlas page, valid while the page has not been cleared since (its generation).</summary>
internal readonly record struct AtlasSlot(int Page, int Generation, PixelRect Rect);
