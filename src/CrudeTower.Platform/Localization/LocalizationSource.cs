namespace CrudeTower.Platform.Localization;

/// <summary>Translations held in memory, as read from the built-in files or from a downloaded bundle.</summary>
public sealed class LocalizationSource : ILocalizationSource
{
    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> _texts;

    /// <param name="languages">The languages, in the order the game lists them.</param>
    /// <param name="texts">Per language code, key → text. A language may have no entry (it then has no texts).</param>
    public LocalizationSource(IEnumerable<LanguageInfo> languages, IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts)
    {
        Languages = languages.ToList();
        _texts = new Dictionary<string, IReadOnlyDictionary<string, string>>(texts, StringComparer.OrdinalIgnoreCase);
    }

    public static LocalizationSource Empty { get; } = new(Array.Empty<LanguageInfo>(), new Dictionary<string, IReadOnlyDictionary<string, string>>());

    public IReadOnlyList<LanguageInfo> Languages { get; }

    // An empty text is an entry nobody has translated yet: it counts as missing.
    public bool TryGetText(string languageCode, string key, out string text)
    {
        text = "";
        if (!_texts.TryGetValue(languageCode, out var table) || !table.TryGetValue(key, out var found) || string.IsNullOrEmpty(found))
            return false;
        text = found;
        return true;
    }
}
