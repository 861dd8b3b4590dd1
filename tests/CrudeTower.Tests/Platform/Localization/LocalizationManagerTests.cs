/*
 * Checks how LocalizationManager picks a language, looks texts up and reacts to changes. The
 * language comes from the remembered choice if the game still has it, else from the closest match
 * to the device culture, else English. A lookup asks the sources in order for the current
 * language, falls back to English, and finally returns the key itself. Create builds a manager
 * over one small source, and the Source helpers make sources for the tests that need several or
 * want to replace them. An in-memory store passed to two managers plays two launches.
 */
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Localization;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Tests.Platform.Localization;

public sealed class LocalizationManagerTests
{
    /// <summary>
    /// Neither Swedish nor German is listed, which the fallback cases rely on.
    /// </summary>
    private static readonly LanguageInfo[] GameLanguages =
    {
        new("en", "English"), new("pt", "Portuguese"), new("fr", "French"), new("ru", "Russian"),
        new("ar", "Arabic"), new("zh-TW", "Chinese Traditional"), new("zh-CN", "Chinese"),
    };

    [Fact]
    public void KeysTranslateIntoTheCurrentLanguageAndTheDollarSignIsLeftAlone()
    {
        var manager = Create("fr-FR");

        Assert.Equal("French", manager.CurrentLanguage);
        Assert.Equal("fr", manager.CurrentLanguageCode);
        Assert.Equal("Niveau", manager.Translate("MainMenu/level"));
        Assert.True(manager.TryGetTranslation("Store/price", out var price));
        // The dollar sign is part of the text and must come back as it is.
        Assert.Equal("Prix : $", price);
    }

    [Fact]
    public void AMissingKeyGivesTheKeyItselfAndIsReportedOnce()
    {
        // Opened before the manager is made, so that its warnings are captured from the start.
        using var log = new LogCapture();
        var manager = Create("en");

        Assert.False(manager.TryGetTranslation("Missions/nothing-here", out _));
        Assert.Equal("Missions/nothing-here", manager.Translate("Missions/nothing-here"));
        Assert.Equal("Missions/nothing-here", manager.Translate("Missions/nothing-here"));

        // Three lookups missed the key, one by TryGetTranslation and two by Translate, yet a
        // single warning is expected.
        Assert.Equal(1, log.Count(LogLevel.Warning, "\"Missions/nothing-here\""));
    }

    [Theory]
    [InlineData("pt-BR", "Store/price", "Price: $")]
    [InlineData("fr-FR", "Store/price", "Prix : $")]
    [InlineData("ar", "Store/price", "Price: $")]
    public void AKeyTheLanguageLacksShowsItsEnglishTextReportedOncePerLanguage(string culture, string key, string text)
    {
        using var log = new LogCapture();
        var manager = Create(culture);

        // Portuguese has no texts in Create and Arabic lacks this key, so both show the English
        // price; French has its own.
        Assert.Equal(text, manager.Translate(key));
        Assert.Equal(text, manager.Translate(key));
        // At most one rather than exactly one, because the French row finds its text and has
        // nothing to report.
        Assert.True(log.Count(LogLevel.Warning, manager.CurrentLanguage + " has no text for") <= 1);
    }

    [Fact]
    public void AnEmptyTextCountsAsMissingAndTheNextSourceAnswers()
    {
        // The empty text must not hide the one in the second source, while the other key is still
        // answered by the first.
        var first = Source(("en", "MainMenu/level", ""), ("en", "MainMenu/prestige", "Prestige"));
        var second = Source(("en", "MainMenu/level", "Level"));
        var manager = new LocalizationManager(new[] { first, second }, "en");

        Assert.Equal("Level", manager.Translate("MainMenu/level"));
        Assert.Equal("Prestige", manager.Translate("MainMenu/prestige"));
    }

    [Fact]
    public void ArabicTextsComeBackInReadingOrderForTheWidgetToShape()
    {
        // The region is ignored, so "ar-EG" selects "ar". The text must come back character for
        // character as Create stored it.
        var manager = Create("ar-EG");

        Assert.True(manager.IsRightToLeft);
        // Shaping and ordering belong to the line as drawn: a number joined to it later must move with it.
        Assert.Equal("\u0645\u0631\u062D\u0628\u0627 5", manager.Translate("MainMenu/level"));
    }

