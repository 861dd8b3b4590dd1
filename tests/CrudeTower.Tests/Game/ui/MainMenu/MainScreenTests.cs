/*
 * Works the hub screen through clicks, direct handler calls and simulated time, and checks its
 * texts, gates, notices and panels. Loaded writes a save with the side tutorials marked done, runs
 * loading and comes back to the hub, so a test meets the panels it asks for and not a stray
 * tutorial. Tests of the bare start use the host directly. The active panel count and ScrollActive
 * are read together in many checks, since an open panel locks the building and the last one to
 * close frees it.
 */
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.UI;
using CrudeTower.Tests.Game.Tutorial.Features;

namespace CrudeTower.Tests.Game.UI.MainMenu;

public class MainScreenTests
{
    /// <summary>
    /// Level and prestige start at 1, where the gated features are still locked, so a test raises
    /// just the value it is about.
    /// </summary>
    private static GameTestHost Loaded(int level = 1, int prestige = 1, bool tutorialDone = true, Action<GameTestHost>? save = null)
    {
        var game = new GameTestHost();
        game.Store.SetInt("gamelevel", level);
        game.Store.SetInt("ThreeTabCustomizeAnimation", level);
        game.Store.SetInt("prestigelevel", prestige);
        game.Store.SetInt("didtutorialfinish", tutorialDone ? 1 : 0);
        FeatureTutorialPlayer.SkipLayoutTutorials(game.Store);
        // The profile tutorial starts from level 5; these games are about the hub.
        game.Store.SetInt("PlayerProfileTutorialCompleted", 1);
        // And the perk store's, which starts after a prestige.
        game.Store.SetInt("PrestigeStoreCompleted", 1);
        // Runs after the defaults, so a test can override them, and before StartGame, so stored
        // values and a failing network are in place when the game starts.
        save?.Invoke(game);
        game.StartGame();
        game.FinishLoading();
        game.Frame();
        // With the tutorial finished the end of loading hands over to the passive income check; come back from it.
        if (tutorialDone)
            game.MainMenu.OnEnterAnimation();
        return game;
    }

    /// <summary>
    /// Locked notices and tutorials count here as well as full panels.
    /// </summary>
    private static int Count(GameTestHost game) => game.Game.gameUIHandler.ActivePanelCount;

    [Fact]
    public void The_hud_shows_balance_income_and_level_as_the_ledger_writes_them()
    {
        using var game = new GameTestHost();
        game.Store.SetString("territorytotal", "1500");
        game.Store.SetString("tatalreput", "20");
        game.StartGame();
        // $ 4.50K is three steps of 1,500 in 2.05 s, so the first step does not wait a full
        // second. The loading bar takes 7 s, so income already runs beneath it.
        game.Run(2.05);

        var view = game.MainMenu.View;
        Assert.Equal("$ 4.50K", view.BalanceText.Value);
        // Single also fails the test if a second balance info text turns up.
        Assert.Equal("4,500", view.BalanceInfoTexts.Single().Value);
        Assert.Equal("$ 1.50K", view.MoneyPerSecondText.Value);
        Assert.Equal("$ 20", view.MoneyPerClickText.Value);
        Assert.Equal("Level 2", view.LevelText.Value);
        Assert.Contains(view.Translated, t => t.Key == "MainMenu/perTap" && t.Text.Value == "per tap");
    }

    [Fact]
    public void The_income_info_bubbles_show_the_full_amounts_with_their_boosts()
    {
        using var game = Loaded(tutorialDone: true, save: g =>
        {
            g.Store.SetString("territorytotal", "1500000");
            g.Store.SetString("tatalreput", "20000");
        });
        game.Save.PerClickPercentCurrency.Add(new CurrencyPercentData(12.5f, new DateTimeData(game.DeviceClock.Now.AddHours(1))));
        // The boost is added to a running game; just over a second lets an income step pass, which
        // redoes the texts.
        game.Run(1.01);
        var menu = game.MainMenu;
        var view = menu.View;

        menu.OnClickMoneyPerSecondInfoButton();
        Assert.True(view.MoneyPerSecondInfoText.GameObject.ActiveInHierarchy);
        Assert.Equal("1,500,000", view.MoneyPerSecondInfoText.Value);
        menu.OnClickMoneyPerClickInfoButton();
        Assert.True(view.MoneyPerClickInfoText.GameObject.ActiveInHierarchy);
        // The percent is written beside the base amount and not worked into it, which would read
        // 22,500.
        Assert.Equal("20,000 + 12.5%", view.MoneyPerClickInfoText.Value);
        Assert.Equal("$ 20K + 12.5%", view.MoneyPerClickText.Value);
    }

