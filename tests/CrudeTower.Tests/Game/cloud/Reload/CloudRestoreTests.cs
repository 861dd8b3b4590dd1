/*
 * Plays a save's way from one computer to another through a shared CloudGame, which stands for the
 * cloud while each Device call makes a separate computer. FirstComputerUploads has to run first,
 * so that the second computer finds a copy when it signs in and has to choose. One test takes the
 * cloud copy and waits for the reload, and the other keeps the local copy. Both then read the
 * stored document back to see what the cloud holds.
 */
using CrudeTower.Game.Cloud.Document;
using CrudeTower.Tests.Game.Cloud.Sync;

namespace CrudeTower.Tests.Game.Cloud.Reload;

public class CloudRestoreTests
{
    private static PlayerCloudData InTheCloud(CloudGame cloud)
    {
        Assert.True(CloudDocument.TryRead(cloud.Storage.Objects[CloudGame.ObjectOf()], out var data, out var error), error);
        return data;
    }

    /// <summary>A first computer, at level 6 with a balance and a name of its own, signs in and uploads, then quits.</summary>
    private static void FirstComputerUploads(CloudGame cloud)
    {
        // Disposed when this method returns, so the first computer is gone before a test starts
        // the second and cannot upload again.
        using var first = cloud.Device(store =>
        {
            CloudGame.AtLevel(store, 6);
            store.SetString("gamescore", "123456");
            store.SetString("playername", "ACME OIL");
        });
        first.SignInFromSettings();
        Assert.Equal("123456", InTheCloud(cloud).currency);
    }

    [Fact]
    public void A_second_computer_that_takes_the_cloud_copy_starts_again_on_it_and_then_keeps_it_in_the_cloud()
    {
        var cloud = new CloudGame();
        FirstComputerUploads(cloud);

        using var second = cloud.Device();
        second.SignInFromSettings();
        Assert.Equal("6", second.Game.gameUIHandler.serverDataPanel.serverLevel.Value);
        // Kept to recognise the reload, as second.Game gives a different object afterwards.
        var before = second.Game;
        second.Click("CloudChooseButton");
        second.Click("ConfirmYesButton");
        // The old game's destruction is tested first because that game also has a loaded scene and
        // is initialised; without this the wait would end at once, before the reload.
        Assert.True(second.RunUntil(() => !before.IsDestroyed ? false : second.Host.Scenes.Get("GameScene") != null && second.Game.initialise, realSeconds: 10));

        Assert.Equal(123456, second.Ledger.currency);
        Assert.Equal(6, second.Save.Level);
        Assert.Equal("ACME OIL", second.Save.CompanyName);
        Assert.Equal(1, second.Store.GetInt("CheckServerPanelData"));

        // The reloaded game signs in by itself and uploads the save it now plays.
        second.FinishLoading();
        // Counts uploads over the whole cloud: the first is the first computer's, the second comes
        // from the reloaded game.
        Assert.True(second.RunUntil(() => cloud.Storage.Calls.Count(c => c.StartsWith("upload", StringComparison.Ordinal)) == 2));
        second.Run(CloudPlay.SyncSeconds);
        Assert.Equal("123456", InTheCloud(cloud).currency);
        Assert.Equal("ACME OIL", InTheCloud(cloud).companyName);
    }

    [Fact]
    public void Keeping_this_computers_copy_uploads_the_balance_it_has_now_though_the_ledger_did_not_save_while_the_chooser_waited()
    {
        var cloud = new CloudGame();
        FirstComputerUploads(cloud);

        using var second = cloud.Device(store => store.SetString("gamescore", "500"));
        second.SignInFromSettings();
        // Raises the running balance from 500 to 1500. The store must still say 500 two seconds
        // later, so an upload that took the stored value would send the wrong amount.
        second.Ledger.UpdateCurrency(1000, true, true, true);
        second.Run(2);
        Assert.Equal("500", second.Store.GetString("gamescore"));

        second.Click("DeviceChooseButton");
        second.Click("ConfirmYesButton");
        second.Run(CloudPlay.SyncSeconds);

        // Choosing the device brings the 1500 to both places, the cloud document and the local
        // store.
        Assert.Equal("1500", InTheCloud(cloud).currency);
        Assert.Equal("1500", second.Store.GetString("gamescore"));
    }
}
