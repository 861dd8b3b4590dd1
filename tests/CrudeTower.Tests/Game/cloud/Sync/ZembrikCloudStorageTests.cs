/*
 * Runs a whole game against a scripted account service and a cloud storage whose objects and calls
 * the test can read, and checks what each side holds after a sign-in. A test builds a CloudGame,
 * scripts its account or storage, starts a device over it, then signs in from the settings or lets
 * the launch do so. The stored flag CheckServerPanelData decides the path: at 0 a sign-in
 * downloads before anything else, at 1 the launch signs in silently and downloads nothing.
 * Failures have to be scripted before the step that meets them, and time has to be run on before
 * the result is read.
 */
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Cloud.Document;
using CrudeTower.Game.Cloud.Sync;
using CrudeTower.Platform.Cloud;

namespace CrudeTower.Tests.Game.Cloud.Sync;

public class ZembrikCloudStorageTests
{
    /// <summary>
    /// Uses the game's own writer, so the text has the exact form that CloudDocument.TryRead
    /// accepts and the broken rows below can damage it in one known place.
    /// </summary>
    private static string CloudDocumentOf(int level, int prestige = 1, string balance = "$ 1.5M") =>
        CloudDocument.Write(new PlayerCloudData { level = level, prestigeLevel = prestige, currencyText = balance, mpsText = "$ 20K", mpcText = "$ 300", levelbar = 40f }.ToJson(), false);

    /// <summary>
    /// Reads the stored object back through the game's own reader. A missing object throws at the
    /// lookup, and an unreadable one fails with the reader's own error as the message.
    /// </summary>
    private static PlayerCloudData Uploaded(CloudGame cloud, string email = "player@example.test")
    {
        Assert.True(CloudDocument.TryRead(cloud.Storage.Objects[CloudGame.ObjectOf(email)], out var data, out var error), error);
        return data;
    }

    [Fact]
    public void A_first_sign_in_with_no_cloud_copy_uploads_the_device_copy_and_marks_the_device_synced()
    {
        var cloud = new CloudGame();
        using var game = cloud.Device(store => CloudGame.AtLevel(store, 4));

        game.SignInFromSettings();

        Assert.Equal(4, Uploaded(cloud).level);
        // The exact list fixes the order: the cloud is asked first, so a copy already there can't
        // be overwritten unseen. It also rules out a second upload.
        Assert.Equal(new[] { "download " + CloudGame.ObjectOf(), "upload " + CloudGame.ObjectOf() }, cloud.Storage.Calls);
        Assert.Equal(1, game.Store.GetInt("CheckServerPanelData"));
        Assert.Equal((1, "player@example.test"), (game.Store.GetInt("GoogleSignInActive"), game.Store.GetString("UserEmail")));
        // The id is the one the cloud's check returned, here the first 32 lower-case hex digits of
        // the e-mail's SHA-256, not the e-mail itself.
        Assert.Equal(ScriptedAccountService.DefaultUserId("player@example.test"), game.Store.GetString("GooglePrivateIdKey"));
        // With no cloud copy there is nothing to choose between, so the chooser stays shut and the
        // ledger is free to save.
        Assert.False(game.Game.gameUIHandler.serverDataPanel.panelActive);
        Assert.False(game.Ledger.CloudDataAvailable);
        Assert.True(game.IsShown("player@example.test"));
        Assert.False(game.Game.gameUIHandler.settingsHandler.View.signInButtonElement.Interactable);
        // An MD5 hash is 128 bits, which is 32 hex digits, so the length check shows that a full
        // hash follows the prefix.
        Assert.Contains(game.Logs.Lines, l => l.Message.StartsWith("md5 hash = ", StringComparison.Ordinal) && l.Message.Length == "md5 hash = ".Length + 32);
        // Files staged for a transfer must be gone once it ends; the failing syncs below check the
        // same.
        Assert.Empty(((InMemoryStagingFiles)game.Host.Services.Get<IStagingFiles>()).Files);
        Assert.DoesNotContain(game.Logs.Lines, l => l.Level == LogLevel.Error);

        // The indicators are gone and the panel closes again.
        Assert.False(game.IsShown("CloudTransferIndicator"));
        game.Click("Close");
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Fact]
    public void A_first_sign_in_with_a_cloud_copy_opens_the_chooser_and_stops_the_ledger_saving_until_the_choice()
    {
        var cloud = new CloudGame();
        cloud.Storage.Objects[CloudGame.ObjectOf()] = CloudDocumentOf(level: 9, prestige: 3);
        using var game = cloud.Device(store => store.SetString("gamescore", "100"));

        game.SignInFromSettings();

        var chooser = game.Game.gameUIHandler.serverDataPanel;
        Assert.True(chooser.panelActive);
        Assert.True(game.IsShown("CloudChooseButton"));
        // The document holds prestige 3 and the chooser shows "2", one lower than the stored
        // number, while level and balance appear as written.
        Assert.Equal(("9", "$ 1.5M", "2"), (chooser.serverLevel.Value, chooser.serverBalance.Value, chooser.serverPrestige.Value));
        Assert.True(game.Ledger.CloudDataAvailable);
        // The flag stays 0 and no upload follows the download: finding a cloud copy doesn't settle
        // the first sync, only the player's choice can.
        Assert.Equal(0, game.Store.GetInt("CheckServerPanelData"));
        Assert.Equal(new[] { "download " + CloudGame.ObjectOf() }, cloud.Storage.Calls);

        // The device earns on, but the store keeps what it had: the choice may still write over it.
        game.Ledger.UpdateCurrency(500, true, true, true);
        // Gives the ledger three seconds in which a save could happen; without the run, the
        // unchanged "100" would prove little.
        game.Run(3);
        Assert.Equal("100", game.Store.GetString("gamescore"));
    }

