using CrudeTower.Engine.Core;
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
/// Every panel of the panel list, shown alone over the main screen in the smallest window the game
/// opens (540 × 960), has texts a player can read: none wider or taller than its box, none past the
/// screen's edge, none over another text or a button. A panel added to the list is checked too.
/// </summary>
public class PanelLayoutTests
{
    public static TheoryData<string> Panels()
    {
        var names = new TheoryData<string>();
        foreach (var entry in PanelList.Panels)
            names.Add(entry.ObjectName);
        return names;
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Every_text_of_the_panel_fits_its_box_and_overlaps_nothing_at_540_by_960(string panel)
    {
        using var game = At540By960();
        var entry = PanelList.Panels.Single(p => p.ObjectName == panel);
        var panelComponent = entry.Resolve(game.Host)!;
        var root = panelComponent.GameObject;

        Open(game, panelComponent);
        game.Frames(2);
        var faults = LayoutCheck.Faults(game.Host, root);

        Assert.True(faults.Count == 0, $"{panel} at 540 × 960:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void Every_hub_button_label_fits_inside_the_screen_at_540_by_960_with_the_later_buttons_shown()
    {
        using var game = At540By960();
        var view = game.MainMenu.View;
        // The black market and the prestige store stand at the screen's edges once unlocked.
        view.BlackMarket.Root.SetActive(true);
        view.PrestigeStore.Root.SetActive(true);
        game.Frames(2);

        var faults = LayoutCheck.Faults(game.Host, view.Root);

        Assert.True(faults.Count == 0, "main screen at 540 × 960:\n" + string.Join("\n", faults));
    }

    public static TheoryData<int> Missions()
    {
        var missions = new TheoryData<int>();
        for (var mission = 1; mission <= 38; mission++)
            missions.Add(mission);
        return missions;
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void Every_missions_objectives_and_reward_fit_and_overlap_nothing_at_540_by_960(int mission)
    {
        using var game = At540By960(mission);
        var panel = game.Game.gameUIHandler.missionsHandler;

        game.Click(game.MainMenu.View.Missions.Button.GameObject);
        game.Frames(2);
        var faults = LayoutCheck.Faults(game.Host, panel.GameObject);

        Assert.True(faults.Count == 0, $"mission {mission} at 540 × 960:\n" + string.Join("\n", faults));
    }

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
        using var game = At540By960();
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

    /// <summary>A game past the first-time tutorial, at level 5 on mission <paramref name="mission"/>, its loading finished, in a 540 × 960 window.</summary>
    private static GameTestHost At540By960(int mission = 5)
    {
        var game = MissionGame.Start(mission, g =>
        {
            foreach (var key in new[] { "gamelevel", "ThreeTabCustomizeAnimation", "LevelAfterCustomize", "CustomizeLevel" })
                g.Store.SetInt(key, 5);
        }, renderer: () => new FontWidthRenderer(540, 960));
        game.Run(1);
        return game;
    }
}
