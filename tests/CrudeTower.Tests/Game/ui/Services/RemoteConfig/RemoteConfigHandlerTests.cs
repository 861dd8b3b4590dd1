/*
 * Follows the remote configuration from the request to its use: a loopback server sends it, the
 * handler parses it and commits it to the preference store, and later launches read it from there.
 * The games of one test share the server, the HTTP client and usually the store, so a second game
 * finds the cache left by the first. A test sets the reply with Serve, waits with Fetched, and
 * compares the five values with Served, BuiltIn or Nothing. Fetched means only that the attempt
 * has ended, so the values and the log have to show whether it succeeded.
 */
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Services.RemoteConfig;
using CrudeTower.Platform.Http;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Tests.Game.UI.Services.RemoteConfig;

/// <summary>The remote configuration fetched from a real HTTP server on the loopback address, cached, and used offline.</summary>
public sealed class RemoteConfigHandlerTests : IDisposable
{
    /// <summary>
    /// All five android values differ from the built-in ones, so a value that was not taken over
    /// shows. The 999 under apple would show if the wrong platform's object were read.
    /// </summary>
    private const string Document = """
        {"android": {"operation_ad_off": true, "language_bundle_version": 7, "operation_ad_time_sec": 45,
                     "rewarded_ad_sequence": ["admob", "applovin"], "interstital_ad_sequence": ["chartboost", "admob"]},
         "apple": {"operation_ad_time_sec": 999}}
        """;

    private static readonly DateTime ServerTime = new(2026, 7, 1, 9, 30, 0, DateTimeKind.Utc);

    private readonly LoopbackHttpServer _server = new();
    /// <summary>
    /// The time limit makes an unanswered request end as a failure instead of holding up the test.
    /// </summary>
    private readonly SystemHttpClient _http = new(TimeSpan.FromSeconds(5));
    private readonly InMemoryPreferenceStore _store = new();

    /// <summary>
    /// xUnit creates a new instance for each test, so each begins with this reply and an empty
    /// store.
    /// </summary>
    public RemoteConfigHandlerTests() => Serve(LoopbackHttpServer.Reply.WithBody(Document));

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Replies go by path. The test configuration has an ad time of 5 against 45 in the main one,
    /// so the value alone tells which address was read.
    /// </summary>
    private void Serve(LoopbackHttpServer.Reply config, LoopbackHttpServer.Reply? test = null) =>
        _server.RespondTo = (path, _) => path switch
        {
            "/clock" => LoopbackHttpServer.Reply.WithDate(ServerTime),
            "/config" => config,
            "/test-config" => test ?? LoopbackHttpServer.Reply.WithBody("""{"android": {"operation_ad_time_sec": 5}}"""),
            _ => LoopbackHttpServer.Reply.NoDate(404),
        };

    private GameTestHost Game(bool testMode = false, bool withTestUrl = false, bool forceOffline = false)
    {
        var settings = new Dictionary<string, string> { [RemoteConfigSettings.UrlSetting] = _server.UrlOf("/config") };
        // Leaving the setting out altogether is what switched off means for the test address.
        if (withTestUrl)
            settings[RemoteConfigSettings.TestUrlSetting] = _server.UrlOf("/test-config");
        if (forceOffline)
            settings["forceOffline"] = "true";
        return new GameTestHost(testMode, _http, _server.Url, _store, settings);
    }

    private static RemoteConfigHandler Remote(GameTestHost game) => game.Game.remoteConfigHandler;

    /// <summary>
    /// Keeps the game running until the attempt has ended. This is true after a failed fetch as
    /// well.
    /// </summary>
    private static bool Fetched(GameTestHost game) => game.RunUntil(() => Remote(game).RemoteFetchCompleted);

    // The five values, each list as its names in order between brackets.
    private static (bool, int, int, string, string) Values(RemoteConfigHandler remote) =>
        (remote.OperationAdDeactivated, remote.RemoteLanguageBundleVersion, remote.OperationAdTimeSec,
            $"[{string.Join(" ", remote.AdNetworkSequence)}]", $"[{string.Join(" ", remote.InterstitialAdNetworkSequence)}]");

    private static readonly (bool, int, int, string, string) Served = (true, 7, 45, "[admob applovin]", "[chartboost admob]");

    /// <summary>
    /// What applies while nothing is cached and no fetch has succeeded.
    /// </summary>
    private static readonly (bool, int, int, string, string) BuiltIn = (false, 0, 120, "[admob]", "[admob]");

