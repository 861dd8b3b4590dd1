/*
 * Drives the passive income panel inside a hosted game: the stored amount and capacity are seeded
 * as the game starts, loading is run out, and buttons are clicked as a player would. The checks
 * then read the panel's view, the ledger, the preference store and the active panel count, so the
 * wiring between them is covered too. Loading has to end before the main screen's button is
 * clicked, and its end opens the panel by itself when the store is full. Tests that open the panel
 * by hand therefore seed a store below its capacity.
 */
using System.Numerics;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.PassiveIncome;
using CrudeTower.Tests.Game.Core.Upgrades;
using CrudeTower.Tests.Game.Monetisation.Ads;

namespace CrudeTower.Tests.Game.UI.PassiveIncome;

public class PassiveIncomeHandlerTests
{
    /// <summary>
    /// Amounts are given as text because the store keeps them as strings. With the default capacity
    /// of 1000, a stored 500 is a store half full.
    /// </summary>
    private static GameTestHost Game(string stored, string capacity = "1000") => UpgradeTestData.StartedGame(g =>
    {
        g.Store.SetString("KavrostelPassiveIncome", stored);
        g.Store.SetString("totalcapacity", capacity);
        // Mission 10 sums the passive income collected, which shows what each collection reported.
        g.Store.SetInt("CurrentMission", 10);
    });

    private static PassiveIncomeHandler Panel(GameTestHost game) => game.Game.gameUIHandler.passiveIncomeHandler;

    /// <summary>Ends the loading bar and opens the panel with the main screen's button.</summary>
    private static void Open(GameTestHost game)
    {
        game.FinishLoading();
        game.Frame();
        game.Click(game.MainMenu.View.PassiveIncome.Button.GameObject);
    }

    [Fact]
    public void Collecting_pays_the_store_empties_it_returns_to_the_main_screen_and_asks_for_permission()
    {
        using var game = Game("500");
        var panel = Panel(game);
        game.FinishLoading();
        game.Frame();
        // Taken after loading and before the panel opens, so the later checks compare with this
        // baseline.
        var count = game.Game.gameUIHandler.ActivePanelCount;

        Open(game);
        Assert.Equal("$ 500 / $ 1K", panel.View.BarText.Value);
        // The slider holds the empty part in percent: 500 of 1000 leaves 50 empty, while a full
        // store reads 0.
        Assert.Equal(50f, panel.View.Slider.Value);
        Assert.True(panel.View.CollectButton.Interactable);
        Assert.False(panel.View.VideoOfferPanel.ActiveSelf);
        Assert.Equal(count + 1, game.Game.gameUIHandler.ActivePanelCount);

        game.Click(panel.View.CollectButton.GameObject);
        Assert.Equal(new BigInteger(500), game.Ledger.currency);
        Assert.Equal(new BigInteger(500), game.Ledger.currencyLevel);
        Assert.Equal(BigInteger.Zero, game.ThreeTab().operationHandler.PassiveIncome);
        // The "?" default tells a stored zero from a key that is missing.
        Assert.Equal("0", game.Store.GetString("KavrostelPassiveIncome", "?"));
        Assert.False(panel.IsOpen);
        Assert.Equal(new BigInteger(500), game.Game.objectiveManager.OfflineCurrency);
        // The permission prompt opens at the first collection, also when the store was not full, and holds the one count.
        Assert.True(panel.notificationAlertHandler.panelActive);
        Assert.Equal(count + 1, game.Game.gameUIHandler.ActivePanelCount);
        game.Click("NotificationNo");
        Assert.Equal(count, game.Game.gameUIHandler.ActivePanelCount);

        // Reopened with nothing left to collect, the panel must not let the player collect again.
        panel.OnEnterAnimation();
        Assert.False(panel.View.CollectButton.Interactable);
    }

