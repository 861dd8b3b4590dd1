/*
 * Plays the developer panel on the headless game host and checks what its buttons do to the
 * balances, the mission flags, the save and the ads. A game is seeded and brought to the main
 * screen by OnMainScreen, Opened then clicks through to the panel, and the tests click widgets by
 * name. Results are read from the ledger, the store, the log, the sound count or the ad card
 * rather than from the panel alone. Seeds go into the store before the game starts, and baselines
 * such as sound counts are taken after the panel opens.
 */
using System.Numerics;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Tutorial.Developer;
using CrudeTower.Platform.Ads;
using CrudeTower.Tests.Game.Monetisation.Ads;

namespace CrudeTower.Tests.Game.Tutorial.Developer;

public class CheatUIHandlerTests
{
    /// <summary>
    /// A 20 followed by 15 zeros, 2 × 10^16: the amount that the typed "20MB" has to stand for in
    /// the money test.
    /// </summary>
    private static readonly BigInteger TwentyMb = BigInteger.Parse("20" + new string('0', 15), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A game past its first launch, on the main screen, in test mode unless told otherwise.</summary>
    private static GameTestHost OnMainScreen(bool testMode = true, Action<GameTestHost>? setup = null, Dictionary<string, string>? settings = null)
    {
        var game = new GameTestHost(testMode: testMode, settings: settings);
        game.Store.SetInt("didtutorialfinish", 1);
        game.Store.SetInt("KavrostelLaunchCounter", 1);
        // Runs after the two defaults, so a test can overwrite them, and before StartGame, so the
        // game starts with the seeded values already in the store.
        setup?.Invoke(game);
        game.StartGame();
        game.FinishLoading();
        game.Run(1);
        return game;
    }

    /// <summary>The developer panel, opened from the main screen's developer button.</summary>
    private static CheatUIHandler Opened(GameTestHost game)
    {
        // Needs a game in test mode, since the button is not shown otherwise. The assertion below
        // makes a panel that failed to open fail here and not at some later click.
        game.Click("DeveloperButton");
        var panel = game.Game.gameUIHandler.CheatUIHandler;
        Assert.True(panel.IsOpen);
        return panel;
    }

    [Fact]
    public void Outside_test_mode_the_developer_button_and_its_panel_are_never_shown()
    {
        using var game = OnMainScreen(testMode: false);

        Assert.False(game.IsShown("DeveloperButton"));
        Assert.False(game.IsShown("EventButton"));
        Assert.False(game.Game.gameUIHandler.CheatUIHandler.IsOpen);
        // Goes further than IsOpen: the panel's buttons cannot even be looked up by name, so no
        // click could reach them.
        Assert.Throws<InvalidOperationException>(() => game.Widget("ExtraMoneyButton"));
    }

    [Fact]
    public void In_test_mode_the_developer_button_opens_the_panel_uncounted_and_its_close_returns_to_the_main_screen()
    {
        using var game = OnMainScreen();
        var ui = game.Game.gameUIHandler;
        // Taken before the panel opens. Opening must not raise the count and closing must not
        // lower it; a close that subtracted a panel never added would leave the count one too low.
        var count = ui.ActivePanelCount;

        var panel = Opened(game);

        Assert.Equal(count, ui.ActivePanelCount);
        Assert.True(game.IsShown("ClearDataButton"));
        game.Click(panel.View.Close.GameObject);
        Assert.False(panel.IsOpen);
        Assert.Equal(count, ui.ActivePanelCount);
        Assert.True(game.Game.ScrollActive);
        Assert.True(game.IsShown("DeveloperButton"));
    }

    /// <summary>
    /// The game starts with a balance of 10^16 and level money of 100, and 2 × 10^16 is typed.
    /// Adding gives 3 × 10^16; the level button adds the same amount to the level money as well,
    /// giving 20000000000000100. Subtracting would give -10^16, so the balance stops at 0 and the
    /// level money keeps its 100.
    /// </summary>
    [Theory]
    [InlineData("ExtraMoneyButton", "30000000000000000", "100")]
    [InlineData("ExtraMoneyForLevelButton", "30000000000000000", "20000000000000100")]
    [InlineData("MinusExtraMoneyButton", "0", "100")]
    public void A_typed_short_amount_shows_in_short_notation_and_each_money_button_posts_it(string button, string balance, string levelMoney)
    {
        using var game = OnMainScreen(setup: g =>
        {
            g.Store.SetString("gamescore", "10000000000000000");
            g.Store.SetString("KavrostelLevelCurrency", "100");
        });
        var panel = Opened(game);
        // Counted once the panel is open, so the click on the developer button is not part of the
        // difference and exactly one more sound belongs to the money button.
        var sounds = game.SoundsPlayed("ButtonSound");

        panel.View.InputField.Text = "20MB";
        // The expected text comes from the game's own converter, so this checks that the panel
        // understood "20MB" as the full number without fixing how the short form is spelled.
        Assert.Equal(game.Game.currencyConverter.MegaShortForm(TwentyMb.ToString(System.Globalization.CultureInfo.InvariantCulture)), panel.View.InputFieldOutput.Value);
        game.Click(button);

        Assert.Equal(BigInteger.Parse(balance, System.Globalization.CultureInfo.InvariantCulture), game.Ledger.currency);
        Assert.Equal(BigInteger.Parse(levelMoney, System.Globalization.CultureInfo.InvariantCulture), game.Ledger.currencyLevel);
        Assert.Equal(sounds + 1, game.SoundsPlayed("ButtonSound"));
    }

    [Fact]
    public void An_amount_that_is_no_amount_is_shown_as_typed_and_moves_no_money()
    {
        using var game = OnMainScreen(setup: g => g.Store.SetString("gamescore", "700"));
        var panel = Opened(game);
        // The output reads "1" before anything has been typed.
        Assert.Equal("1", panel.View.InputFieldOutput.Value);

        // A signed number is refused too: read as minus five it would have left 695. The balance
        // is checked after both clicks, so either one moving money breaks the 700.
        panel.View.InputField.Text = "-5";
        game.Click("ExtraMoneyButton");
        panel.View.InputField.Text = "lots";
        game.Click("MinusExtraMoneyButton");

        Assert.Equal("lots", panel.View.InputFieldOutput.Value);
        Assert.Equal(new BigInteger(700), game.Ledger.currency);
        Assert.Contains(game.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"lots\" is not an amount", StringComparison.Ordinal));
    }

