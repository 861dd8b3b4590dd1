using System.Text.Json;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Json;

namespace CrudeTower.Platform.Localization;

/// <summary>
/// Reads translations from a folder of the content: "languages.json" lists the languages in order as
/// { "en": "English", "pt": "Portuguese", ... }, and one file per language code ("en.json")
/// holds { "Section/entry": "text", ... }. Nothing here throws: a missing or broken file is
/// logged and its language simply has no texts. Every translation is checked against English as it
/// is read (<see cref="TranslationCheck"/>), and each fault is logged.
/// </summary>
public static class LocalizationFolder
{
    public const string LanguagesFileName = "languages.json";

    /// <summary>Where the translations sit in the game's content.</summary>
    public const string DefaultFolder = "Localization";

    public static LocalizationSource Load(IContentSource content, string folder = DefaultFolder)
    {
        var languages = ParseLanguages(ReadFile(content, folder, LanguagesFileName), LanguagesFileName);
        var texts = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.OrdinalIgnoreCase);
        var untranslated = new List<string>();
        foreach (var language in languages)
        {
            var fileName = language.Code + ".json";
            var path = folder.Length == 0 ? fileName : folder + "/" + fileName;
            // A listed language may not be translated yet: its texts then come from English.
            if (!content.TryReadText(path, out var json, out _))
                untranslated.Add(language.Name);
            texts[language.Code] = ParseTexts(json, fileName);
        }

        if (untranslated.Count > 0)
            Log.Warning(LocalizationManager.Category, $"No translations to read for {string.Join(", ", untranslated)}; their texts are shown in English");
        var translated = languages.Where(l => !untranslated.Contains(l.Name)).ToList();
        foreach (var fault in TranslationCheck.Faults(translated, texts))
            Log.Warning(LocalizationManager.Category, "Translation check: " + fault);

        return new LocalizationSource(languages, texts);
    }

    /// <summary>Parses a language list; <paramref name="origin"/> names it in logged errors.</summary>
    public static IReadOnlyList<LanguageInfo> ParseLanguages(string? json, string origin)
    {
        var languages = new List<LanguageInfo>();
        foreach (var (code, name) in ParseStringTable(json, origin))
        {
            if (code.Length == 0 || name.Length == 0 || code.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || code.Contains('.'))
                Log.Error(LocalizationManager.Category, $"{origin}: the language \"{code}\": \"{name}\" is unusable; skipped");
            else if (languages.Any(l => l.Code.Equals(code, StringComparison.OrdinalIgnoreCase) || l.Name == name))
                Log.Error(LocalizationManager.Category, $"{origin}: the language \"{code}\": \"{name}\" is listed twice; skipped");
            else
                languages.Add(new LanguageInfo(code, name));
        }

        return languages;
    }

    /// <summary>Parses one language's texts; <paramref name="origin"/> names it in logged errors.</summary>
    public static IReadOnlyDictionary<string, string> ParseTexts(string? json, string origin) =>
        ParseStringTable(json, origin).ToDictionary(entry => entry.Key, entry => entry.Value, StringComparer.Ordinal);

    private static List<KeyValuePair<string, string>> ParseStringTable(string? json, string origin)
    {
        var table = new List<KeyValuePair<string, string>>();
        if (json == null)
            return table;
        if (!JsonReader.TryParse(json, out var root, out var error) || root.Kind != JsonValueKind.Object)
        {
            Log.Error(LocalizationManager.Category, $"{origin} is ignored: {(error.Length > 0 ? error : "the top level is not an object")}");
            return table;
        }

        foreach (var key in root.Keys)
        {
            if (root[key].Kind == JsonValueKind.String)
                table.Add(new KeyValuePair<string, string>(key, root[key].AsString));
            else
                Log.Error(LocalizationManager.Category, $"{origin}: \"{key}\" is not a text; skipped");
        }

        return table;
    }

    private static string? ReadFile(IContentSource content, string folder, string fileName)
    {
        var path = folder.Length == 0 ? fileName : folder + "/" + fileName;
        if (content.TryReadText(path, out var text, out var error))
            return text;
        Log.Error(LocalizationManager.Category, $"Cannot read translations '{path}': {error}");
        return null;
    }
}