    /// <summary>
    /// Rows that put an object in the cloud break the download or the reading of it; the last two
    /// leave the cloud empty, so the sync gets as far as the upload. The wrong-kind row relies on
    /// the writer producing exactly "spd_lvl":9, since otherwise Replace changes nothing and the
    /// copy stays valid. The size row uses spaces, one byte each in UTF-8, to be a single byte over
    /// the limit.
    /// </summary>
    public static TheoryData<string, Action<CloudGame>> BrokenFirstSyncs => new()
    {
        { "the download fails", c => { c.Storage.Objects[CloudGame.ObjectOf()] = CloudDocumentOf(9); c.Storage.DownloadFailure = new IOException("connection reset"); } },
        { "the download is cancelled", c => { c.Storage.Objects[CloudGame.ObjectOf()] = CloudDocumentOf(9); c.Storage.DownloadFailure = new TaskCanceledException(); } },
        { "the cloud copy is not a document", c => c.Storage.Objects[CloudGame.ObjectOf()] = "{\"spd_lvl\":" },
        { "the cloud copy is not an object", c => c.Storage.Objects[CloudGame.ObjectOf()] = "[1,2,3]" },
        { "the cloud copy has a value of the wrong kind", c => c.Storage.Objects[CloudGame.ObjectOf()] = CloudDocumentOf(9).Replace("\"spd_lvl\":9", "\"spd_lvl\":\"nine\"", StringComparison.Ordinal) },
        { "the cloud copy is larger than a save can be", c => c.Storage.Objects[CloudGame.ObjectOf()] = new string(' ', CloudDocument.MaxBytes + 1) },
        { "there is no copy and the upload fails", c => c.Storage.UploadFailure = new IOException("disk full") },
        { "there is no copy and the upload is cancelled", c => c.Storage.UploadFailure = new TaskCanceledException() },
    };