    [Fact]
    public void The_mission_jump_marks_the_missions_before_the_chosen_one_done_and_paid_and_the_rest_undone_then_quits()
    {
        var pauseEnd = GameTestHost.StartUtc.AddMinutes(2);
        using var game = OnMainScreen(setup: g =>
        {
            // The save stands at mission 5 with flags set on missions 9 and 38, both beyond the
            // mission chosen later. The jump therefore has to clear old progress as well as write
            // the new.
            g.Store.SetInt("FirstTimeUpdateMission", 1);
            g.Store.SetInt("CurrentMission", 5);
            g.Store.SetInt("Mission9Objective2", 1);
            g.Store.SetInt("Mission38RewardGiven", 1);
            g.Store.SetInt("Objective1CharacterLevel", 4);
            g.Store.SetString("OfflineCurrency", "900");
        });
        // Written once the game is running, as it goes through the game's own save. The mission
        // jump must leave this time as it is.
        game.Save.SetDateTimeData(CrudeTower.Game.Core.Save.StoredKeys.MissionCoolDownTime, pauseEnd);
        var panel = Opened(game);
        Assert.Equal("5", panel.View.MissionTextElement.Value);

        // Two steps up and one down from 5 make 6, which exercises both buttons before the choice
        // is confirmed.
        game.Click("PlusMission");
        game.Click("PlusMission");
        game.Click("MinusMission");
        Assert.Equal("6", panel.View.MissionTextElement.Value);
        game.Click("MissionOkayButton");

        var store = game.Store;
        for (var a = 0; a <= 38; a++)
        {
            // The chosen mission itself counts as not done: with 6 chosen, mission 5 expects 1 for
            // its reward and all three objectives, while mission 6 expects 0.
            var expected = a < 6 ? 1 : 0;
            foreach (var key in new[] { "RewardGiven", "Objective1", "Objective2", "Objective3" })
                Assert.True(expected == store.GetInt($"Mission{a}{key}"), $"Mission{a}{key} should be {expected}");
        }

        Assert.Equal(6, store.GetInt("CurrentMission"));
        // Progress counted towards an objective and the stored offline money are reset along with
        // the flags; the seeds were 4 and 900.
        Assert.Equal(0, store.GetInt("Objective1CharacterLevel"));
        Assert.Equal("0", store.GetString("OfflineCurrency"));
        Assert.Equal(pauseEnd, game.Save.GetDateTimeData(CrudeTower.Game.Core.Save.StoredKeys.MissionCoolDownTime));
        Assert.True(game.Host.QuitRequested);
    }

