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
        Font?.Dispose();
        Font = null;
    }
}
