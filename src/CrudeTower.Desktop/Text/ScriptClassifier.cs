namespace CrudeTower.Desktop.Text;

/// <summary>Which font a character is drawn in. Latin is the default for everything not Arabic or East Asian.</summary>
internal static class ScriptClassifier
{
    private static readonly FontScript[] FallbackOrder =
        [FontScript.Latin, FontScript.Arabic, FontScript.Chinese, FontScript.ChineseTraditional, FontScript.Japanese, FontScript.Korean];

    /// <summary>
    /// The face for the Han characters of a text: Japanese when it has kana, Korean when it has
    /// Hangul, Chinese otherwise, so shared ideographs take the regional shapes their readers expect.
    /// </summary>
    public static FontScript HanScriptFor(string text)
    {
        var korean = false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsKana(rune.Value))
                return FontScript.Japanese;
            korean |= IsHangul(rune.Value);
        }
        return korean ? FontScript.Korean : FontScript.Chinese;
    }

    /// <summary>The Han face of a language code ("ja", "zh-TW"); null for a language that writes no Han characters.</summary>
    public static FontScript? HanScriptForLanguage(string code)
    {
        var parts = code.ToLowerInvariant().Split('-', '_');
        return parts[0] switch
        {
            "ja" => FontScript.Japanese,
            "ko" => FontScript.Korean,
            "zh" => parts.Skip(1).Any(p => p is "tw" or "hk" or "mo" or "hant") ? FontScript.ChineseTraditional : FontScript.Chinese,
            _ => null,
        };
    }

    public static FontScript Classify(int codepoint, FontScript hanScript)
    {
        if (IsArabic(codepoint))
            return FontScript.Arabic;
        if (IsKana(codepoint))
            return FontScript.Japanese;
        if (IsHangul(codepoint))
            return FontScript.Korean;
        return IsSharedCjk(codepoint) ? hanScript : FontScript.Latin;
    }

    /// <summary>The script's own font first, then the others, for a character its own font lacks.</summary>
    public static IEnumerable<FontScript> Fallbacks(FontScript script)
    {
        yield return script;
        foreach (var s in FallbackOrder)
            if (s != script)
                yield return s;
    }

    public static bool IsArabic(int c) =>
        c is >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F or >= 0x08A0 and <= 0x08FF
            or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;

    public static bool IsKana(int c) =>
        c is >= 0x3040 and <= 0x30FF or >= 0x31F0 and <= 0x31FF or >= 0xFF66 and <= 0xFF9F;

    public static bool IsHangul(int c) =>
        c is >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xA960 and <= 0xA97F
            or >= 0xAC00 and <= 0xD7FF or >= 0xFFA0 and <= 0xFFDC;

    /// <summary>Ideographs, CJK punctuation, bopomofo and full-width forms: used by all three languages.</summary>
    private static bool IsSharedCjk(int c) =>
        c is >= 0x2E80 and <= 0x2FDF or >= 0x3000 and <= 0x303F or >= 0x3100 and <= 0x312F
            or >= 0x3190 and <= 0x31EF or >= 0x3200 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF
            or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFF65
            or >= 0xFFE0 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;
}
