using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Platform.Localization;

/// <summary>
/// The game's translations: the languages, the current one (kept in the preference store across
/// launches; the device's language until one is chosen) and lookup of "Section/entry" keys.
/// Texts come back in reading order, right-to-left ones too: the text widget shapes and orders them
/// line by line when it lays them out. A "$" in a text is left for the caller to replace.
/// </summary>
public sealed class LocalizationManager
{
    public const string Category = "Localization";

    /// <summary>Preference key holding the name of the chosen language.</summary>
    public const string LanguageKey = "LocalizationLanguage";

    private static readonly LanguageInfo English = new("en", "English");

    private readonly string _deviceCultureName;
    private readonly IPreferenceStore? _store;
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedFallback = new(StringComparer.Ordinal);
    private IReadOnlyList<ILocalizationSource> _sources = Array.Empty<ILocalizationSource>();
    private IReadOnlyList<LanguageInfo> _languages = Array.Empty<LanguageInfo>();
    private LanguageInfo _current = English;

    /// <param name="sources">Looked up in order; the first that has a text wins.</param>
    /// <param name="deviceCultureName">The device's culture ("pt-BR"); detected from the environment when null.</param>
    /// <param name="store">Where the chosen language is kept; none in tests that do not care.</param>
    public LocalizationManager(IEnumerable<ILocalizationSource> sources, string? deviceCultureName = null, IPreferenceStore? store = null)
    {
        _deviceCultureName = deviceCultureName ?? DeviceCulture.Detect();
        _store = store;
        UseSources(sources);
        _current = Find(store?.GetString(LanguageKey)) ?? DeviceLanguage;
    }

    /// <summary>Raised after <see cref="CurrentLanguage"/> changed to another language.</summary>
    public event Action? LanguageChanged;

    /// <summary>The sources looked up, in order.</summary>
    public IReadOnlyList<ILocalizationSource> Sources => _sources;

    /// <summary>Every language of the sources, in the order of the first source that lists it.</summary>
    public IReadOnlyList<LanguageInfo> Languages => _languages;

    /// <summary>The game language closest to the device's; English when nothing is closer.</summary>
    public LanguageInfo DeviceLanguage => DeviceCulture.Match(_deviceCultureName, _languages) ?? English;

    /// <summary>The current language's name ("English"). Setting a name the game does not have is ignored with a warning.</summary>
    public string CurrentLanguage
    {
        get => _current.Name;
        set
        {
            if (Find(value) is not { } language)
            {
                Log.Warning(Category, $"There is no language \"{value}\"; staying with {_current.Name}");
                return;
            }

            _store?.SetString(LanguageKey, language.Name);
            Switch(language);
        }
    }

    public string CurrentLanguageCode => _current.Code;

    public bool IsRightToLeft => _current.IsRightToLeft;

    public bool HasLanguage(string name) => Find(name) != null;

    /// <summary>
    /// The text of <paramref name="key"/> in the current language, ready to draw; a key the current
    /// language has no text for takes the English one (logged once per language); false when no
    /// source has either.
    /// </summary>
    public bool TryGetTranslation(string key, out string text)
    {
        if (TryFind(_current.Code, key, out var found))
        {
            text = found;
            return true;
        }

        if (_current.Code != English.Code && TryFind(English.Code, key, out found))
        {
            if (_reportedFallback.Add(_current.Code))
                Log.Warning(Category, $"{_current.Name} has no text for \"{key}\" (and maybe others): English is shown for those");
            text = found;
            return true;
        }

        text = "";
        return false;
    }

    private bool TryFind(string code, string key, out string text)
    {
        // By index: the main screen asks every second, and an interface enumerator would be allocated each time.
        for (var i = 0; i < _sources.Count; i++)
        {
            if (_sources[i].TryGetText(code, key, out text))
                return true;
        }

        text = "";
        return false;
    }

    /// <summary>The text of <paramref name="key"/>, or the key itself when it has none (logged once per key and language).</summary>
    public string Translate(string key)
    {
        if (TryGetTranslation(key, out var text))
            return text;
        if (_reportedMissing.Add(_current.Code + "\n" + key))
            Log.Warning(Category, $"No {_current.Name} text for \"{key}\"");
        return key;
    }

    /// <summary>
    /// Swaps every source for <paramref name="sources"/> (a downloaded bundle replacing the built-in
    /// texts); later lookups use only the new ones. When the current language is gone from them,
    /// the device's language takes its place.
    /// </summary>
    public void ReplaceSources(IEnumerable<ILocalizationSource> sources)
    {
        UseSources(sources);
        _reportedMissing.Clear();
        _reportedFallback.Clear();
        Switch(Find(_current.Name) ?? DeviceLanguage);
    }

    private void UseSources(IEnumerable<ILocalizationSource> sources)
    {
        _sources = sources.ToList();
        _languages = _sources.SelectMany(s => s.Languages).DistinctBy(l => l.Name, StringComparer.Ordinal).ToList();
    }

    private void Switch(LanguageInfo language)
    {
        if (language == _current)
            return;
        _current = language;
        LanguageChanged?.Invoke();
    }

    private LanguageInfo? Find(string? name) =>
        string.IsNullOrEmpty(name) ? null : _languages.FirstOrDefault(l => l.Name == name);
}
