using System.Globalization;

namespace CrudeTower.Platform.Localization;

/// <summary>Finds the device's language and picks the closest of the game's languages.</summary>
public static class DeviceCulture
{
    private static readonly string[] TraditionalChineseMarks = { "hant", "tw", "hk", "mo" };

    /// <summary>The user interface culture's name ("pt-BR"), or the locale variables when that is the invariant culture.</summary>
    public static string Detect()
    {
        var name = CultureInfo.CurrentUICulture.Name;
        if (name.Length > 0)
            return name;
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value)
                return value;
        }

        return "";
    }

    /// <summary>
    /// The language for a culture name such as "pt-BR", "zh_TW.UTF-8" or "de": the exact code,
    /// else the first language with the same primary code (Chinese by its script or region),
    /// else English, else the first language; null when there are none.
    /// </summary>
    public static LanguageInfo? Match(string cultureName, IReadOnlyList<LanguageInfo> languages)
    {
        if (languages.Count == 0)
            return null;
        var code = Normalise(cultureName);
        var parts = code.Split('-');
        var samePrimary = languages.Where(l => l.PrimaryCode.Equals(parts[0], StringComparison.OrdinalIgnoreCase)).ToList();
        return languages.FirstOrDefault(l => l.Code.Equals(code, StringComparison.OrdinalIgnoreCase))
            ?? (parts[0] == "zh" ? PickChinese(parts, samePrimary) : null)
            ?? samePrimary.FirstOrDefault()
            ?? languages.FirstOrDefault(l => l.Code.Equals("en", StringComparison.OrdinalIgnoreCase))
            ?? languages[0];
    }

    private static LanguageInfo? PickChinese(string[] parts, List<LanguageInfo> chinese)
    {
        // "zh" alone and mainland tags mean simplified characters; Hant, Taiwan, Hong Kong and Macau traditional.
        var traditional = parts.Skip(1).Any(p => TraditionalChineseMarks.Contains(p));
        return chinese.FirstOrDefault(l => IsTraditional(l) == traditional);
    }

    private static bool IsTraditional(LanguageInfo language) =>
        language.Code.ToLowerInvariant().Split('-').Skip(1).Any(p => TraditionalChineseMarks.Contains(p));

    // "en_US.UTF-8@euro" → "en-us"
    private static string Normalise(string cultureName)
    {
        var name = cultureName.Split('.', '@')[0].Replace('_', '-').Trim().ToLowerInvariant();
        return name is "c" or "posix" ? "" : name;
    }
}
