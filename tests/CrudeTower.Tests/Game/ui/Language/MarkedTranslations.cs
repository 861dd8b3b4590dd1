using CrudeTower.Platform.Content;
using CrudeTower.Platform.Localization;

namespace CrudeTower.Tests.Game.UI.Language;

/// <summary>A stand-in translation: in the marked languages every English text comes back with a prefix, so a test sees which texts were translated again.</summary>
internal sealed class MarkedTranslations : ILocalizationSource
{
    private readonly LocalizationSource _english = LocalizationFolder.Load(ContentFolder.Default);
    private readonly Dictionary<string, string> _marks;

    public MarkedTranslations(params (string Code, string Mark)[] marks) => _marks = marks.ToDictionary(m => m.Code, m => m.Mark);

    public IReadOnlyList<LanguageInfo> Languages => _english.Languages;

    public bool TryGetText(string languageCode, string key, out string text)
    {
        text = "";
        if (!_marks.TryGetValue(languageCode, out var mark) || !_english.TryGetText("en", key, out var english))
            return false;
        text = mark + english;
        return true;
    }
}
