using Raylib_cs;

namespace CrudeTower.Desktop.Text;

/// <summary>One glyph of a loaded font, in the font's base size: where it sits in the atlas
/// (padding included), where it is drawn from the pen, and how far the pen moves on.</summary>
internal readonly record struct GlyphMetrics(Rectangle Source, float OffsetX, float OffsetY, float Advance);