    [Theory]
    [MemberData(nameof(BrokenFirstSyncs))]
    public void A_first_sync_that_breaks_half_way_leaves_both_copies_as_they_were_and_the_device_unsynced(string what, Action<CloudGame> breakIt)
    {
        var cloud = new CloudGame();
        breakIt(cloud);
        // Copied into a new dictionary before the device starts. Keeping a reference to Objects
        // would compare the storage with itself and pass whatever the sync had done.
        var before = cloud.Storage.Objects.ToDictionary(o => o.Key, o => o.Value);
        using var game = cloud.Device(store => CloudGame.AtLevel(store, 4));

        game.SignInFromSettings();

        Assert.Equal(before, cloud.Storage.Objects);
        // At 0 the next sign-in still counts as a first sync and asks the cloud again, so a
        // failure half way can't pass for a finished one.
        Assert.Equal(0, game.Store.GetInt("CheckServerPanelData"));
        Assert.Equal(4, game.Store.GetInt("gamelevel"));
        Assert.False(game.Ledger.CloudDataAvailable);
        Assert.False(game.Game.gameUIHandler.serverDataPanel.panelActive);
        // The row's name serves only as the failure message, to tell which break left the notice
        // out.
        Assert.True(game.IsShown("SignInFailed"), what);
        Assert.Contains(game.Logs.Lines, l => l.Level == LogLevel.Error && l.Category == ZembrikCloudStorage.Category);
        Assert.Empty(((InMemoryStagingFiles)game.Host.Services.Get<IStagingFiles>()).Files);

        // Closing the notice gives the settings panel its close button back.
        game.Click("SignInFailedCloseButton");
        game.Click("Close");
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Fact]
    public void The_retry_of_a_failed_first_sync_signs_in_again_and_then_uploads()
    {
        var cloud = new CloudGame();
        cloud.Storage.UploadFailure = new IOException("disk full");
        using var game = cloud.Device();
        game.SignInFromSettings();
        Assert.True(game.IsShown("SignInFailed"));

        // Has to be cleared before the click, because the retry goes through the same upload
        // again.
        cloud.Storage.UploadFailure = null;
        game.Click("SignInRetryButton");
        game.Run(CloudPlay.SyncSeconds);

        // Two dialogs show that the retry repeats the whole sign-in and not just the upload that
        // failed.
        Assert.Equal(2, cloud.Account.Dialogs);
        Assert.True(cloud.Storage.Objects.ContainsKey(CloudGame.ObjectOf()));
        Assert.Equal(1, game.Store.GetInt("CheckServerPanelData"));
        Assert.False(game.IsShown("SignInFailed"));
    }

    /// <summary>
    /// The first three rows end before any user id is known. In the others the account is accepted
    /// but the id is not: it holds a path, upper case, nothing, or a slash. The last id is 129
    /// plain lower-case letters, so only its length can be the ground for refusing it.
    /// </summary>
    public static TheoryData<string, Action<ScriptedAccountService>> FailedSignIns => new()
    {
        { "the dialog is cancelled", a => a.DialogEmail = null },
        { "the dialog fails", a => a.DialogFails = true },
        { "the cloud refuses the token", a => a.AuthenticationFails = true },
        { "the cloud names a path for a user", a => a.UserIdOf = _ => "../../other" },
        { "the cloud names an upper-case user", a => a.UserIdOf = _ => "ABCDEF" },
        { "the cloud names no user", a => a.UserIdOf = _ => "" },
        { "the cloud names a user with a slash", a => a.UserIdOf = _ => "abc/def" },
        { "the cloud names a user too long", a => a.UserIdOf = _ => new string('a', 129) },
    };

