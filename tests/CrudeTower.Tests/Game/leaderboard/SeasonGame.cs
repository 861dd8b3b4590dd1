using System.Globalization;
using CrudeTower.Game.Leaderboard.Board;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Platform.Preferences;
using CrudeTower.Tests.Game.Leaderboard.Season;
using CrudeTower.Tests.Game.Monetisation.Ads;
using CrudeTower.Tests.Game.Tutorial.Features;

namespace CrudeTower.Tests.Game.Leaderboard;

/// <summary>
/// The game for the leaderboard's tests: a finished-tutorial save at a level, the season document
/// served from a scripted address (the built-in one unless told otherwise), a network clock the
/// test sets, and a tap earning 100 with nothing earned per second, so balances move only as the test says.
/// </summary>
internal static class SeasonGame
{
    public const string DocumentUrl = "https://season.test/config.json";

    /// <param name="ads">Whether the simulated ad network fills (it fills nothing otherwise).</param>
    public static GameTestHost Start(string? document = null, int level = 6, bool leaderboardTutorialDone = true, DateTime? now = null, Action<InMemoryPreferenceStore>? save = null, bool ads = false)
    {
        var settings = ads ? AdTestKit.Filling() : new Dictionary<string, string>();
        settings[SeasonSettings.UrlSetting] = DocumentUrl;
        var game = new GameTestHost(settings: settings);
        Serve(game, document ?? SeasonDocumentTests.BuiltIn().ToJsonString());
        SetNetworkTime(game, now ?? GameTestHost.StartUtc);
        var store = game.Store;
        store.SetInt("didtutorialfinish", 1);
        store.SetInt("TutorialActiveNumber", 25);
        store.SetInt("gamelevel", level);
        store.SetInt("ThreeTabCustomizeAnimation", level);
        store.SetInt("LevelAfterCustomize", level);
        store.SetInt("CustomizeLevel", level);
        store.SetInt("PlayerProfileTutorialCompleted", 1);
        // Past the layout tutorials, which would hold the main screen from level 3.
        FeatureTutorialPlayer.SkipLayoutTutorials(store);
        store.SetInt("GlobalLeaderboardTutorialCompleted", leaderboardTutorialDone ? 1 : 0);
        store.SetInt("NoAdPurchased", 1);
        // The other feature tutorials of these levels are done; they would take the main screen first.
        foreach (var done in new[] { "EditTutorialDone", "EditResetTutorialDone", "CustomizeTutorialCompleted", "CustomizeLocateTutorialCompleted", "PrestigeTutorialCompleted", "PrestigeStoreCompleted", "BlackMarketTutorialCompleted" })
            store.SetInt(done, 1);
        store.SetString("tatalreput", "100");
        store.SetString("territorytotal", "0");
        save?.Invoke(store);
        game.StartGame();
        Settle(game, 0);
        return game;
    }

    public static LeaderboardDataHandler Engine(this GameTestHost game) => game.Game.LeaderboardDataHandler;

    public static LeaderboardHandler Board(this GameTestHost game) => game.Game.gameUIHandler.leaderboardHandler;

    public static void Serve(GameTestHost game, string document) => game.FakeHttp!.Respond(DocumentUrl, 200, document);

    /// <summary>What the scripted network clock answers from now on (read at the next launch).</summary>
    public static void SetNetworkTime(GameTestHost game, DateTime utc) =>
        game.FakeHttp!.Respond(GameTestHost.ScriptedClockUrl, 200, "", ("Date", utc.ToString("r", CultureInfo.InvariantCulture)));

    /// <summary>Quits and launches again <paramref name="away"/> later on both clocks.</summary>
    public static void RelaunchAfter(this GameTestHost game, TimeSpan away)
    {
        SetNetworkTime(game, game.Game.InternetDateTime + away);
        var fetched = Fetches(game);
        game.Restart(away);
        Settle(game, fetched);
    }

    /// <summary>Loading ends, the network time arrives, the engine starts and this launch's document is fetched.</summary>
    private static void Settle(GameTestHost game, int fetchedBefore)
    {
        game.FinishLoading();
        Assert.True(game.RunUntil(() => game.Engine().initialised && Fetches(game) > fetchedBefore));
        game.Run(0.5);
    }

    private static int Fetches(GameTestHost game) => game.FakeHttp!.RequestedUrls.Count(u => u == DocumentUrl);
}