    /// <summary>
    /// What an empty android object leaves behind. Unlike the built-in values, its ad time is 0 and
    /// its lists have no entries.
    /// </summary>
    private static readonly (bool, int, int, string, string) Nothing = (false, 0, 0, "[]", "[]");

    [Fact]
    public void A_served_document_is_read_committed_to_the_store_and_used_on_a_launch_without_network()
    {
        using var game = Game().StartGame();
        // The store is still empty and the fetch has not ended, so the built-in values apply for
        // now.
        Assert.Equal(BuiltIn, Values(Remote(game)));

        Assert.True(Fetched(game));

        Assert.Equal(Served, Values(Remote(game)));
        Assert.Equal(45, game.Game.operationadtimesec);
        // All five are committed together, the lists with the numbers that flush.
        Assert.Equal("admob,applovin", _store.Committed["remoteAdNetworkSequence"].StringValue);
        Assert.Equal("chartboost,admob", _store.Committed["remoteInterstitialAdNetworkSequence"].StringValue);
        Assert.Equal(45, _store.Committed["OperationAdTimeSec"].IntValue);
        Assert.Equal(1, _store.Committed["OperationAdDeactivated"].IntValue);
        // The key carries the game's version, so a version bundled with one release is not read by
        // the next.
        Assert.Equal(7, _store.Committed["RemoteLanguageBundleVersion" + GameVersion.Text].IntValue);
        Assert.True(game.Logs.Contains(LogLevel.Info, "remoteconfig Setup Done : OperationAdDeactivated True : RemoteLanguageBundleVersion : 7"));

        // A dropped connection plays the launch without network. The values checked right after
        // the restart, before the new fetch has ended, can only come from the store.
        Serve(LoopbackHttpServer.Reply.Dropped());
        game.Restart();
        Assert.Equal(Served, Values(Remote(game)));
        Assert.False(Remote(game).RemoteFetchCompleted);

        Assert.True(Fetched(game));
        Assert.Equal(Served, Values(Remote(game)));
        Assert.True(game.Logs.Contains(LogLevel.Warning, "RemoteConfigHandler ERROR: "));
        Assert.Equal("admob,applovin", _store.Committed["remoteAdNetworkSequence"].StringValue);
    }

    /// <summary>
    /// The first argument merely labels a failing row. The wrong-type row also holds a valid off
    /// switch, which must not be taken over on its own. The 503 row has a well-formed body, so
    /// there the status alone makes the fetch fail.
    /// </summary>
    [Theory]
    [InlineData("an HTML page", "<html><body>Service moved</body></html>", 200)]
    [InlineData("a JSON array", "[1, 2, 3]", 200)]
    [InlineData("no android object", """{"apple": {"operation_ad_time_sec": 3}}""", 200)]
    [InlineData("a value of the wrong type", """{"android": {"operation_ad_time_sec": "soon", "operation_ad_off": true}}""", 200)]
    [InlineData("a server error", """{"android": {"operation_ad_time_sec": 3}}""", 503)]
    public void A_failed_fetch_changes_nothing_and_later_steps_go_on(string what, string body, int status)
    {
        using (var first = Game().StartGame())
            Assert.True(Fetched(first));
        Serve(LoopbackHttpServer.Reply.WithBody(body, status));
        // A copy, because the store's own collection would follow any change the second game
        // makes.
        var cached = _store.Committed.ToDictionary(p => p.Key, p => p.Value);

        using var game = Game().StartGame();

        Assert.True(Fetched(game), what);
        Assert.Equal(Served, Values(Remote(game)));
        Assert.Equal(cached["OperationAdTimeSec"], _store.Committed["OperationAdTimeSec"]);
        Assert.Equal(cached["remoteAdNetworkSequence"], _store.Committed["remoteAdNetworkSequence"]);
        // A body that arrives but cannot be used is logged as an error, a failed request as a
        // warning.
        Assert.True(game.Logs.Contains(status == 200 ? LogLevel.Error : LogLevel.Warning, "RemoteConfigHandler ERROR: "));
        Assert.False(game.Logs.Contains(LogLevel.Info, "remoteconfig Setup Done"));
    }

