/*
 * Covers the language panel from the first launch to a change made by the player. The device's
 * language picks the starting language once; after that a click on a language only records the
 * choice, and closing the panel applies it and has the screens fetch their texts again. Started
 * fills the store, takes a launch past its loading and returns the host. Several tests then click
 * through the settings and language panels as a player would, and read the current language, the
 * stored button number or the texts.
 */
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Rendering;
using CrudeTower.Game.UI.Language;
using CrudeTower.Tests.Game.World;

namespace CrudeTower.Tests.Game.UI.Language;

public class LanguageHandlerTests
{
    private static GameTestHost Started(string culture = "en-US", bool firstLaunch = false, MarkedTranslations? translations = null, bool testMode = false)
    {
        var game = new GameTestHost(testMode, deviceCulture: culture, translations: translations);
        game.Store.SetInt("didtutorialfinish", 1);
        // This mark says that the device's language was looked at before, so the culture has no
        // effect unless firstLaunch is set. The key must match the game's own letter for letter.
        if (!firstLaunch)
            game.Store.SetInt("FirstTimeDeviceLangaugeCheck", 1);
        WorldGame.SeedFloors(game.Store, 1);
        game.StartGame();
        game.FinishLoading();
        game.Frame();
        return game;
    }

    private static LanguageHandler Panel(GameTestHost game) => game.Game.gameUIHandler.languageHandler;

    /// <summary>
    /// The region plays no part: "fr-CA" gives French and button 3. Japanese and Portuguese have
    /// buttons too, yet their devices start in English, because only five languages are looked for.
    /// </summary>
    [Theory]
    [InlineData("en-US", "English", 0)]
    [InlineData("pt-BR", "English", 0)]
    [InlineData("fr-CA", "French", 3)]
    [InlineData("de-AT", "German", 4)]
    [InlineData("es-MX", "Spanish", 5)]
    [InlineData("ru-RU", "Russian", 7)]
    [InlineData("ja-JP", "English", 0)]
    [InlineData("zh-TW", "English", 0)]
    public void The_first_launch_maps_the_device_language_to_five_languages_and_English(string culture, string language, int button)
    {
        using var game = Started(culture, firstLaunch: true);
        Assert.Equal(language, game.Game.Localization!.CurrentLanguage);
        Assert.Equal(button, game.Store.GetInt("KavrostelLanguageButtonNumber"));
        Assert.Equal(1, game.Store.GetInt("FirstTimeDeviceLangaugeCheck"));
        Assert.True(Panel(game).canShowLanguagePanel);
    }

    [Fact]
    public void A_later_launch_keeps_the_language_even_when_the_device_changed_its_own()
    {
        using var game = Started("de-DE", firstLaunch: true);
        // If the device were asked again, "fr-FR" would give French and button 3; the stored mark
        // must prevent that.
        game.DeviceCultureName = "fr-FR";
        game.Restart();
        Assert.Equal("German", game.Game.Localization!.CurrentLanguage);
        Assert.Equal(4, game.Store.GetInt("KavrostelLanguageButtonNumber"));
        Assert.False(Panel(game).canShowLanguagePanel);
    }

