using System.Text.Json;
using CrudeTower.Platform.Json;

namespace CrudeTower.Platform.Localization;

/// <summary>
/// A downloaded language bundle: a JSON object whose "LocalizationSource" member holds, per
/// language code, the texts by key: { "LocalizationSource": { "fr": { "Section/entry": "text" } } }.
/// A text that drops a format marker of the built-in text ("$", "XX", "XXXX") would print wrong
/// amounts, so such a key is left out of the bundle and the built-in text stays for it.
/// </summary>
public static class LanguageBundle
{
    public const string ObjectName = "LocalizationSource";

    private static readonly string[] FormatMarkers = { "XXXX", "XX", "$" };

    /// <summary>The bundle's texts for the game's <paramref name="languages"/>; false with the reason when it is not a bundle.</summary>
    public static bool TryParse(string text, IReadOnlyList<LanguageInfo> languages, ILocalizationSource builtIn, out LocalizationSource source, out int refused, out string error)
    {
        source = LocalizationSource.Empty;
        refused = 0;
        if (!JsonReader.TryParse(text, out var root, out error))
            return false;
        var texts = root[ObjectName];
        if (texts.Kind != JsonValueKind.Object)
        {
            error = $"it holds no \"{ObjectName}\" object";
            return false;
        }

        var tables = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.OrdinalIgnoreCase);
        foreach (var language in languages)
        {
            var table = texts[language.Code];
            if (table.Kind != JsonValueKind.Object)
                continue;
            var entries = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var key in table.Keys)
            {
                if (table[key].Kind != JsonValueKind.String)
                    continue;
                var value = table[key].AsString;
                if (builtIn.TryGetText("en", key, out var english) && DropsAMarker(english, value))
                {
                    refused++;
                    continue;
                }

                entries[key] = value;
            }

            tables[language.Code] = entries;
        }

        source = new LocalizationSource(languages, tables);
        error = "";
        return true;
    }

    private static bool DropsAMarker(string builtIn, string bundled) =>
        FormatMarkers.Any(m => builtIn.Contains(m, StringComparison.Ordinal) && !bundled.Contains(m, StringComparison.Ordinal));
}