    [Theory]
    [MemberData(nameof(FailedSignIns))]
    public void A_sign_in_that_fails_shows_the_failed_notice_stores_no_account_and_touches_no_cloud_object(string what, Action<ScriptedAccountService> breakIt)
    {
        var cloud = new CloudGame();
        breakIt(cloud.Account);
        using var game = cloud.Device();

        game.SignInFromSettings();

        Assert.True(game.IsShown("SignInFailed"), what);
        Assert.False(game.IsShown("CloudSignInIndicator"));
        // The id is refused before the storage is called at all, so not even a download is tried
        // with it.
        Assert.Empty(cloud.Storage.Calls);
        // "null" is the default handed to GetString, so these checks tell a key that was never
        // written from one that holds an empty text.
        Assert.Equal((0, "null", "null"), (game.Store.GetInt("GoogleSignInActive"), game.Store.GetString("GooglePrivateIdKey", "null"), game.Store.GetString("UserEmail", "null")));
        Assert.Equal("", game.Cloud().privateuid);
        // A failed sign-in must give back what it held: the sound plays again and the button can
        // be pressed for another try.
        Assert.False(game.Game.audioHandler.forceMuted);
        Assert.True(game.Game.gameUIHandler.settingsHandler.View.signInButtonElement.Interactable);
    }

    [Fact]
    public void Without_an_account_service_sign_in_fails_with_a_log_line_and_the_player_can_close_the_panel()
    {
        // A plain host is used in place of CloudGame's device, so no account service is
        // registered. The steps a device needs, from the tutorial flag to the end of loading, are
        // therefore done by hand.
        using var game = new GameTestHost();
        game.Store.SetInt("didtutorialfinish", 1);
        game.StartGame();
        game.FinishLoading();
        game.Run(1);

        game.SignInFromSettings();

        Assert.Contains(game.Logs.Lines, l => l.Message.Contains("No account service", StringComparison.Ordinal));
        game.Click("SignInFailedCloseButton");
        game.Click("Close");
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
        Assert.False(game.Game.audioHandler.forceMuted);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_synced_device_signs_in_silently_at_launch_and_uploads_only_once_the_first_time_tutorial_is_done(bool tutorialDone, int uploads)
    {
        var cloud = new CloudGame();
        // Without a saved e-mail the scripted service answers a silent sign-in with an exception,
        // and no upload could follow.
        cloud.Account.SavedEmail = "player@example.test";
        using var game = cloud.Device(store =>
        {
            store.SetInt("CheckServerPanelData", 1);
            CloudGame.AtLevel(store, 6);
        }, tutorialDone);

        Assert.True(game.RunUntil(() => cloud.Account.SilentSignIns == 1));
        // The run matters most for the row that expects 0: the count is taken only after an upload
        // would have had time to happen.
        game.Run(CloudPlay.SyncSeconds);

        Assert.Equal(uploads, cloud.Storage.Calls.Count(c => c.StartsWith("upload", StringComparison.Ordinal)));
        Assert.DoesNotContain(cloud.Storage.Calls, c => c.StartsWith("download", StringComparison.Ordinal));
        Assert.Equal(1, game.Store.GetInt("GoogleSignInActive"));
        Assert.False(game.IsShown("CloudTransferIndicator"));
        // Guarded because Uploaded throws when the cloud holds no object, which is the expected
        // outcome while the tutorial is unfinished.
        if (tutorialDone)
            Assert.Equal(6, Uploaded(cloud).level);
    }

    [Fact]
    public void A_silent_sign_in_that_fails_is_only_logged()
    {
        var cloud = new CloudGame();
        // SavedEmail is left null, so the launch does attempt the silent sign-in that the flag
        // asks for, and the attempt fails.
        using var game = cloud.Device(store => store.SetInt("CheckServerPanelData", 1));

        Assert.True(game.RunUntil(() => cloud.Account.SilentSignIns == 1));
        game.Run(2);

        Assert.Contains(game.Logs.Lines, l => l.Message.StartsWith("Dorn Server - Sign in failed ", StringComparison.Ordinal));
        // The player didn't ask for this sign-in, so its failure must not interrupt with a notice;
        // the log line is the only trace.
        Assert.False(game.IsShown("SignInFailed"));
        Assert.Empty(cloud.Storage.Calls);
    }
}
