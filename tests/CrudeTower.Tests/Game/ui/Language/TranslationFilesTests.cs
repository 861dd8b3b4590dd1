using CrudeTower.Platform.Content;
using CrudeTower.Platform.Json;
using CrudeTower.Platform.Localization;

namespace CrudeTower.Tests.Game.UI.Language;

/// <summary>
/// The shipped translations, one row per language the game lists: each file has exactly English's
/// keys and keeps the markers the game fills in, and the glossary beside them gives each language
/// its word for every game term and the way its texts address the player.
/// </summary>
public class TranslationFilesTests
{
    private static readonly string Folder = Path.Combine(ContentFolder.Default.Root, LocalizationFolder.DefaultFolder);

    private static IReadOnlyList<LanguageInfo> Listed() =>
        LocalizationFolder.ParseLanguages(File.ReadAllText(Path.Combine(Folder, LocalizationFolder.LanguagesFileName)), LocalizationFolder.LanguagesFileName);

    public static TheoryData<string> Languages() => new(Listed().Select(l => l.Code));

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_language_has_exactly_the_English_keys_with_the_same_markers(string code)
    {
        var language = Listed().Single(l => l.Code == code);
        var path = Path.Combine(Folder, code + ".json");
        Assert.True(File.Exists(path), $"{language.Name} ({code}) has no translations file");
        var english = Texts("en");
        Assert.NotEmpty(english);

        var faults = TranslationCheck.Faults(language, english, Texts(code)).ToList();

        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_glossary_gives_the_language_every_English_term_and_its_address(string code)
    {
        Assert.True(JsonReader.TryParse(File.ReadAllText(Path.Combine(Folder, "glossary.json")), out var glossary, out var error), error);
        var terms = glossary["en"].Keys;
        Assert.Contains("address", terms);
        Assert.True(glossary[code].Exists, $"the glossary has no block for {code}");

        var missing = terms.Where(t => glossary[code][t].AsString.Trim().Length == 0).ToList();

        Assert.True(missing.Count == 0, $"the glossary's {code} block lacks: " + string.Join(", ", missing));
    }

    private static IReadOnlyDictionary<string, string> Texts(string code) =>
        LocalizationFolder.ParseTexts(File.ReadAllText(Path.Combine(Folder, code + ".json")), code + ".json");
}