    [Fact]
    public void The_chosen_mission_stays_between_0_and_the_chains_end()
    {
        using var game = OnMainScreen(setup: g => g.Store.SetInt("CurrentMission", 37));
        var panel = Opened(game);

        // From 37 the first click reaches 38 and the other two change nothing. Of the 40 clicks
        // down, 38 reach 0 and the last two are absorbed there.
        for (var i = 0; i < 3; i++)
            game.Click("PlusMission");
        Assert.Equal("38", panel.View.MissionTextElement.Value);
        for (var i = 0; i < 40; i++)
            game.Click("MinusMission");
        Assert.Equal("0", panel.View.MissionTextElement.Value);
        // Stepping through missions does not quit; in the test above the quit comes with the okay
        // button.
        Assert.False(game.Host.QuitRequested);
    }

    [Fact]
    public void Clear_data_empties_the_save_for_good_even_through_the_saves_of_the_quit()
    {
        using var game = OnMainScreen(setup: g => g.Store.SetString("gamescore", "12345"));
        game.Run(2);
        Opened(game);

        game.Click("ClearDataButton");

        Assert.True(game.Host.QuitRequested);
        // The committed save is already empty at the click, before the shutdown has run.
        Assert.Empty(game.Store.Committed);
        // Shutting down and flushing could write the running game's values back, so the store is
        // checked again after both.
        game.Host.Shutdown();
        game.Store.Flush();
        Assert.Empty(game.Store.Values);
    }

    [Fact]
    public void The_ad_buttons_load_and_show_the_live_networks_ads_and_the_orders_show_one_network_a_line()
    {
        // Ads take 0.2 seconds to load here, so each run of 0.5 seconds below is long enough for a
        // requested ad to become ready.
        using var game = OnMainScreen(settings: AdTestKit.Filling((AdNetworkSettings.LoadSecondsSetting, "0.2")));
        var panel = Opened(game);
        Assert.Equal("admob\n", panel.View.ActiveAdNetworks.Value);
        Assert.Equal("admob\n", panel.View.ActiveInterstitialAdNetworks.Value);
        game.Run(0.5);
        Assert.True(game.Live().CanShowRewarded);

        game.Click("ShowVideoAdMob");
        Assert.Equal(AdFormat.Rewarded, game.Card().Format);
        game.WatchToEndAndClose();

        // The first rewarded ad has been watched and closed, so this asks for another and waits
        // for it to be ready.
        game.Click("RequestVideoAdMob");
        game.Run(0.5);
        Assert.True(game.Live().CanShowRewarded);

        game.Click("RequestInterstitialAdMob");
        game.Run(0.5);
        Assert.True(game.Live().CanShowOnGameOperation);
        game.Click("ShowInterstitialAdMob");
        Assert.Equal(AdFormat.Interstitial, game.Card().Format);
    }

    [Theory]
    [InlineData("RequestInterstitialAppLovin")]
    [InlineData("ShowVideoChartboost")]
    [InlineData("ShowInterstitialFacebook")]
    [InlineData("ShowMediationTestSuite")]
    public void The_ad_buttons_of_networks_the_game_has_no_ads_from_only_sound(string button)
    {
        using var game = OnMainScreen(settings: AdTestKit.Filling());
        Opened(game);
        var sounds = game.SoundsPlayed("ButtonSound");

        game.Click(button);
        // Leaves two seconds for an ad to turn up late; without the wait, the check for no card
        // would only cover the moment of the click.
        game.Run(2);

        Assert.Equal(sounds + 1, game.SoundsPlayed("ButtonSound"));
        Assert.Null(game.Network().ShownCard);
    }

    [Fact]
    public void The_ad_inspector_button_asks_the_network_for_its_inspector()
    {
        using var game = OnMainScreen();
        Opened(game);

        game.Click("ShowAdInspector");

        // The network's answer in the log is the evidence that the click reached it.
        Assert.Contains(game.Logs.Lines, l => l.Message.Contains("no ad inspector", StringComparison.Ordinal));
    }
}
