using System.Text;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Localization;

namespace CrudeTower.Tests.Game.UI.Language;

/// <summary>
/// A made-up language whose every text is the English one with each word about 40 % longer (its
/// own letters repeated; markers, numbers and tags left alone), standing in for the long words of
/// a translation: a layout that takes it takes German or Russian too.
/// </summary>
internal sealed class LengthenedTranslations : ILocalizationSource
{
    public static readonly LanguageInfo Language = new("en-XL", "Lengthened");

    private readonly LocalizationSource _english = LocalizationFolder.Load(ContentFolder.Default);

    public IReadOnlyList<LanguageInfo> Languages { get; } = [Language];

    public bool TryGetText(string languageCode, string key, out string text)
    {
        text = "";
        if (languageCode != Language.Code || !_english.TryGetText("en", key, out var english))
            return false;
        text = Lengthen(english);
        return true;
    }

    public static string Lengthen(string text)
    {
        var result = new StringBuilder(text.Length * 3 / 2);
        var word = new StringBuilder();
        var inTag = false;
        foreach (var c in text)
        {
            inTag = c == '<' || (inTag && c != '>');
            if (char.IsLetter(c) && !inTag)
            {
                word.Append(c);
                continue;
            }

            Flush(result, word);
            result.Append(c);
        }

        Flush(result, word);
        return result.ToString();
    }

    private static void Flush(StringBuilder result, StringBuilder word)
    {
        var w = word.ToString();
        word.Clear();
        result.Append(w);
        // "XX" and "XXXX" are filled in by the game; one-letter words stay as they are.
        if (w.Length < 2 || w.All(c => c == 'X'))
            return;
        var extra = (int)Math.Ceiling(w.Length * 0.4);
        for (var i = 0; i < extra; i++)
            result.Append(char.ToLowerInvariant(w[i % w.Length]) is var l && char.IsUpper(w[^1]) ? char.ToUpperInvariant(l) : l);
    }
}
