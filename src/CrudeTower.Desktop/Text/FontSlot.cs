namespace CrudeTower.Desktop.Text;

/// <summary>
/// One face and every character asked of it so far. New characters mark it dirty; it is then
/// reloaded with exactly that set at the end of the frame. A face no text has asked anything of
/// is never read, so a language without East Asian text never opens the large CJK files.
/// </summary>
internal sealed class FontSlot(FontFace? face) : IDisposable
{
    private readonly SortedSet<int> _codepoints = ['?', ' '];

    /// <summary>The face to load, or null for raylib's built-in font.</summary>
    public FontFace? Face { get; } = face;

    public IReadOnlyCollection<int> Codepoints => _codepoints;

    public bool Dirty { get; private set; }

    public LoadedFont? Font { get; private set; }

    /// <summary>Set once the file failed to load; the slot then stays on the built-in font.</summary>
    public bool Failed { get; private set; }

    public bool Covers(int codepoint) => Face?.Coverage.Contains(codepoint) ?? codepoint is >= 32 and < 127;

    public void Add(int codepoint)
    {
        if (_codepoints.Add(codepoint))
            Dirty = true;
    }

    /// <summary>Its characters rasterised ahead of the load (<see cref="TextRenderer.PrepareAhead"/>), if any.</summary>
    public FontRaster? Prepared { get; set; }

    /// <summary>The prepared raster when it holds exactly these characters; any other is freed.</summary>
    public FontRaster? TakePrepared(int[] codepoints)
    {
        var prepared = Prepared;
        Prepared = null;
        if (prepared != null && prepared.Codepoints.AsSpan().SequenceEqual(codepoints))
            return prepared;
        prepared?.Discard();
        return null;
    }

    public void Replace(LoadedFont font, bool failed)
    {
        if (!ReferenceEquals(Font, font))
            Font?.Dispose();
        Font = font;
        Failed |= failed;
        Dirty = false;
    }

    public void Dispose()
    {
        Prepared?.Discard();
        Prepared = null;
        Font?.Dispose();
        Font = null;
    }
}
