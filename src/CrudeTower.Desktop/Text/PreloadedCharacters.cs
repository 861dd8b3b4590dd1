namespace CrudeTower.Desktop.Text;

/// <summary>
/// Characters baked before the first frame: Latin with its accents, Cyrillic, common
/// punctuation and currency, and the Arabic presentation forms that shaped Arabic text is
/// made of. East Asian characters are too many to bake ahead and load as they are met.
/// </summary>
internal static class PreloadedCharacters
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E),
        (0x00A0, 0x017F),
        (0x0400, 0x045F),
        (0x2010, 0x2027),
        (0x2030, 0x203A),
        (0x20AC, 0x20AC),
        (0x20BD, 0x20BD),
        (0x060C, 0x060C),
        (0x061F, 0x061F),
        (0x0660, 0x0669),
        (0xFE70, 0xFEFC),
    ];

    public static IEnumerable<int> All() =>
        Ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1));
}