    [Fact]
    public void A_new_currency_symbol_prefixes_the_next_money_texts_and_is_saved()
    {
        using var game = new GameTestHost().StartGame();

        game.Game.UpdateCurrencySymbol("€");
        // The new symbol is checked on a text written after the change, so the balance is moved to
        // have it written again.
        game.Ledger.UpdateCurrency(1234, addition: true, forLevel: false, forLeaderboard: false);

        Assert.Equal("€ 1.23K", game.MainMenu.View.BalanceText.Value);
        Assert.Equal("€", game.Store.GetString("SavedCurrencySymbol"));
        game.Restart();
        // After the restart the symbol can come just from the store. Its prefix alone is checked,
        // so the amount may be whatever the game shows by then.
        game.Run(1.01);
        Assert.StartsWith("€ ", game.MainMenu.View.BalanceText.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void The_level_bar_glides_up_and_drops_at_once()
    {
        using var game = new GameTestHost().StartGame();
        var menu = game.MainMenu;

        menu.UpdateLevelSliderElement(60f);
        // Read with no frame in between: a rise is still under way here and is complete after 0.15
        // s, while the drop to 20 below is there at once.
        Assert.True(menu.View.LevelBar.Value < 60f);
        game.Run(0.15);
        Assert.Equal(60f, menu.View.LevelBar.Value);
        menu.UpdateLevelSliderElement(20f);
        Assert.Equal(20f, menu.View.LevelBar.Value);
        menu.UpdateLevelSliderElement(140f);
        game.Run(0.15);
        // The bar stops at its full 100, while GetLevelSliderValue still returns the 140 it was
        // given.
        Assert.Equal(100f, menu.View.LevelBar.Value);
        Assert.Equal(140f, menu.GetLevelSliderValue());
    }

    /// <summary>
    /// The second row opens by level alone and the third by prestige alone, so either threshold is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(3, 1, true)]
    [InlineData(1, 2, true)]
    public void The_layout_editor_opens_from_level_3_or_after_a_prestige_and_shows_its_notice_before(int level, int prestige, bool opens)
    {
        using var game = Loaded(level, prestige);

        game.Click("Layout");

        Assert.Equal(opens, game.Game.gameUIHandler.editLayoutUIHandler.IsOpen);
        Assert.Equal(!opens, game.MainMenu.View.EditLayoutLocked.IsShown);
        // Whichever of the two appears, editor or notice, it counts as one panel and locks the
        // building.
        Assert.Equal(1, Count(game));
        Assert.False(game.Game.ScrollActive);
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(3, false)]
    public void The_leaderboard_notice_shows_its_second_part_from_level_6(int level, bool second)
    {
        // Offline, so no season starts the leaderboard tutorial at level 6.
        using var game = Loaded(level, save: g => g.FakeHttp!.Fail(GameTestHost.ScriptedClockUrl, "offline"));

        game.Click("LeaderboardButton");

        var notice = game.MainMenu.View.LeaderboardLocked;
        Assert.True(notice.IsShown);
        // The second part takes the place of the first, so exactly one of the two texts is showing
        // at either level.
        Assert.Equal(second, notice.SecondMessage!.GameObject.ActiveSelf);
        Assert.Equal(!second, notice.Message.GameObject.ActiveSelf);
        Assert.Equal(1, Count(game));
    }

    [Fact]
    public void The_profile_button_before_the_first_time_tutorial_does_nothing_not_even_a_sound()
    {
        using var game = Loaded(tutorialDone: false);
        // Counted after loading, so any difference below comes from the handler call.
        var sounds = game.SoundsPlayed("ButtonSound");

        // The tutorial hides the button's column; its handler still does nothing before the end.
        Assert.False(game.IsShown("Profile"));
        game.MainMenu.OnClickPlayerProfileButton();

        Assert.Equal(sounds, game.SoundsPlayed("ButtonSound"));
        Assert.False(game.MainMenu.View.ProfileLocked.IsShown);
        Assert.Equal(0, Count(game));
        Assert.True(game.Game.ScrollActive);
    }

    [Fact]
    public void The_prestige_button_past_its_gate_opens_the_panel_with_two_button_sounds()
    {
        using var game = Loaded(level: 4);

        game.Click("PrestigeButton");

        Assert.True(game.Game.gameUIHandler.resetHandler.IsOpen);
        // One press makes both sounds; the number covers the game so far, so loading must have
        // played none.
        Assert.Equal(2, game.SoundsPlayed("ButtonSound"));
    }

    [Fact]
    public void A_gate_notice_counts_as_a_panel_until_its_okay_button()
    {
        // Level 1 keeps the decor gate shut, which is what brings up the notice.
        using var game = Loaded();
        var notice = game.MainMenu.View.CustomizeLocked;

        game.Click("Decor");
        Assert.True(notice.IsShown);
        Assert.Equal(1, Count(game));
        // The notice's backdrop takes a press meant for the hub under it.
        game.Click("StoreButton");
        Assert.False(game.Game.gameUIHandler.storeHandler.IsOpen);
        game.Click("OK");

        Assert.False(notice.IsShown);
        Assert.Equal(0, Count(game));
        Assert.True(game.Game.ScrollActive);
        // One sound is from Decor and one from OK; the press that the backdrop took made none.
        Assert.Equal(2, game.SoundsPlayed("ButtonSound"));
    }

    [Fact]
    public void A_tap_on_a_hub_button_opens_its_panel_and_earns_nothing()
    {
        // Sets a tap's worth to 5, so a touch that also reached the building would leave 5 in the
        // balance.
        using var game = Loaded(save: g => g.Store.SetString("tatalreput", "5"));
        var store = game.MainMenu.View.Store.Button;

        // A touch at the button's place on the screen travels the same way as a tap on the
        // building, which is the mix-up this test guards against.
        game.Host.Tap(store.RectTransform.ScreenRect.Center);

        Assert.True(game.Game.gameUIHandler.storeHandler.IsOpen);
        Assert.Equal(0, (int)game.Ledger.currency);
    }

    /// <summary>
    /// A banner of 250 is cut to 180, one of 120 passes whole, and with ads switched off the panel
    /// stays at 0 even under a banner of 250.
    /// </summary>
    [Theory]
    [InlineData(false, 250f, 180f)]
    [InlineData(false, 120f, 120f)]
    [InlineData(true, 250f, 0f)]
    public void A_shown_banner_lifts_the_bottom_panel_by_its_height_up_to_180_unless_ads_are_off(bool noAds, float banner, float lift)
    {
        using var game = Loaded();
        game.Game.NoAdPurchased = noAds;
        game.Game.MobileAdHandler.BannerHeight = banner;

        game.MainMenu.ToggleBottomPanelPosition(true);
        Assert.Equal(lift, game.MainMenu.View.BottomPanel.AnchoredPosition.Y);
        game.MainMenu.ToggleBottomPanelPosition(false);
        Assert.Equal(0f, game.MainMenu.View.BottomPanel.AnchoredPosition.Y);
    }

    [Fact]
    public void The_black_market_tutorial_starts_from_the_main_screen_at_most_once_per_install()
    {
        // Level 12 opens the black market. It is also past level 6, where the leaderboard tutorial
        // can start, so that one is marked done to keep it from getting in the way.
        using var game = Loaded(level: 12, save: g => g.Store.SetInt("GlobalLeaderboardTutorialCompleted", 1));
        var tutorial = game.Game.tutorialHandler;

        Assert.True(game.MainMenu.BlackMarketNotificaton);
        Assert.True(game.MainMenu.View.BlackMarket.Root.ActiveSelf);
        Assert.True(tutorial.BlackMarketTutorialActive);
        Assert.True(game.Ledger.blackMarketTutorialActive);
        Assert.True(tutorial.BlackMarketView.Page(1).GameObject.ActiveSelf);

        // Another return to the main screen does not start it a second time.
        game.MainMenu.OnEnterAnimation();
        Assert.Equal(0, tutorial.BlackMarketTutorialActiveNumber);
        // The one panel is the running tutorial itself; a second start would raise the count.
        Assert.Equal(1, Count(game));
    }

    [Fact]
    public void Returning_while_another_panel_is_open_leaves_the_building_locked_and_the_banner_held()
    {
        using var game = Loaded();
        var ui = game.Game.gameUIHandler;
        ui.settingsHandler.OnEnterAnimation();
        ui.storeHandler.OnEnterAnimation(false);
        // Set by hand, so the checks below show which return releases it: the one that still finds
        // settings open must not.
        ui.notificationHandler.OnHoldNotification = true;

        // Closing the store leads back to the hub while settings still counts as a panel, so
        // nothing is freed until settings closes too.
        ui.storeHandler.OnExitAnimation();

        Assert.False(game.Game.ScrollActive);
        Assert.True(ui.notificationHandler.OnHoldNotification);
        ui.settingsHandler.OnClickCloseButton();
        Assert.True(game.Game.ScrollActive);
        Assert.False(ui.notificationHandler.OnHoldNotification);
    }

    [Fact]
    public void The_info_bubbles_wait_for_the_tutorial_then_show_one_at_a_time_for_4_seconds()
    {
        using var game = Loaded(tutorialDone: false);
        var menu = game.MainMenu;
        menu.OnClickBalanceInfoButton();
        Assert.False(menu.View.BalanceInfo.ActiveSelf);

        // Set directly, so the tutorial need not be played through; the bubble that was refused a
        // moment ago must now open.
        game.Game.tutorialHandler.TutorialCompleted = true;
        menu.OnClickBalanceInfoButton();
        Assert.True(menu.View.BalanceInfo.ActiveSelf);
        // Opening one bubble closes the other, so two never overlap.
        menu.OnClickMoneyPerSecondInfoButton();
        Assert.False(menu.View.BalanceInfo.ActiveSelf);
        Assert.True(menu.View.MoneyPerSecondInfo.ActiveSelf);
        // 3.9 s and then 0.2 s check just before and just after the 4 seconds run out.
        game.Run(3.9);
        Assert.True(menu.View.MoneyPerSecondInfo.ActiveSelf);
        game.Run(0.2);
        Assert.False(menu.View.MoneyPerSecondInfo.ActiveSelf);

        menu.OnClickMoneyPerClickInfoButton();
        // A second press on the same button closes its bubble at once, without waiting for the 4
        // seconds.
        menu.OnClickMoneyPerClickInfoButton();
        Assert.False(menu.View.MoneyPerClickInfo.ActiveSelf);
    }
}
