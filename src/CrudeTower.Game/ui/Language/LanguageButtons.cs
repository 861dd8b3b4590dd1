namespace CrudeTower.Game.UI.Language;

/// <summary>
/// The language panel's buttons by number: the name handed to the localisation (as the languages
/// list spells it) and the label the button shows, each language in its own words.
/// </summary>
public static class LanguageButtons
{
    public static readonly IReadOnlyList<(string Name, string Label)> All = new[]
    {
        ("English", "English"),
        ("Portuguese", "Português"),
        ("Japanese", "日本語"),
        ("French", "Français"),
        ("German", "Deutsch"),
        ("Spanish", "Español"),
        ("Italian", "Italiano"),
        ("Russian", "Русский"),
        ("Turkish", "Türkçe"),
        ("Polish", "Polski"),
        ("Indonesian", "Indonesia"),
        ("Arabic", "العربية"),
        ("Chinese Traditional", "繁體中文"),
        ("Chinese", "简体中文"),
        ("Korean", "한국어"),
    };

    /// <summary>The first-launch mapping: a device language code containing one of these picks its button, first match wins; none picks English.</summary>
    public static readonly IReadOnlyList<(string Code, int Button)> DeviceCodes = new[]
    {
        ("en", 0), ("fr", 3), ("de", 4), ("es", 5), ("ru", 7),
    };

    /// <summary>The button for a device language code, by containment in the order of <see cref="DeviceCodes"/>.</summary>
    public static int ForDeviceCode(string code)
    {
        foreach (var (part, button) in DeviceCodes)
        {
            if (code.Contains(part, StringComparison.OrdinalIgnoreCase))
                return button;
        }

        return 0;
    }
}
