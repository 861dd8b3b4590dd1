/*
 * Checks the panel on which a player picks between the save on this computer and the copy in the
 * cloud. Each test first puts a document into the storage of a CloudGame, because the chooser
 * opens on a sign-in that finds a copy there. AtTheChooser then starts a device, signs it in and
 * hands back the running host. From there the tests click buttons by name, advance simulated
 * frames or seconds, and read the outcome from the panel's fields, the device's key store and the
 * stored cloud object.
 */
using CrudeTower.Game.Cloud.Chooser;
using CrudeTower.Game.Cloud.Document;
using CrudeTower.Game.Core;
using CrudeTower.Tests.Game.Cloud.Sync;

namespace CrudeTower.Tests.Game.Cloud.Chooser;

public class UIServerDataPanelTests
{
    /// <summary>
    /// Builds the copy from a fresh PlayerCloudData, so whatever is not passed here keeps its
    /// default, and stores it through the real writer. The level of 9 differs from the device's 4,
    /// which lets a test tell whose copy it is looking at. Call it before the device signs in.
    /// </summary>
    private static void PutCloudCopy(CloudGame cloud, int level = 9, int prestige = 1, string balance = "$ 1.5M", string mps = "$ 20K", string mpc = "$ 300") =>
        cloud.Storage.Objects[CloudGame.ObjectOf()] = CloudDocument.Write(
            new PlayerCloudData { level = level, prestigeLevel = prestige, currencyText = balance, mpsText = mps, mpcText = mpc, levelbar = 40f }.ToJson(), false);

    /// <summary>A device at level 4 that signed in from the settings panel and found a cloud copy: the chooser is open.</summary>
    private static GameTestHost AtTheChooser(CloudGame cloud, Action<CrudeTower.Platform.Preferences.InMemoryPreferenceStore>? save = null)
    {
        // The optional save step runs after AtLevel, so a test can add keys or override what
        // AtLevel wrote, and before the game starts reading the store.
        var game = cloud.Device(store =>
        {
            CloudGame.AtLevel(store, 4);
            save?.Invoke(store);
        });
        // Without a copy already in storage the assertion below would fail here, before the test's
        // own steps begin.
        game.SignInFromSettings();
        Assert.True(Chooser(game).panelActive);
        return game;
    }

    /// <summary>
    /// Looks the panel up through the current game on each call. After a reload game.Game is
    /// another object, so a panel fetched earlier belongs to the old game.
    /// </summary>
    private static UIServerDataPanel Chooser(GameTestHost game) => game.Game.gameUIHandler.serverDataPanel;

    /// <summary>
    /// The prestige shown is the stored number less one, with a dash when nothing is left: 3 shows
    /// "2", 2 shows "1", and both 1 and 0 show "-". The stored money text carries "$" and must come
    /// out with the symbol the device has saved.
    /// </summary>
    [Theory]
    [InlineData(1, "$", "$ 1.5M", "-")]
    [InlineData(2, "$", "$ 1.5M", "1")]
    [InlineData(3, "€", "€ 1.5M", "2")]
    [InlineData(0, "£", "£ 1.5M", "-")]
    public void The_cloud_column_shows_prestige_resets_and_money_in_the_device_symbol(int prestige, string symbol, string balance, string shownPrestige)
    {
        var cloud = new CloudGame();
        // Two dollar signs in one text prove that the symbol is replaced at each place it stands,
        // not just the first: with "€" the expected text is "€ 20K €".
        PutCloudCopy(cloud, prestige: prestige, mps: "$ 20K $");
        using var game = AtTheChooser(cloud, store => store.SetString("SavedCurrencySymbol", symbol));

        var chooser = Chooser(game);
        Assert.Equal((balance, shownPrestige, "9"), (chooser.serverBalance.Value, chooser.serverPrestige.Value, chooser.serverLevel.Value));
        Assert.Equal($"{symbol} 20K {symbol}", chooser.serverMPS.Value);
        Assert.Equal(40f, chooser.serverSlider.Value);
    }

    [Fact]
    public void The_device_column_follows_the_main_screen_while_the_chooser_is_open()
    {
        var cloud = new CloudGame();
        PutCloudCopy(cloud);
        // The device column follows the same less-one rule as the cloud column, so a stored
        // prestige of 4 is expected as "3", next to the level of 4 from AtTheChooser.
        using var game = AtTheChooser(cloud, store => store.SetInt("prestigelevel", 4));
        var chooser = Chooser(game);
        Assert.Equal(("4", "3"), (chooser.deviceLevel.Value, chooser.devicePrestige.Value));

        // The balance changes while the chooser is already open, so the column has to be refreshed
        // by the frames that follow; values copied once on opening would fail. 12,345 is expected
        // as "$ 12.34K".
        game.Ledger.UpdateCurrency(12_345, true, true, true);
        game.Frames(2);

        Assert.Equal(game.MainMenu.GetBalanceValue(), chooser.deviceBalance.Value);
        Assert.Equal("$ 12.34K", chooser.deviceBalance.Value);
        Assert.Equal(game.MainMenu.GetMpcValue(), chooser.deviceMPC.Value);
    }

