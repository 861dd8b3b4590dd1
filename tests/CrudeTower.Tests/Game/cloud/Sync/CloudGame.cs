using CrudeTower.Engine.Hosting;
using CrudeTower.Game.Cloud.Sync;
using CrudeTower.Platform.Cloud;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Tests.Game.Cloud.Sync;

/// <summary>
/// One cloud (an in-memory store and an account service) and the devices that sign in to it:
/// each device is the real game on its own store and its own staging files.
/// </summary>
public sealed class CloudGame
{
    private int _devices;

    public ScriptedAccountService Account { get; } = new();

    public InMemoryCloudStorage Storage { get; } = new();

    /// <summary>A save at <paramref name="level"/> whose rewards, feature tutorials and reminder prompt are behind it, so nothing opens over the main screen.</summary>
    public static void AtLevel(InMemoryPreferenceStore store, int level)
    {
        foreach (var key in new[] { "gamelevel", "ThreeTabCustomizeAnimation", "LevelAfterCustomize", "CustomizeLevel" })
            store.SetInt(key, level);
        foreach (var done in new[]
        {
            "CustomizeTutorialCompleted", "CustomizeLocateTutorialCompleted", "EditTutorialDone", "EditResetTutorialDone", "BlackMarketTutorialCompleted",
            "PrestigeStoreCompleted", "PrestigeTutorialCompleted", "GlobalLeaderboardTutorialCompleted", "PlayerProfileTutorialCompleted", "NotificationAlertShown",
        })
            store.SetInt(done, 1);
    }

    /// <summary>Where the cloud keeps the copy of the account <paramref name="email"/>.</summary>
    public static string ObjectOf(string email = "player@example.test") =>
        "pmrandroidstorage/" + ScriptedAccountService.DefaultUserId(email) + "pmrzbk.json";

    /// <summary>
    /// A device on this cloud, its first-time tutorial done unless told otherwise, loaded and on
    /// the main screen; <paramref name="save"/> seeds its store. The services follow it across restarts.
    /// </summary>
    public GameTestHost Device(Action<InMemoryPreferenceStore>? save = null, bool tutorialDone = true, IReadOnlyDictionary<string, string>? settings = null,
        InMemoryPreferenceStore? store = null)
    {
        var game = new GameTestHost(store: store, settings: settings);
        if (tutorialDone)
            game.Store.SetInt("didtutorialfinish", 1);
        save?.Invoke(game.Store);
        var staging = new InMemoryStagingFiles("device" + ++_devices);
        Storage.Serve(staging);
        game.AddServices = host => Register(host, staging);
        Register(game.Host, staging);
        game.StartGame();
        game.FinishLoading();
        game.Run(1);
        return game;
    }

    private void Register(HeadlessHost host, InMemoryStagingFiles staging)
    {
        host.Services.Add(new AccountServiceSource(_ => Account));
        host.Services.Add<ICloudStorage>(Storage);
        host.Services.Add<IStagingFiles>(staging);
    }
}

/// <summary>What a player does with the cloud save, through the interface.</summary>
public static class CloudPlay
{
    /// <summary>The longest the routines of one sign-in wait in all: a fetch, then an upload.</summary>
    public const double SyncSeconds = 6;

    /// <summary>Opens the settings, presses Sign in, and lets the routines run their waits out.</summary>
    public static void SignInFromSettings(this GameTestHost game)
    {
        if (!game.Game.gameUIHandler.settingsHandler.IsOpen)
            game.Click("SettingsButton");
        game.Click("SignInButton");
        game.Run(SyncSeconds);
    }

    public static ZembrikCloudStorage Cloud(this GameTestHost game) => game.Game.zembrikCloudStorage;
}
