using Raylib_cs;

namespace CrudeTower.Desktop.Text;

/// <summary>
/// A raylib font in video memory with a fast look-up from character to glyph. Glyph offsets
/// are moved so that every font's baseline sits at the same height of the line.
/// </summary>
internal sealed unsafe class LoadedFont : IDisposable
{
    private readonly Dictionary<int, GlyphMetrics> _glyphs = new();
    private bool _disposed;

    /// <summary>A font with given glyphs and no atlas of its own, for measuring without a window.</summary>
    public LoadedFont(float lineHeight, IReadOnlyDictionary<int, GlyphMetrics> glyphs, bool isBuiltIn = false)
    {
        Font = new Font { BaseSize = (int)lineHeight };
        LineHeight = lineHeight;
        IsBuiltIn = isBuiltIn;
        _glyphs = new Dictionary<int, GlyphMetrics>(glyphs);
        _disposed = true;
    }

    private LoadedFont(Font font, float lineHeight, float shiftY, bool isBuiltIn)
    {
        Font = font;
        LineHeight = lineHeight;
        IsBuiltIn = isBuiltIn;
        // raylib's own font has no advances and needs a little space between letters.
        var spacing = isBuiltIn ? 1f : 0f;
        var pad = font.GlyphPadding;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            if (!isBuiltIn && g.AdvanceX == 0 && r.Width == 0)
                continue; // not in the font file: left out, so the character falls back to '?'

            var source = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
            var advance = (g.AdvanceX == 0 ? r.Width : g.AdvanceX) + spacing;
            _glyphs.TryAdd(g.Value, new GlyphMetrics(source, g.OffsetX - pad, g.OffsetY - pad + shiftY, advance));
        }
    }

    public Font Font { get; }

    /// <summary>raylib's built-in font (ASCII only), used when no font file could be loaded.</summary>
    public bool IsBuiltIn { get; }

    /// <summary>Atlas pixels that one line of text spans: text of size S is drawn at S / LineHeight.</summary>
    public float LineHeight { get; }

    public static LoadedFont FromFile(BakedFont baked) => new(baked.Font, baked.LineHeight, baked.ShiftY, isBuiltIn: false);

    public static LoadedFont BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        return new LoadedFont(font, font.BaseSize, 0f, isBuiltIn: true);
    }

    public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph) => _glyphs.TryGetValue(codepoint, out glyph);

    public void Dispose()
    {
        if (_disposed || IsBuiltIn)
            return;
        _disposed = true;
        Raylib.UnloadFont(Font);
    }
}