    [Fact]
    public void No_goes_back_to_the_choice_and_the_other_button_asks_again_for_its_own_choice_and_the_back_key_cannot_skip_it()
    {
        var cloud = new CloudGame();
        PutCloudCopy(cloud);
        using var game = AtTheChooser(cloud);
        var chooser = Chooser(game);

        // The choice must be made: the back key neither closes the chooser nor opens the quit panel.
        game.Host.PressBack();
        game.Frame();
        Assert.True(chooser.panelActive);
        Assert.False(game.Game.gameUIHandler.QuitPanel.IsOpen);

        // The first click only selects and asks: index 2 stands for the cloud and 1 for the
        // device. No hides the question but leaves the chooser open, so the other choice can still
        // be made.
        game.Click("CloudChooseButton");
        Assert.Equal((2, "Take the progress from the cloud? It replaces the progress on this computer."), (chooser.selectionIndex, chooser.notificationMessage.Value));
        game.Click("ConfirmNoButton");
        Assert.False(chooser.notificationPanel.ActiveSelf);
        Assert.True(chooser.panelActive);

        game.Click("DeviceChooseButton");
        Assert.Equal(1, chooser.selectionIndex);
        Assert.True(game.IsShown("Keep the progress on this computer? It replaces the copy in the cloud."));
    }

    [Fact]
    public void Keeping_the_device_copy_closes_the_chooser_and_uploads_the_device_copy_over_the_cloud_one()
    {
        var cloud = new CloudGame();
        PutCloudCopy(cloud, level: 9);
        using var game = AtTheChooser(cloud);
        // Taken while the chooser is open, so the count must drop by exactly one when it closes;
        // the settings panel beneath stays open until the click on "Close".
        var panels = game.Game.gameUIHandler.ActivePanelCount;

        game.Click("DeviceChooseButton");
        game.Click("ConfirmYesButton");
        Assert.False(Chooser(game).panelActive);
        Assert.Equal(panels - 1, game.Game.gameUIHandler.ActivePanelCount);
        // Synced only once the upload is in.
        Assert.Equal(0, game.Store.GetInt("CheckServerPanelData"));
        // Gives the upload simulated time to finish. The flag in the store is 0 before this and 1
        // after it.
        game.Run(CloudPlay.SyncSeconds);

        // Level 4 in the stored object shows that the device's copy replaced the one put there at
        // level 9.
        Assert.True(CloudDocument.TryRead(cloud.Storage.Objects[CloudGame.ObjectOf()], out var uploaded, out _));
        Assert.Equal(4, uploaded.level);
        Assert.Equal(1, game.Store.GetInt("CheckServerPanelData"));
        Assert.False(game.Ledger.CloudDataAvailable);
        game.Click("Close");
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Fact]
    public void Taking_the_cloud_copy_mutes_the_taps_and_reloads_the_game_through_the_transit_scene()
    {
        var cloud = new CloudGame();
        PutCloudCopy(cloud);
        using var game = AtTheChooser(cloud);
        // The old game and its deals object are held from before the reload, so the test can later
        // see that both were destroyed and that new ones took their place.
        var first = game.Game;
        var deals = game.Host.Instance<CrudeTower.Game.Monetisation.Deals.SpecialDeals>();
        Assert.NotNull(deals);

        game.Click("CloudChooseButton");
        game.Click("ConfirmYesButton");

        Assert.True(first.audioHandler.forceMuteSfx);
        Assert.Equal(1, game.Store.GetInt("CheckServerPanelData"));
        Assert.True(game.Save.SkipOnLaunchInterstitial);
        Assert.Equal("Loading your cloud save…", game.Save.SyncDataText);
        // The old game must still be running after 2.9 simulated seconds, with the transfer
        // indicator shown; the reload comes only after that.
        game.Run(2.9);
        Assert.Same(first, game.Game);
        Assert.True(game.IsShown("CloudTransferIndicator"));

        // The wait ends, the transit scene shows the text and sends the game on.
        Assert.True(game.RunUntil(() => game.Host.Scenes.Get("EmptyScene") != null, realSeconds: 5, frameSeconds: 0.02f));
        var transit = game.Host.Scenes.Get("EmptyScene")!.FindComponents<CrudeTower.Game.Cloud.Reload.EmptySceneHandler>().Single();
        Assert.Equal("Loading your cloud save…", transit.loadingPanelText!.Value);
        Assert.True(first.IsDestroyed);
        Assert.True(deals!.IsDestroyed);

        // A few frames let the transit scene load the next game and go away. The new game must
        // start unmuted, as the mute was set on the old game's audio handler.
        game.Frames(3);
        Assert.True(game.Game.initialise);
        Assert.NotSame(first, game.Game);
        Assert.NotNull(game.Host.Instance<CrudeTower.Game.Monetisation.Deals.SpecialDeals>());
        Assert.Null(game.Host.Scenes.Get("EmptyScene"));
        Assert.False(game.Game.audioHandler.forceMuteSfx);
        Assert.DoesNotContain(game.Logs.Lines, l => l.Level == CrudeTower.Engine.Diagnostics.LogLevel.Error);
    }
}
