using System.Globalization;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Tutorial;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Localization;
using CrudeTower.Game.Monetisation.LevelUp;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.HireReveal;
using CrudeTower.Game.UI.MainMenu;
using CrudeTower.Game.UI.MissionBanner;
using CrudeTower.Game.UI.RatePrompt;
using CrudeTower.Game.UI.ThreeTab;
using CrudeTower.Tests.Game.Missions.Chain;

namespace CrudeTower.Tests.Game.UI;

/// <summary>
/// Every panel of the panel list, shown alone over the main screen, the main screen itself, the
/// objectives of every mission and every tutorial page have texts a player can read in every
/// language, in the smallest window the game opens (540 × 960) and at the reference size
/// (1080 × 1920): none wider or taller than its box, none past the screen's edge, none over another
/// text or a button, none shrunk below the smallest readable size. A panel or language added to the
/// lists is checked too.
/// </summary>
public class PanelLayoutTests
{
    private static readonly string[] Sizes = ["540x960", "1080x1920"];

    public static TheoryData<string, string> LanguagesAndSizes()
    {
        var rows = new TheoryData<string, string>();
        foreach (var language in LocalizationFolder.Load(ContentFolder.Default).Languages.Select(l => l.Code))
        {
            foreach (var size in Sizes)
                rows.Add(language, size);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void Every_text_of_every_panel_fits_its_box_and_overlaps_nothing(string language, string size)
    {
        using var game = Start(language, size);
        var faults = new List<string>();
        foreach (var entry in PanelList.Panels)
        {
            var panel = entry.Resolve(game.Host)!;
            Open(game, panel);
            game.Frames(2);
            faults.AddRange(LayoutCheck.Faults(game.Host, panel.GameObject).Select(f => $"{entry.ObjectName}: {f}"));
            if (panel is ThreeTabHandler upgrades)
            {
                // Each list has texts of its own: the staff's rename button, the territories' hint.
                foreach (var (tab, show) in new (string, Action)[] { ("staff", () => upgrades.OnClickTab2(-2)), ("operations", () => upgrades.OnClickTab3(-2)) })
                {
                    show();
                    game.Frames(2);
                    faults.AddRange(LayoutCheck.Faults(game.Host, panel.GameObject).Select(f => $"{entry.ObjectName} ({tab}): {f}"));
                }
            }

            if (panel is not MainMenuHandler)
                panel.GameObject.SetActive(false);
            game.Frame();
        }

        Assert.True(faults.Count == 0, Report(language, size, faults));
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void The_cloud_saves_indicators_and_notices_and_the_choosers_two_questions_fit_their_boxes(string language, string size)
    {
        using var game = Start(language, size);
        var cloud = game.Game.zembrikCloudStorage;
        var faults = new List<string>();
        foreach (var shown in new[] { cloud.loadingObject!, cloud.loadingProgressObject!, cloud.signinfailed!, cloud.deleteProgressfailed! })
        {
            shown.SetActive(true);
            game.Frames(2);
            faults.AddRange(LayoutCheck.Faults(game.Host, shown).Select(f => $"{shown.Name}: {f}"));
            shown.SetActive(false);
        }

        var chooser = game.Game.gameUIHandler.serverDataPanel;
        chooser.OnEnterAnimation();
        foreach (var choice in new[] { 1, 2 })
        {
            chooser.OnClickChooseGameData(choice);
            game.Frames(2);
            faults.AddRange(LayoutCheck.Faults(game.Host, chooser.notificationPanel).Select(f => $"question {choice}: {f}"));
        }

        Assert.True(faults.Count == 0, Report(language, size, faults));
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void Every_hub_button_label_fits_inside_the_screen_with_the_later_buttons_shown(string language, string size)
    {
        using var game = Start(language, size);
        var view = game.MainMenu.View;
        // The black market and the prestige store stand at the screen's edges once unlocked.
        view.BlackMarket.Root.SetActive(true);
        view.PrestigeStore.Root.SetActive(true);
        game.Frames(2);

        var faults = LayoutCheck.Faults(game.Host, view.Root);

        Assert.True(faults.Count == 0, Report(language, size, faults));
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void Every_missions_objectives_and_reward_fit_and_overlap_nothing(string language, string size)
    {
        using var game = Start(language, size);
        var panel = game.Game.gameUIHandler.missionsHandler;
        game.Click(game.MainMenu.View.Missions.Button.GameObject);
        var saved = SavedPlayerData.Of(game.Host);
        var faults = new List<string>();
        for (var mission = 1; mission <= 38; mission++)
        {
            // As a change of language does: the open panel takes the rows of the mission now current.
            saved.SetInt(StoredKeys.CurrentMission, mission);
            panel.UpdateLocalizaton();
            game.Frames(2);
            faults.AddRange(LayoutCheck.Faults(game.Host, panel.GameObject).Select(f => $"mission {mission}: {f}"));
        }

        Assert.True(faults.Count == 0, Report(language, size, faults));
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void Every_tutorial_page_fits_its_box(string language, string size)
    {
        using var game = Start(language, size);
        var pages = game.Game.GameObject.Scene!.Roots.SelectMany(r => r.GetComponentsInChildren<TutorialPage>(includeInactive: true)).ToList();
        Assert.NotEmpty(pages);
        var faults = new List<string>();
        foreach (var page in pages)
        {
            var hidden = Ancestors(page.GameObject).Where(o => !o.ActiveSelf).ToList();
            foreach (var o in hidden)
                o.SetActive(true);
            game.Frames(2);
            faults.AddRange(LayoutCheck.Faults(game.Host, page.SpeechBox.GameObject).Select(f => $"{page.TextKey}: {f}"));
            foreach (var o in hidden)
                o.SetActive(false);
        }

        Assert.True(faults.Count == 0, Report(language, size, faults));
    }

    private static IEnumerable<GameObject> Ancestors(GameObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            yield return p;
    }

    private static string Report(string language, string size, List<string> faults) =>
        $"{faults.Count} texts that do not fit in {language} at {size}:\n" + string.Join("\n", faults);

    /// <summary>What shows with a pop-up in play: the pop-up's object once the situation is set up.</summary>
    private static readonly Dictionary<string, Func<GameTestHost, GameObject>> Situations = new()
    {
        ["the level-up reward while the mission banner shows"] = game =>
        {
            var banner = game.Host.Services.Get<NotificationHandler>();
            // Held back since the loading; a closed level-up reward lets it go.
            banner.OnHoldNotification = false;
            banner.MissionComplete(1, "Hire 10 workers");
            game.Frames(2);
            Assert.True(banner.View.Banner.ActiveInHierarchy, "the banner shows");
            var levelUp = game.Host.Services.Get<CustomizeClaimTwo>();
            levelUp.OnEnterAnimation(5, false);
            return levelUp.GameObject;
        },
        ["the rate prompt while the credit label flies"] = game =>
        {
            game.Host.Services.Get<ParticleHandler>().SendParticleToEndWithDelay("1M");
            var rate = game.Host.Services.Get<UIRatePanel>();
            rate.OnEnterAnimation(false);
            return rate.GameObject;
        },
    };

    public static TheoryData<string> PopupSituations() => new(Situations.Keys);

    [Theory]
    [MemberData(nameof(PopupSituations))]
    public void Nothing_shown_with_a_popup_is_seen_over_its_texts_at_540_by_960(string situation)
    {
        using var game = Start("en", "540x960");
        var popup = Situations[situation](game);
        game.Frames(3);
        var faults = LayoutCheck.Covering(game.Host, popup);

        Assert.True(faults.Count == 0, $"{situation} at 540 × 960:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Opens the panel as the game does: with its own arguments where its opening takes some, else
    /// through its <c>OnEnterAnimation()</c>, else by showing its object (a placeholder window).
    /// </summary>
    private static void Open(GameTestHost game, Component panel)
    {
        switch (panel)
        {
            case MainMenuHandler:
                return;
            case CustomizeClaimTwo levelUp:
                levelUp.OnEnterAnimation(5, false);
                return;
            case ThreeTabHandler upgrades:
                upgrades.OnEnterAnimation(1, 0);
                return;
            case UnlockAnimationHandler reveal:
                reveal.OnEnterAnimation("portrait");
                return;
            case UIRatePanel rate:
                rate.OnEnterAnimation(false);
                return;
            case CustomizeClaimOnlyAccesory decor:
                decor.OnEnterAnimation(1);
                return;
        }

        if (panel.GetType().GetMethod("OnEnterAnimation", Type.EmptyTypes) is { } open)
            open.Invoke(panel, null);
        else
            panel.GameObject.SetActive(true);
    }

    /// <summary>
    /// A game past the first-time tutorial, at level 5 on mission <paramref name="mission"/>, its
    /// loading finished, in <paramref name="language"/> (a code) and a window of <paramref name="size"/>.
    /// </summary>
    private static GameTestHost Start(string language, string size, int mission = 5)
    {
        var name = LocalizationFolder.Load(ContentFolder.Default).Languages.Single(l => l.Code == language).Name;
        var (width, height) = (int.Parse(size.Split('x')[0], CultureInfo.InvariantCulture), int.Parse(size.Split('x')[1], CultureInfo.InvariantCulture));
        var game = MissionGame.Start(mission, g =>
        {
            foreach (var key in new[] { "gamelevel", "ThreeTabCustomizeAnimation", "LevelAfterCustomize", "CustomizeLevel" })
                g.Store.SetInt(key, 5);
            // The first launch's pick from the device language has been made; the chosen language stands.
            g.Store.SetInt("FirstTimeDeviceLangaugeCheck", 1);
            g.Host.Services.Get<LocalizationManager>().CurrentLanguage = name;
        }, renderer: () => new FontWidthRenderer(width, height));
        game.Run(1);
        Assert.Equal(name, game.Host.Services.Get<LocalizationManager>().CurrentLanguage);
        return game;
    }
}
