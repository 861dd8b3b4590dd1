/*
 * Checks the sentences TranslationCheck.Faults returns when a language's texts depart from the
 * English ones, and the log warnings LocalizationFolder.Load gives for the same faults. The
 * in-memory tests take a fresh, fault-free German dictionary from Translated(), spoil it and
 * compare what comes back. The last test writes real JSON files into a temporary folder and loads
 * them while a LogCapture is listening.
 */
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Localization;

namespace CrudeTower.Tests.Platform.Localization;

public sealed class TranslationCheckTests : IDisposable
{
    private static readonly LanguageInfo German = new("de", "German");

    /// <summary>
    /// Between them these texts hold a lone $, runs of two and four X, and a colour tag pair mixed
    /// with other markers. Translated() has to keep the same keys and markers, or the tests would
    /// start with faults they did not plant.
    /// </summary>
    private static readonly Dictionary<string, string> English = new()
    {
        ["Store/price"] = "Price: $",
        ["Level/reached"] = "You reached level XX!",
        ["Decor/floor"] = "Shows on floor XXXX",
        ["Market/risk"] = "Risk <color=#E8503A>$</color> and XX",
    };

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each row is a key, the bad German text and a fragment of the expected fault. A run of X
    /// counts as one marker of its length, so "XX XX" is two markers and does not match "XXXX",
    /// while lower-case "xx" is none. Markers are listed sorted, with tags in lower case: $,
    /// &lt;/color&gt;, &lt;color=#e8503a&gt;, XX.
    /// </summary>
    public static TheoryData<string, string, string> OneBadText() => new()
    {
        { "Store/price", "Preis", "\"Store/price\" has the markers [] where English has [$]" },
        { "Level/reached", "Stufe XXXX erreicht!", "\"Level/reached\" has the markers [XXXX] where English has [XX]" },
        { "Decor/floor", "Auf Etage XX XX", "\"Decor/floor\" has the markers [XX XX] where English has [XXXX]" },
        { "Level/reached", "Stufe xx erreicht!", "\"Level/reached\" has the markers [] where English has [XX]" },
        { "Market/risk", "Risiko $ und XX", "\"Market/risk\" has the markers [$ XX] where English has [$ </color> <color=#e8503a> XX]" },
        { "Market/risk", "Risiko <color=#E8503A>$ und XX", "where English has [$ </color> <color=#e8503a> XX]" },
        { "Store/price", "", "\"Store/price\" is missing" },
    };

    [Theory]
    [MemberData(nameof(OneBadText))]
    public void A_text_whose_markers_differ_from_English_or_that_is_empty_is_named(string key, string text, string fault)
    {
        var german = Translated();
        german[key] = text;

        var faults = TranslationCheck.Faults(German, English, german).ToList();

        // One bad text must give exactly one fault, so the empty "Store/price" is reported as
        // missing and not a second time for its lost $.
        var only = Assert.Single(faults);
        Assert.StartsWith("German (de): ", only);
        Assert.Contains(fault, only);
    }

    [Fact]
    public void Markers_in_another_order_or_colour_tags_in_another_case_are_the_same_markers()
    {
        var german = Translated();
        german["Market/risk"] = "XX und <COLOR=#e8503a>$</Color> Risiko";

        Assert.Empty(TranslationCheck.Faults(German, English, german));
    }

    [Fact]
    public void A_missing_and_an_extra_key_are_each_named()
    {
        var german = Translated();
        // Together these two lines act out a misspelt key: the right one is gone and the wrong one
        // is unknown to English, which makes two faults.
        german.Remove("Decor/floor");
        german["Decor/flor"] = "Auf Etage XXXX";

        var faults = TranslationCheck.Faults(German, English, german).ToList();

        Assert.Equal(2, faults.Count);
        Assert.Contains(faults, f => f.Contains("\"Decor/floor\" is missing", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("\"Decor/flor\" is not an English key", StringComparison.Ordinal));
    }

    [Fact]
    public void Loading_logs_each_fault_once_and_the_missing_text_still_shows_in_English()
    {
        var folder = _folder.File(LocalizationFolder.DefaultFolder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "languages.json"), """{ "en": "English", "de": "German", "fr": "French" }""");
        File.WriteAllText(Path.Combine(folder, "en.json"), """{ "Store/price": "Price: $", "Menu/play": "Play" }""");
        File.WriteAllText(Path.Combine(folder, "de.json"), """{ "Store/price": "Preis", "Menu/spielen": "Spielen" }""");
        // The capture has to exist before Load runs, because the warnings are logged during
        // loading.
        using var log = new LogCapture();

        var source = LocalizationFolder.Load(new ContentFolder(_folder.Path));
        var manager = new LocalizationManager(new[] { source }, "de-DE");

        Assert.Equal(1, log.Count(LogLevel.Warning, "German (de)", "\"Store/price\"", "[$]"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "German (de)", "\"Menu/play\" is missing"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "German (de)", "\"Menu/spielen\" is not an English key"));
        // French has no file: that is said once, not key by key.
        Assert.Equal(0, log.Count(LogLevel.Warning, "French (fr):"));
        // de.json lacks "Menu/play", so the text can only come from en.json.
        Assert.Equal("Play", manager.Translate("Menu/play"));
    }

    private static Dictionary<string, string> Translated() => new()
    {
        ["Store/price"] = "Preis: $",
        ["Level/reached"] = "Du hast Stufe XX erreicht!",
        ["Decor/floor"] = "Auf Etage XXXX",
        ["Market/risk"] = "Risiko <color=#E8503A>$</color> und XX",
    };
}
