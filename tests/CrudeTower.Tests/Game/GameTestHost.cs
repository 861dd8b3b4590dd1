using System.Globalization;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Time;
using CrudeTower.Game;
using CrudeTower.Game.Core;
using CrudeTower.Game.UI;
using CrudeTower.Platform.Ads;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Http;
using CrudeTower.Platform.Localization;
using CrudeTower.Platform.Network;
using CrudeTower.Platform.Preferences;
using CrudeTower.Platform.Random;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Tests.Game;

/// <summary>
/// The real game on a headless host: an in-memory store, a manual device clock, a seeded random
/// source, test settings, the built-in design tables and English texts, and a stand-in for the
/// network clock (a scripted client by default, or a loopback server). Start "GameScene", step
/// frames, then assert on the components, the store and the shown texts. <see cref="Restart"/>
/// quits and starts the game again over the same saved data, as a new process would.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public static readonly DateTime StartUtc = new(2026, 3, 9, 14, 5, 0, DateTimeKind.Utc);

    /// <summary>Where the scripted client answers the network clock.</summary>
    public const string ScriptedClockUrl = "https://network-clock.test/";

    public const float FrameSeconds = 1f / 60f;

    private readonly bool _testMode;
    private readonly string _clockUrl;
    private readonly IReadOnlyDictionary<string, string> _settings;
    private readonly HashSet<GameHost> _hosts = new();
    private readonly List<string> _notYetBuilt = new();
    private readonly TestFlowLogSink _logs;

    /// <param name="settings">Named settings, as "--set NAME=VALUE" would give them.</param>
    public GameTestHost(bool testMode = false, IHttpClient? http = null, string? clockUrl = null, InMemoryPreferenceStore? store = null,
        IReadOnlyDictionary<string, string>? settings = null)
    {
        _testMode = testMode;
        _clockUrl = clockUrl ?? ScriptedClockUrl;
        // Ads stay out of the tests of other features: the simulated network fills nothing unless a test says otherwise.
        var named = new Dictionary<string, string>(settings ?? new Dictionary<string, string>());
        named.TryAdd(AdNetworkSettings.FillRateSetting, "0");
        _settings = named;
        Store = store ?? new InMemoryPreferenceStore();
        if (http == null)
        {
            FakeHttp = new FakeHttpClient();
            FakeHttp.Respond(ScriptedClockUrl, 200, "", ("Date", StartUtc.ToString("r", CultureInfo.InvariantCulture)));
        }

        Http = http ?? FakeHttp!;
        _logs = new TestFlowLogSink();
        NotYetBuilt.Called += RecordNotYetBuilt;
        Host = NewHost(new ManualDeviceClock(StartUtc));
    }

    public HeadlessHost Host { get; private set; }

    public InMemoryPreferenceStore Store { get; }

    /// <summary>The scripted network, when no client was given.</summary>
    public FakeHttpClient? FakeHttp { get; }

    /// <summary>The network as the test set it up; the game reaches it through <see cref="Reachability"/>.</summary>
    public IHttpClient Http { get; }

    /// <summary>The running host's reachability service, over <see cref="Http"/>.</summary>
    public Reachability Reachability => Host.Services.Get<Reachability>();

    /// <summary>The lines this test logged (not those of tests running beside it).</summary>
    public MemoryLogSink Logs => _logs.Lines;

    public GameSettings Settings { get; private set; } = null!;

    public ManualDeviceClock DeviceClock => Host.ManualClock;

    /// <summary>The save of the running host (a new one, with empty lists, after <see cref="Restart"/>).</summary>
    public SavedPlayerData Save => SavedPlayerData.Of(Host);

    public GameManager Game => Host.Scenes.Get(GameEntry.GameScene)?.FindComponents<GameManager>(includeInactive: true).Single()
        ?? throw new InvalidOperationException("GameScene is not loaded; call StartGame first.");

    public CurrencyHandler Ledger => Game.currencyHandler;

    public MainMenuHandler MainMenu => Game.gameUIHandler.mainMenuHandler;

    /// <summary>Builds "GameScene" and runs its first frame, which runs the start-up.</summary>
    public GameTestHost StartGame()
    {
        GameEntry.Configure(Host);
        Host.Scenes.LoadNow(GameEntry.GameScene);
        Host.Frame(FrameSeconds);
        return this;
    }

    public void Frame(float seconds = FrameSeconds) => Host.Frame(seconds);

    public void Frames(int count, float seconds = FrameSeconds) => Host.Frames(count, seconds);

    /// <summary>Steps frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(double seconds, float frameSeconds = FrameSeconds) => Host.Run(seconds, frameSeconds);

    /// <summary>Steps frames, letting real time pass for background requests, until the condition holds; false after <paramref name="realSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, double realSeconds = 10, float frameSeconds = FrameSeconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                return false;
            Host.Frame(frameSeconds);
            Thread.Sleep(1);
        }

        return true;
    }

    /// <summary>Ends the 7-second loading bar at once: the end-of-loading chain runs as when the bar completes (a second call does nothing).</summary>
    public void FinishLoading() => Game.gameUIHandler.loadingHandler.OnExitAnimation();

    /// <summary>How many times the clip named <paramref name="clip"/> (an effect's <see cref="AudioClipType"/> name) was asked to play on this host.</summary>
    public int SoundsPlayed(string clip) => Host.SilentAudio.Played.Count(n => n == clip);

    /// <summary>
    /// Quits (the ledger saves, the store commits as the platform does at quit) and starts a new
    /// game over the same store, with the lists of a new process, <paramref name="away"/> later.
    /// </summary>
    public GameTestHost Restart(TimeSpan? away = null)
    {
        Host.Shutdown();
        Store.Flush();
        Host = NewHost(new ManualDeviceClock(DeviceClock.UtcNow + (away ?? TimeSpan.Zero)));
        return StartGame();
    }

    /// <summary>Every call of a member not built yet on this game (only the first of each is logged), in order.</summary>
    public IReadOnlyList<string> NotYetBuiltLines
    {
        get { lock (_notYetBuilt) return _notYetBuilt.ToList(); }
    }

    /// <summary>How many calls of <paramref name="typeName"/>.<paramref name="member"/> not built yet came with <paramref name="detail"/>.</summary>
    public int NotYetBuiltCalls(string typeName, string member, string detail = "") =>
        NotYetBuiltLines.Count(l => l == NotYetBuilt.Line(typeName, member, detail));

    public void Dispose()
    {
        Host.Shutdown();
        NotYetBuilt.Called -= RecordNotYetBuilt;
        _logs.Dispose();
    }

    private void RecordNotYetBuilt(object owner, string line)
    {
        // Only this game's calls: another host's components may share the process.
        if (owner is Component component && component.GameObject.Scene?.Host is { } host && !_hosts.Contains(host))
            return;
        lock (_notYetBuilt)
            _notYetBuilt.Add(line);
    }

    private HeadlessHost NewHost(ManualDeviceClock clock)
    {
        var host = new HeadlessHost(clock);
        _hosts.Add(host);
        var args = new List<string> { "--set", $"{NetworkClockSettings.UrlSetting}={_clockUrl}", "--silent" };
        if (_testMode)
            args.Add("--test-mode");
        foreach (var (name, value) in _settings)
            args.AddRange(new[] { "--set", $"{name}={value}" });
        Settings = GameSettings.Parse(args.ToArray(), null, _ => null);
        var texts = LocalizationFolder.Load(ContentFolder.Default);
        host.Services.Add<IPreferenceStore>(Store);
        var reachability = Reachability.FromSettings(Http, Settings);
        host.Services.Add(reachability);
        host.Services.Add<IHttpClient>(reachability);
        host.Services.Add<IRandomSource>(new SeededRandomSource(1234));
        host.Services.Add(Settings);
        host.Services.Add<IContentSource>(ContentFolder.Default);
        host.Services.Add(new LocalizationManager(new[] { texts }, "en-US", Store));
        return host;
    }
}
