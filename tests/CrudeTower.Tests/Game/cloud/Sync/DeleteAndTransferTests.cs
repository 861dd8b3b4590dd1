/*
 * Deletes the cloud save through the settings panel and checks the outcome in three places: the
 * objects in the cloud store, the device's preferences, and what is shown on screen. SignedIn
 * brings a device to the point where a copy exists and the panel is open, and DeleteFromSettings
 * then presses through the confirmation. The failure cases make the network or the store refuse,
 * and the last test holds the store's calls open to see in which order they arrive.
 */
using CrudeTower.Platform.Network;

namespace CrudeTower.Tests.Game.Cloud.Sync;

public class DeleteAndTransferTests
{
    /// <summary>A device signed in from the settings panel, its copy in the cloud, the panel still open.</summary>
    private static GameTestHost SignedIn(CloudGame cloud, IReadOnlyDictionary<string, string>? settings = null)
    {
        var game = cloud.Device(settings: settings);
        game.SignInFromSettings();
        // Preconditions for the tests: without an uploaded copy, a later check that the store is
        // empty would prove nothing.
        Assert.True(cloud.Storage.Objects.ContainsKey(CloudGame.ObjectOf()));
        Assert.True(game.IsShown("DeleteProgressButton"));
        return game;
    }

    private static void DeleteFromSettings(GameTestHost game)
    {
        game.Click("DeleteProgressButton");
        game.Click("DeleteYesButton");
        // The delete runs as a routine of the game, so time has to pass before its result can be
        // checked.
        game.Run(2);
    }

    [Fact]
    public void Deleting_removes_the_cloud_copy_signs_out_and_returns_the_device_to_never_synced()
    {
        var cloud = new CloudGame();
        using var game = SignedIn(cloud);

        DeleteFromSettings(game);

        Assert.Empty(cloud.Storage.Objects);
        Assert.Equal(1, cloud.Account.SignOuts);
        Assert.Equal((0, 0), (game.Store.GetInt("CheckServerPanelData"), game.Store.GetInt("GoogleSignInActive")));
        // The stored value is the four-letter text "null", not a missing key or an empty string.
        Assert.Equal(("null", "null"), (game.Store.GetString("GooglePrivateIdKey"), game.Store.GetString("UserEmail")));
        Assert.Equal("", game.Cloud().privateuid);
        var settings = game.Game.gameUIHandler.settingsHandler;
        Assert.False(game.IsShown("DeleteProgressButton"));
        Assert.False(game.IsShown("player@example.test"));
        Assert.True(settings.View.signInButtonElement.Interactable);
        Assert.True(settings.closeButtonObject.ActiveSelf);

        // A second delete has no user to delete for: nothing reaches the store.
        var calls = cloud.Storage.Calls.Count;
        game.Cloud().DeleteProgressFunction();
        game.Run(2);
        Assert.Equal(calls, cloud.Storage.Calls.Count);
        Assert.True(game.IsShown("DeleteProgressFailed"));
    }

    /// <summary>
    /// The offline row has no store failure on purpose. If that delete reached the store it would
    /// succeed and remove the copy, so the surviving copy shows that it stopped earlier.
    /// </summary>
    public static TheoryData<string, bool, Exception?> FailedDeletes => new()
    {
        { "no network", true, null },
        { "the store fails", false, new IOException("connection reset") },
        { "the store cancels", false, new TaskCanceledException() },
    };

    [Theory]
    [MemberData(nameof(FailedDeletes))]
    public void A_delete_that_cannot_go_through_shows_the_delete_failed_panel_and_keeps_the_copy_and_the_sign_in(string what, bool offline, Exception? failure)
    {
        var cloud = new CloudGame();
        // Offline from the start: the sign-in and the upload need no web request, the delete asks for the network.
        using var game = SignedIn(cloud, offline ? new Dictionary<string, string> { [Reachability.ForceOfflineSetting] = "true" } : null);
        // Set only after SignedIn has finished; the upload has its own failure setting and is not
        // affected.
        cloud.Storage.DeleteFailure = failure;

        DeleteFromSettings(game);

        Assert.True(game.IsShown("DeleteProgressFailed"), what);
        Assert.Single(cloud.Storage.Objects);
        // Both flags stay at 1, the signed-in state that a successful delete turns to 0.
        Assert.Equal((1, 1), (game.Store.GetInt("CheckServerPanelData"), game.Store.GetInt("GoogleSignInActive")));
        Assert.Equal(0, cloud.Account.SignOuts);
        Assert.False(game.IsShown("CloudSignInIndicator"));

        // Its retry asks again, and once the store answers the copy goes.
        cloud.Storage.DeleteFailure = null;
        // The offline setting lasts as long as the device, so a retry could not succeed there.
        // That case closes the failure panel instead and checks that the settings can be closed
        // again.
        if (!offline)
        {
            game.Click("DeleteRetryButton");
            game.Run(2);
            Assert.Empty(cloud.Storage.Objects);
        }
        else
        {
            game.Click("DeleteFailedCloseButton");
            Assert.True(game.Game.gameUIHandler.settingsHandler.closeButtonObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_delete_asked_for_during_an_upload_waits_for_it_so_the_store_sees_one_transfer_at_a_time_in_order()
    {
        var cloud = new CloudGame();
        cloud.Account.SavedEmail = "player@example.test";
        // Hold must be set before the device is made, because Device starts the game and runs it,
        // and the upload would otherwise finish during that time.
        cloud.Storage.Hold = true;
        using var game = cloud.Device(store =>
        {
            // Seeds a device that has synced before. Together with the account's saved e-mail this
            // lets the launch sign in without a click.
            store.SetInt("CheckServerPanelData", 1);
            store.SetInt("GoogleSignInActive", 1);
            store.SetString("UserEmail", "player@example.test");
        });
        // The launch's silent sign-in has started its upload, and the store holds it.
        Assert.True(game.RunUntil(() => cloud.Storage.HeldCount == 1));

        game.Click("SettingsButton");
        Assert.True(game.IsShown("player@example.test"));
        DeleteFromSettings(game);
        // The two seconds inside DeleteFromSettings have passed and the store still holds only the
        // upload, so the delete has not been sent.
        Assert.Equal(1, cloud.Storage.HeldCount);

        // Releasing the upload takes the held count from 1 to 0, so when it is 1 again the held
        // call is the delete. The second release lets that finish.
        cloud.Storage.ReleaseOne();
        Assert.True(game.RunUntil(() => cloud.Storage.HeldCount == 1));
        cloud.Storage.ReleaseOne();
        game.Run(2);

        Assert.Equal(new[] { "upload " + CloudGame.ObjectOf(), "delete " + CloudGame.ObjectOf() }, cloud.Storage.Calls);
        // An overlap of the two calls would have raised this to 2, even if their order in Calls
        // were right.
        Assert.Equal(1, cloud.Storage.MostOpenAtOnce);
        Assert.Empty(cloud.Storage.Objects);
        Assert.Equal(0, game.Store.GetInt("CheckServerPanelData"));
        Assert.Contains(game.Logs.Lines, l => l.Message == "The Delete waits for the Upload in progress");
    }
}
