namespace CrudeTower.Platform.Localization;

/// <summary>A set of translations: the languages it covers and, per language code, key → text.</summary>
public interface ILocalizationSource
{
    IReadOnlyList<LanguageInfo> Languages { get; }

    /// <summary>The text of <paramref name="key"/> ("Section/entry") in the language of <paramref name="languageCode"/>; false when it has none.</summary>
    bool TryGetText(string languageCode, string key, out string text);
}
