using Raylib_cs;

namespace CrudeTower.Desktop.Text;

/// <summary>A baked raylib font with how it sits in a line: <see cref="LineHeight"/> atlas pixels per
/// line of text, glyphs moved down by <see cref="ShiftY"/> so its baseline meets the others'.</summary>
internal readonly record struct BakedFont(Font Font, float LineHeight, float ShiftY);