    [Fact]
    public void A_choice_applies_only_when_the_panel_closes_and_every_listed_screen_is_translated_again()
    {
        // The prefix shows that a text was fetched after the change, without the test having to
        // know any real French wording.
        using var game = Started(translations: new MarkedTranslations(("fr", "FR "), ("de", "DE ")));
        var ui = game.Game.gameUIHandler;
        game.Click("SettingsButton");
        game.Click("LanguageButton");
        game.Click("French");
        // The click has already stored button 3, but the language in use must not change before
        // the panel closes.
        Assert.Equal("English", game.Game.Localization!.CurrentLanguage);
        Assert.Equal(3, game.Store.GetInt("KavrostelLanguageButtonNumber"));
        // The chosen button is the one that cannot be clicked; the button of the earlier choice
        // becomes free again.
        Assert.False(ui.languageHandler.allButtons[3].Interactable);
        Assert.True(ui.languageHandler.allButtons[0].Interactable);

        game.Click("LanguageOkay");

        Assert.Equal("French", game.Game.Localization.CurrentLanguage);
        // Each line samples a place that holds texts of its own. One left out of the new
        // translation would still show its English text without the prefix.
        Assert.StartsWith("FR ", ui.threeTabHandler.characterHireHandler.itemHandlers[0].View.DesignationText.Value);
        Assert.StartsWith("FR ", ui.threeTabHandler.territoriesHireHandler.itemHandlers[0].View.DesignationText.Value);
        Assert.StartsWith("FR ", ui.threeTabHandler.operationHandler.itemHandlers[0].View.NameText.Value);
        Assert.StartsWith("FR ", ui.customizePanelHandler.customizeItemUIHandlerList[0].itemNameTextElement.Value);
        Assert.StartsWith("FR ", ui.notificationHandler.missionString);
        Assert.StartsWith("FR ", game.Game.GameNotificationHandler.title2);
        Assert.StartsWith("FR ", game.Game.tutorialHandler.View.Pages[0].Speech.Value);
        // Afterwards the settings panel comes back (not the first launch).
        Assert.True(ui.settingsHandler.IsOpen);
        Assert.False(ui.languageHandler.IsOpen);
        // Settings has taken the language panel's place, so one panel is counted and not two.
        Assert.Equal(1, ui.ActivePanelCount);
    }

    [Fact]
    public void Closing_without_a_choice_keeps_the_language()
    {
        using var game = Started();
        game.Click("SettingsButton");
        game.Click("LanguageButton");
        game.Click("LanguageOkay");
        Assert.Equal("English", game.Game.Localization!.CurrentLanguage);
    }

    [Fact]
    public void Russian_switches_every_text_to_its_face_hidden_ones_included_and_back()
    {
        using var game = Started();
        game.Run(0.5);
        var hidden = game.Game.gameUIHandler.settingsHandler.View.versionText;
        game.Click("SettingsButton");
        game.Click("LanguageButton");
        game.Click("Russian");
        game.Click("LanguageOkay");
        game.Click("Close");
        // The text is inactive now that settings is closed, so the new face must have reached it
        // without its being shown.
        Assert.False(hidden.IsActiveAndEnabled);
        Assert.Equal(FontDataHandler.RussianFace, hidden.FontFace);
        // Only the face may change: the weight is the same after the switch to Russian and after
        // the way back.
        Assert.Equal(FontWeight.Bold, hidden.FontWeight);

        game.Click("SettingsButton");
        game.Click("LanguageButton");
        game.Click("English");
        game.Click("LanguageOkay");
        Assert.Equal("", hidden.FontFace);
        Assert.Equal(FontWeight.Bold, hidden.FontWeight);
    }

    [Fact]
    public void A_language_without_translations_yet_shows_the_English_texts_never_a_key()
    {
        using var game = Started();
        // Every language stays listed, but only English has texts: the built-in files may translate any of them.
        game.Game.Localization!.ReplaceSources(new[] { new MarkedTranslations(("en", "")) });
        game.Click("SettingsButton");
        game.Click("LanguageButton");
        // The button carries the language's own name, while CurrentLanguage gives the English one.
        game.Click("Português");
        game.Click("LanguageOkay");
        Assert.Equal("Portuguese", game.Game.Localization!.CurrentLanguage);
        Assert.Equal("Settings", game.Game.Translate("MainMenu/settings"));
        // Many texts fall back to English, but the log may hold just one warning for the language.
        Assert.Single(game.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Portuguese has no text for", StringComparison.Ordinal));
    }

    [Fact]
    public void In_test_mode_the_first_launch_opens_the_panel_and_closing_it_returns_to_the_main_screen()
    {
        // Started is not used, because it marks the tutorial as finished and runs past the
        // loading, while the panel is wanted right after the start.
        var game = new GameTestHost(testMode: true);
        using var _ = game.StartGame();
        Assert.True(Panel(game).IsOpen);
        Panel(game).OnClickCloseButton();
        Assert.False(Panel(game).IsOpen);
        // Closing the panel normally brings settings back, as the French test shows; after a first
        // launch it must not.
        Assert.False(game.Game.gameUIHandler.settingsHandler.IsOpen);
        Assert.False(Panel(game).canShowLanguagePanel);
    }
}
