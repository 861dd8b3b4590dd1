/*
 * Runs the game against a loopback server that answers for the clock, the remote config, the
 * manifest and the bundle, and checks which texts, stored numbers and cache entries result. A
 * launch takes the version from the config, fetches manifest and bundle if it is newer, and uses
 * the texts only when they pass the checks. Serve has to come before Game, because the launch
 * itself sends the requests. The preference store and the cache belong to the test and outlive a
 * restart, so a second launch can do without a download.
 */
using CrudeTower.Game.UI.Language.Bundle;
using CrudeTower.Game.UI.Services.RemoteConfig;
using CrudeTower.Platform.Bundles;
using CrudeTower.Platform.Http;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Tests.Game.UI.Language.Bundle;

/// <summary>The language bundle and its manifest served from a real HTTP server on the loopback address.</summary>
public sealed class LanguageBundleDownloadTests : IDisposable
{
    /// <summary>
    /// "Options" differs from the built-in "Settings" and so shows that the bundle was applied. The
    /// mission10 text lacks its money sign and must be turned down, while the mission6 text has it
    /// and must be taken.
    /// </summary>
    private const string Bundle = """
        {"LocalizationSource": {"en": {"MainMenu/settings": "Options", "Missions/mission10Objective1": "Have 15M in cash", "Missions/mission6Objective1": "Collect $40000 now"}}}
        """;

    private static readonly DateTime ServerTime = new(2026, 7, 1, 9, 30, 0, DateTimeKind.Utc);

    private readonly LoopbackHttpServer _server = new();
    private readonly SystemHttpClient _http = new(TimeSpan.FromSeconds(5));
    private readonly InMemoryPreferenceStore _store = new();
    private readonly InMemoryBundleCache _cache = new();

    /// <summary>
    /// xUnit creates a new instance for each test, so each starts with a valid version 3 on offer.
    /// A test that needs other answers calls Serve again, which replaces them all.
    /// </summary>
    public LanguageBundleDownloadTests() => Serve(3, Manifest(Bundle), LoopbackHttpServer.Reply.WithBody(Bundle));

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Checksum and hash are computed from the text passed in, so a mismatch is made by serving a
    /// different text beside this manifest.
    /// </summary>
    private static string Manifest(string bundle) =>
        $"ManifestFileVersion: 0\nCRC: {BundleChecksum.Crc32(bundle)}\nHashes:\n  AssetFileHash:\n    serializedVersion: 2\n    Hash: {BundleChecksum.Hash(bundle)}\n";

    private void Serve(int version, string manifest, LoopbackHttpServer.Reply bundle) =>
        _server.RespondTo = (path, _) => path switch
        {
            "/clock" => LoopbackHttpServer.Reply.WithDate(ServerTime),
            "/config" => LoopbackHttpServer.Reply.WithBody("{\"android\": {\"language_bundle_version\": " + version + "}}"),
            "/lang/texts.bundle.manifest" => LoopbackHttpServer.Reply.WithBody(manifest),
            "/lang/texts.bundle" => bundle,
            _ => LoopbackHttpServer.Reply.NoDate(404),
        };

    private GameTestHost Game()
    {
        var settings = new Dictionary<string, string>
        {
            [RemoteConfigSettings.UrlSetting] = _server.UrlOf("/config"),
            [LanguageBundleSettings.UrlSetting] = _server.UrlOf("/lang/texts.bundle"),
        };
        var game = new GameTestHost(false, _http, _server.Url, _store, settings);
        // The same cache goes to the present host and, through the callback, to a host set up
        // later, which the restart test relies on.
        game.Host.Services.Add<IBundleCache>(_cache);
        game.AddServices = host => host.Services.Add<IBundleCache>(_cache);
        return game.StartGame();
    }

    /// <summary>
    /// Runs until the log tells how the attempt ended: applied, left at the built-in texts, or
    /// refused. Callers must assert the result, or a run that never got that far would pass the
    /// checks that nothing changed.
    /// </summary>
    private static bool Decided(GameTestHost game) =>
        game.RunUntil(() => game.Logs.Lines.Any(l => l.Message is "loca success!" || l.Message.EndsWith("the built-in texts stay", StringComparison.Ordinal) || l.Message.Contains("is refused", StringComparison.Ordinal)));