    [Fact]
    public void A_full_store_doubled_by_a_rewarded_video_pays_twice_and_asks_for_notification_permission()
    {
        using var game = Game("100", capacity: "100");
        var panel = Panel(game);
        // The end of loading opens the panel over the full store.
        game.FinishLoading();
        game.Frame();
        Assert.True(panel.IsOpen);
        Assert.Equal(0f, panel.View.Slider.Value);
        Assert.True(panel.View.VideoOfferPanel.ActiveSelf);
        // The offer names the doubled amount, 2 x 100, before any video was watched.
        Assert.Equal("You earned $ 200", panel.View.EarnedText.Value);

        game.Click(panel.View.AdButton.GameObject);
        // No video is ready: the notice says so at once, nothing is doubled and the request is spent.
        Assert.True(game.Game.noadSomePanelActive.IsShown);
        Assert.False(panel.videoAdActive);
        Assert.Equal(1, panel.watchedAd);
        // From here a video can load. The notice is closed and the loads are awaited first, so the
        // next click on the offer finds a video ready.
        game.SetFill(1f);
        game.OkayTheNoAdNotice();
        game.WaitForLoads();

        // A view that another feature asked for doubles nothing here.
        game.WatchUnarmedVideo();
        Assert.Equal(1, panel.watchedAd);

        game.Click(panel.View.AdButton.GameObject);
        game.WatchToEndAndClose();
        // This counter includes the request spent without a video, so it reads 2 after one real
        // view. The doubling rests on the separate mark below, which collecting sets back to 0.
        Assert.Equal(2, panel.watchedAd);
        Assert.Equal(1, panel.WatchedAdPassiveIncome);
        Assert.False(panel.View.VideoOfferPanel.ActiveSelf);
        Assert.False(panel.View.BackButton.ActiveSelf);
        Assert.True(panel.View.DoubleRewardMarker.ActiveSelf);

        game.Click(panel.View.CollectButton.GameObject);
        Assert.Equal(new BigInteger(200), game.Ledger.currency);
        Assert.Equal(new BigInteger(200), game.Game.objectiveManager.OfflineCurrency);
        Assert.True(panel.notificationAlertHandler.panelActive);
        Assert.Equal(0, panel.WatchedAdPassiveIncome);
    }

    [Fact]
    public void The_panel_refreshes_the_bar_while_it_is_open()
    {
        using var game = UpgradeTestData.StartedGame(g =>
        {
            g.Store.SetString("KavrostelPassiveIncome", "0");
            // 7200 an hour divided by 3600 seconds gives 2 a second.
            g.Store.SetString("totalhrs", "7200");
            g.Store.SetString("totalcapacity", "100000");
        });
        var panel = Panel(game);
        var operations = game.ThreeTab().operationHandler;
        Open(game);
        Assert.Equal(2f, panel.waitTime);

        // At 2 a second, refreshed every 2 seconds.
        game.Run(4.1);
        // Two refreshes fit into 4.1 seconds and each adds 2 x 2 = 4, which makes 8.
        Assert.Equal("$ 8 / $ 100K", panel.View.BarText.Value);
        Assert.Equal(new BigInteger(8), operations.PassiveIncome);
        game.Click(panel.View.BackButton);
        // Longer than one refresh interval, so an unchanged amount shows that a closed panel has
        // stopped refreshing.
        game.Run(2.5);
        Assert.Equal(new BigInteger(8), operations.PassiveIncome);
        Assert.Equal("$ 8 / $ 100K", panel.View.BarText.Value);
    }

    [Theory]
    [InlineData("100", true)]
    [InlineData("98", false)]
    public void The_end_of_loading_leaves_the_panel_open_only_over_a_full_store(string stored, bool open)
    {
        using var game = Game(stored, capacity: "100");
        var panel = Panel(game);
        // Lets game time carry the loading bar to its end, which the next check confirms before
        // the panel's state is read.
        game.Run(7.5);

        Assert.True(game.Game.gameUIHandler.loadingHandler.LoadingDone);
        Assert.Equal(open, panel.IsOpen);
        Assert.Equal(open ? 1 : 0, game.Game.gameUIHandler.ActivePanelCount);

        // Once a run: a second check opens nothing.
        panel.OnExitAnimation();
        panel.CheckForStartPassiveIncomeFull();
        Assert.False(panel.IsOpen);
    }

    [Fact]
    public void Increase_size_trades_the_panel_for_the_operations_tab()
    {
        using var game = Game("10");
        var panel = Panel(game);
        Open(game);
        game.Click(panel.View.IncreaseSizeButton.GameObject);

        Assert.False(panel.IsOpen);
        Assert.True(game.ThreeTab().IsOpen);
        // The tab index counts from 1 and the contents from 0, so tab 3 is the content at index 2.
        Assert.Equal(3, game.ThreeTab().tabIndex);
        Assert.True(game.ThreeTab().tabContents[2].ActiveSelf);
    }
}
