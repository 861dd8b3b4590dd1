using System.Text.RegularExpressions;

namespace CrudeTower.Platform.Localization;

/// <summary>
/// Compares every language's texts with English's: the same keys, and in each text the same
/// format markers the game fills in ("$" for the currency sign, "XX" and "XXXX" for a number,
/// inline colour tags). A language with no texts at all is reported once, not key by key.
/// </summary>
public static partial class TranslationCheck
{
    public const string EnglishCode = "en";

    /// <summary>One line per fault, each naming the language and the key.</summary>
    public static List<string> Faults(IReadOnlyList<LanguageInfo> languages, IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts)
    {
        var faults = new List<string>();
        if (!texts.TryGetValue(EnglishCode, out var english) || english.Count == 0)
            return faults;
        foreach (var language in languages)
        {
            if (language.Code.Equals(EnglishCode, StringComparison.OrdinalIgnoreCase))
                continue;
            if (!texts.TryGetValue(language.Code, out var own) || own.Count == 0)
            {
                faults.Add($"{Name(language)} has no texts");
                continue;
            }

            faults.AddRange(Faults(language, english, own));
        }

        return faults;
    }

    /// <summary>The faults of one language's texts against English's.</summary>
    public static IEnumerable<string> Faults(LanguageInfo language, IReadOnlyDictionary<string, string> english, IReadOnlyDictionary<string, string> own)
    {
        foreach (var (key, text) in english)
        {
            if (!own.TryGetValue(key, out var translated) || translated.Length == 0)
            {
                yield return $"{Name(language)}: \"{key}\" is missing (English is shown)";
                continue;
            }

            var expected = Markers(text);
            var found = Markers(translated);
            if (!expected.SequenceEqual(found))
                yield return $"{Name(language)}: \"{key}\" has the markers [{string.Join(" ", found)}] where English has [{string.Join(" ", expected)}]";
        }

        foreach (var key in own.Keys.Where(k => !english.ContainsKey(k)).Order(StringComparer.Ordinal))
            yield return $"{Name(language)}: \"{key}\" is not an English key";
    }

    /// <summary>The markers of <paramref name="text"/>, sorted, each as often as it occurs; their order may differ between languages.</summary>
    public static List<string> Markers(string text) =>
        MarkerPattern().Matches(text).Select(m => m.Value[0] == '<' ? m.Value.ToLowerInvariant() : m.Value).Order(StringComparer.Ordinal).ToList();

    private static string Name(LanguageInfo language) => $"{language.Name} ({language.Code})";

    // Longest first, so "XXXX" is one marker and not two "XX".
    [GeneratedRegex(@"\$|XXXX|XX|(?i:<color=#[0-9a-f]{6}(?:[0-9a-f]{2})?>|</color>)", RegexOptions.CultureInvariant)]
    private static partial Regex MarkerPattern();
}