    private int Requests(string path) => _server.RequestedPaths.Count(p => p == path);

    [Fact]
    public void A_newer_version_is_downloaded_under_its_hash_and_the_next_launch_loads_it_from_the_cache()
    {
        using var game = Game();
        Assert.True(Decided(game));
        Assert.Equal("Options", game.Game.Translate("MainMenu/settings"));
        // A key the bundle lacks keeps its built-in text.
        Assert.Equal("UPGRADES", game.Game.Translate("MainMenu/upgrades"));
        Assert.Equal(3, _store.GetInt("GameLanguageBundleVersionNumber1.0.0"));
        Assert.Equal(1, _store.GetInt("GameLanguageBundleCached1.0.0"));
        Assert.Equal(new[] { BundleChecksum.Hash(Bundle) }, _cache.Versions("texts.bundle"));

        // Version 3 is now stored and still on offer, so the restarted game finds nothing newer to
        // fetch.
        game.Restart();
        Assert.True(game.RunUntil(() => game.Game.Translate("MainMenu/settings") == "Options"));
        Assert.Equal(1, Requests("/lang/texts.bundle.manifest"));
        Assert.Equal(1, Requests("/lang/texts.bundle"));
    }

    [Fact]
    public void A_text_that_drops_the_money_sign_keeps_the_built_in_text()
    {
        using var game = Game();
        Assert.True(Decided(game));
        Assert.Equal("Collect $40000 now", game.Game.Translate("Missions/mission6Objective1"));
        // The bundle offers "Have 15M in cash". Only that text is dropped; the others from the
        // same bundle still apply.
        Assert.Equal("Have $15M in cash", game.Game.Translate("Missions/mission10Objective1"));
    }

    /// <summary>
    /// "Optionz" is as long as "Options", so length cannot give it away and the checksum has to. In
    /// the last two rows the manifest matches its bundle, so the refusal must come from reading the
    /// content.
    /// </summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        { "a bundle that does not match its hash", Manifest(Bundle), Bundle.Replace("Options", "Optionz", StringComparison.Ordinal) },
        { "a short manifest", "ManifestFileVersion: 0\nCRC: 1\n", Bundle },
        { "a bundle without the texts", Manifest("""{"Other": {}}"""), """{"Other": {}}""" },
        { "a bundle that is not JSON", Manifest("not json"), "not json" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_bad_download_changes_nothing_and_the_next_launch_tries_again(string what, string manifest, string bundle)
    {
        Serve(3, manifest, LoopbackHttpServer.Reply.WithBody(bundle));
        using var game = Game();
        Assert.True(Decided(game), what);
        Assert.Equal("Settings", game.Game.Translate("MainMenu/settings"));
        // With the stored version still 0, the offered 3 counts as newer at the next launch too.
        Assert.Equal(0, _store.GetInt("GameLanguageBundleVersionNumber1.0.0"));
        Assert.Equal(0, _store.GetInt("GameLanguageBundleCached1.0.0"));
        Assert.Empty(_cache.Versions("texts.bundle"));
    }

    [Fact]
    public void An_oversized_bundle_is_not_read_to_its_end()
    {
        // The body never ends, so the verdict can come only if the client stops reading by itself.
        Serve(3, Manifest(Bundle), new LoopbackHttpServer.Reply(200, Array.Empty<(string, string)>()) { EndlessBody = true });
        using var game = Game();
        Assert.True(Decided(game));
        Assert.Equal("Settings", game.Game.Translate("MainMenu/settings"));
        Assert.Equal(0, _store.GetInt("GameLanguageBundleVersionNumber1.0.0"));
    }

    [Fact]
    public void Version_0_on_a_fresh_install_loads_nothing()
    {
        // A fresh store reads as version 0, and an offered 0 is not newer.
        Serve(0, Manifest(Bundle), LoopbackHttpServer.Reply.WithBody(Bundle));
        using var game = Game();
        Assert.True(game.RunUntil(() => game.Logs.Lines.Any(l => l.Message == "LoadLanguageSource 1")));
        // Half a second more gives a wrongly started request time to reach the server and be
        // counted.
        game.Run(0.5);
        Assert.Equal(0, Requests("/lang/texts.bundle.manifest"));
        Assert.Equal("Settings", game.Game.Translate("MainMenu/settings"));
    }
}