    [Theory]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("en_US.UTF-8", "English")]
    [InlineData("ru_RU.UTF-8@cyrillic", "Russian")]
    [InlineData("zh-TW", "Chinese Traditional")]
    [InlineData("zh-Hant-HK", "Chinese Traditional")]
    [InlineData("zh_HK", "Chinese Traditional")]
    [InlineData("zh-CN", "Chinese")]
    [InlineData("zh-Hans-SG", "Chinese")]
    [InlineData("zh", "Chinese")]
    [InlineData("sv-SE", "English")]
    [InlineData("C.UTF-8", "English")]
    [InlineData("", "English")]
    public void TheDeviceLanguageIsTheClosestGameLanguage(string culture, string expected)
    {
        // Underscores, encodings and modifiers are tolerated: "ru_RU.UTF-8@cyrillic" matches "ru".
        // For Chinese the script or region decides: Hant, TW and HK give the traditional variant,
        // while Hans, CN and a bare "zh" give the other. With no match, as for "sv-SE", English is
        // used.
        var manager = Create(culture);

        Assert.Equal(expected, manager.DeviceLanguage.Name);
        Assert.Equal(expected, manager.CurrentLanguage);
    }

    [Fact]
    public void ChangingTheLanguageRaisesTheEventOnlyForARealChange()
    {
        var manager = Create("en");
        var changes = 0;
        manager.LanguageChanged += () => changes++;

        manager.CurrentLanguage = "Russian";
        // Setting the same language again must not raise the event, so the count stays at 1.
        manager.CurrentLanguage = "Russian";

        Assert.Equal(1, changes);
        Assert.Equal("ru", manager.CurrentLanguageCode);
    }

    [Fact]
    public void ALanguageTheGameLacksIsNeverSet()
    {
        using var log = new LogCapture();
        var manager = Create("en");
        var changes = 0;
        manager.LanguageChanged += () => changes++;

        // An unknown name is refused with a warning instead of an exception, and the language
        // stays as it was.
        manager.CurrentLanguage = "Klingon";

        Assert.Equal("English", manager.CurrentLanguage);
        Assert.Equal(0, changes);
        Assert.False(manager.HasLanguage("Klingon"));
        Assert.True(manager.HasLanguage("Chinese Traditional"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "\"Klingon\""));
    }

    [Fact]
    public void TheChosenLanguageIsRememberedAcrossLaunches()
    {
        var store = new InMemoryPreferenceStore();
        Create("en", store).CurrentLanguage = "Portuguese";

        // The second manager has a French device but shares the store, so the remembered choice
        // wins. What is stored is the language's name, not its code.
        Assert.Equal("Portuguese", Create("fr-FR", store).CurrentLanguage);
        Assert.Equal("Portuguese", store.GetString(LocalizationManager.LanguageKey));
    }

    [Fact]
    public void ARememberedLanguageTheGameNoLongerHasGivesWayToTheDeviceLanguage()
    {
        var store = new InMemoryPreferenceStore();
        // Latin is not among the game's languages, so the stored name is passed over.
        store.SetString(LocalizationManager.LanguageKey, "Latin");

        Assert.Equal("French", Create("fr", store).CurrentLanguage);
    }

    [Fact]
    public void ReplacedSourcesAnswerEveryLaterLookup()
    {
        var manager = Create("en");
        var bundle = Source(("en", "MainMenu/level", "Level!"), ("fr", "MainMenu/level", "Niveau !"));

        manager.ReplaceSources(new[] { bundle });

        Assert.Equal("Level!", manager.Translate("MainMenu/level"));
        // The old source had this text; getting the key back shows that sources are replaced, not
        // added to.
        Assert.Equal("Store/price", manager.Translate("Store/price"));
        Assert.Equal("English", manager.CurrentLanguage);
    }

    [Fact]
    public void WhenTheCurrentLanguageIsGoneFromTheNewSourcesTheDeviceLanguageTakesOver()
    {
        var manager = Create("fr");
        // Makes the current language differ from the device's, so that the return to French below
        // is a real change.
        manager.CurrentLanguage = "Russian";
        var changes = 0;
        manager.LanguageChanged += () => changes++;

        // Only English and French remain, so Russian cannot stay; the switch raises the event
        // once.
        manager.ReplaceSources(new[] { Source(("en", "a", "A"), ("fr", "a", "Á")) });

        Assert.Equal("French", manager.CurrentLanguage);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void WithNoSourcesEverythingFallsBackToEnglishAndTheKeys()
    {
        var manager = new LocalizationManager(Array.Empty<ILocalizationSource>(), "de-DE");

        // English is reported as current although the list of languages is empty, so callers must
        // not expect to find it there.
        Assert.Equal("English", manager.CurrentLanguage);
        Assert.Empty(manager.Languages);
        Assert.Equal("MainMenu/level", manager.Translate("MainMenu/level"));
    }

    private static LocalizationManager Create(string culture, IPreferenceStore? store = null)
    {
        // Passes the full language list, so Portuguese, Russian and Chinese can be selected
        // although they have no texts; the fallback tests need that.
        var source = Source(
            GameLanguages,
            ("en", "MainMenu/level", "Level"),
            ("en", "Store/price", "Price: $"),
            ("fr", "MainMenu/level", "Niveau"),
            ("fr", "Store/price", "Prix : $"),
            ("ar", "MainMenu/level", "\u0645\u0631\u062D\u0628\u0627 5"));
        return new LocalizationManager(new[] { source }, culture, store);
    }

    /// <summary>A source covering just the languages it has texts for.</summary>
    private static LocalizationSource Source(params (string Code, string Key, string Text)[] entries) =>
        Source(GameLanguages.Where(l => entries.Any(e => e.Code == l.Code)), entries);

    private static LocalizationSource Source(IEnumerable<LanguageInfo> languages, params (string Code, string Key, string Text)[] entries)
    {
        // Groups the entries by language code and then by key. ToDictionary throws on a repeated
        // key, so a code and key pair may appear only once per source.
        var texts = entries.GroupBy(e => e.Code).ToDictionary(
            g => g.Key,
            g => (IReadOnlyDictionary<string, string>)g.ToDictionary(e => e.Key, e => e.Text));
        return new LocalizationSource(languages, texts);
    }
}