    [Fact]
    public void An_empty_android_object_stores_false_0_and_nothing_and_empties_both_lists()
    {
        using (var first = Game().StartGame())
            Assert.True(Fetched(first));
        Serve(LoopbackHttpServer.Reply.WithBody("""{"android": {}}"""));

        using var game = Game().StartGame();
        Assert.True(Fetched(game));

        Assert.Equal(Nothing, Values(Remote(game)));
        // An empty list is stored as an empty string under its key, which differs from having no
        // key.
        Assert.Equal("", _store.Committed["remoteAdNetworkSequence"].StringValue);
        Assert.Equal(0, _store.Committed["OperationAdDeactivated"].IntValue);

        // An empty cached list is a cached value: the built-in lists do not come back.
        Serve(LoopbackHttpServer.Reply.Dropped());
        game.Restart();
        Assert.Equal(Nothing, Values(Remote(game)));
    }

    [Fact]
    public void Without_settings_no_request_goes_out_and_the_built_in_values_apply()
    {
        using var game = new GameTestHost().StartGame();

        // Without an address there is nothing to wait for, so the fetch counts as completed
        // straight after the start.
        Assert.True(Remote(game).RemoteFetchCompleted);
        Assert.Equal(BuiltIn, Values(Remote(game)));
        Assert.Equal(120, game.Game.operationadtimesec);
        // The clock is the only address asked. This host was given no HTTP client, so its fake one
        // records the requests.
        Assert.Equal(new[] { GameTestHost.ScriptedClockUrl }, game.FakeHttp!.RequestedUrls);
        // Built-in values are not written to the store. A missing key therefore still means that
        // nothing was ever fetched.
        Assert.False(game.Save.HasKey(StoredKeys.RemoteAdNetworkSequence));
    }

    [Fact]
    public void Forced_offline_sends_nothing_reads_offline_and_keeps_the_cache()
    {
        using (var first = Game().StartGame())
            Assert.True(Fetched(first));
        // Counted after the first game has filled the cache, so that an equal count later shows
        // the second game sent nothing.
        var requests = _server.RequestCount;

        using var game = Game(forceOffline: true).StartGame();
        Assert.True(Fetched(game));
        // Six more seconds give a late or repeated request time to show up in the count.
        game.Run(6, 0.25f);

        Assert.Equal(requests, _server.RequestCount);
        Assert.False(game.Reachability.IsOnline);
        Assert.False(game.Game.Reachability.IsOnline);
        Assert.Equal(Served, Values(Remote(game)));
        // The clock request is held back too, so the game has no time from the internet.
        Assert.False(game.Game.HasTimeFromInternet);
    }

    /// <summary>
    /// Both conditions are needed: test mode without a test address, and a test address without
    /// test mode, each fall back to the normal address.
    /// </summary>
    [Theory]
    [InlineData(true, true, "/test-config")]
    [InlineData(true, false, "/config")]
    [InlineData(false, true, "/config")]
    public void The_test_address_is_fetched_only_in_test_mode_with_the_test_switch_on(bool testMode, bool withTestUrl, string expected)
    {
        using var game = Game(testMode, withTestUrl).StartGame();

        Assert.True(Fetched(game));

        Assert.Equal(_server.UrlOf(expected), Remote(game).finalURL);
        Assert.Contains(expected, _server.RequestedPaths);
        // The other address must not be asked at all, not even before or after the right one.
        Assert.DoesNotContain(expected == "/config" ? "/test-config" : "/config", _server.RequestedPaths);
        Assert.Equal(expected == "/config" ? 45 : 5, Remote(game).OperationAdTimeSec);
    }

    [Fact]
    public void After_an_update_the_bundle_version_reads_0_while_the_other_values_survive()
    {
        using (var first = Game().StartGame())
            Assert.True(Fetched(first));
        // What the cache looks like to a newer version: this version's bundle key is another version's.
        var versionKey = "RemoteLanguageBundleVersion" + GameVersion.Text;
        // Drops this version's bundle key and adds one for another version with the value 7, which
        // must not be picked up.
        var older = _store.Committed.Where(p => p.Key != versionKey)
            .Append(new KeyValuePair<string, PreferenceValue>("RemoteLanguageBundleVersion0.9.0", PreferenceValue.FromInt(7)));
        var updatedStore = new InMemoryPreferenceStore(older);
        Serve(LoopbackHttpServer.Reply.Dropped());

        // Built directly because the helper would pass the shared store instead of the altered
        // copy.
        using var game = new GameTestHost(false, _http, _server.Url, updatedStore,
            new Dictionary<string, string> { [RemoteConfigSettings.UrlSetting] = _server.UrlOf("/config") }).StartGame();
        Assert.True(Fetched(game));

        // The bundle version has no key for this version and reads 0. The ad time of 45, the off
        // switch and both lists have keys without a version, so they carry over.
        Assert.Equal((true, 0, 45, Served.Item4, Served.Item5), Values(Remote(game)));
    }
}
