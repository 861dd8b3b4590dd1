using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Rendering;
using CrudeTower.Engine.Time;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Ledger;
using CrudeTower.Game.Core.NetworkClock;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.MainMenu;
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

    /// <summary>Where the scripted network has no season document (it answers "not found"): no season starts.</summary>
    public const string NoSeasonUrl = "https://season.test/none";

    private readonly bool _testMode;
    private readonly string _clockUrl;
    private readonly IReadOnlyDictionary<string, string> _settings;
    private readonly TestFlowLogSink _logs;
    private readonly ILocalizationSource? _translations;
    private readonly IPreferenceStore? _storeOnDisk;
    private readonly Func<IRenderer>? _renderer;

    /// <param name="settings">Named settings, as "--set NAME=VALUE" would give them.</param>
    /// <param name="storeOnDisk">A store on disk the game plays on in place of <see cref="Store"/>.</param>
    /// <param name="renderer">Makes the renderer of each host (the window size, how texts measure); one that draws nothing at 1080 × 1920 by default.</param>
    public GameTestHost(bool testMode = false, IHttpClient? http = null, string? clockUrl = null, InMemoryPreferenceStore? store = null,
        IReadOnlyDictionary<string, string>? settings = null, IPreferenceStore? storeOnDisk = null,
        string deviceCulture = "en-US", ILocalizationSource? translations = null, Func<IRenderer>? renderer = null)
    {
        _storeOnDisk = storeOnDisk;
        DeviceCultureName = deviceCulture;
        _translations = translations;
        _renderer = renderer;
        _testMode = testMode;
        _clockUrl = clockUrl ?? ScriptedClockUrl;
        // Ads stay out of the tests of other features: the simulated network fills nothing unless a test says otherwise.
        var named = new Dictionary<string, string>(settings ?? new Dictionary<string, string>());
        named.TryAdd(AdNetworkSettings.FillRateSetting, "0");
        // Nor do seasons: the scripted network has no season document unless a test serves one.
        if (http == null)
            named.TryAdd(CrudeTower.Game.Leaderboard.Season.SeasonSettings.UrlSetting, NoSeasonUrl);
        _settings = named;
        Store = store ?? new InMemoryPreferenceStore();
        if (http == null)
        {
            FakeHttp = new FakeHttpClient();
            FakeHttp.Respond(ScriptedClockUrl, 200, "", ("Date", StartUtc.ToString("r", CultureInfo.InvariantCulture)));
            // A server that answers, so the network counts as reachable, without a season document.
            FakeHttp.Respond(NoSeasonUrl, 404, "");
        }

        Http = http ?? FakeHttp!;
        _logs = new TestFlowLogSink();
        Host = NewHost(new ManualDeviceClock(StartUtc));
    }

    public HeadlessHost Host { get; private set; }

    /// <summary>Services a test adds to every host this one makes (the first and each after <see cref="Restart"/>), before the game starts.</summary>
    public Action<HeadlessHost>? AddServices { get; set; }

    /// <summary>The device's culture the localisation sees; a change takes effect at the next <see cref="Restart"/>.</summary>
    public string DeviceCultureName { get; set; }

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

    /// <summary>Waits out the hire reveal's spark (two seconds) and taps the reveal closed.</summary>
    public void CloseTheHireReveal()
    {
        Run(2.1);
        Host.Tap(new Vector2(540, 960));
    }

    /// <summary>Ends the 7-second loading bar at once: the end-of-loading chain runs as when the bar completes (a second call does nothing).</summary>
    public void FinishLoading() => Game.gameUIHandler.loadingHandler.OnExitAnimation();

    /// <summary>
    /// The shown widget named <paramref name="nameOrText"/> or showing that text, found in every
    /// active canvas; throws, listing them, when none or several distinct widgets match.
    /// </summary>
    public GameObject Widget(string nameOrText)
    {
        var matches = Shown(nameOrText);
        return matches.Count switch
        {
            1 => matches[0],
            0 => throw new InvalidOperationException($"No shown widget is named or reads \"{nameOrText}\"."),
            _ => throw new InvalidOperationException($"\"{nameOrText}\" matches several shown widgets: {string.Join(", ", matches.Select(PathOf))}."),
        };
    }

    /// <summary>A widget named <paramref name="nameOrText"/> or showing that text is on screen.</summary>
    public bool IsShown(string nameOrText) => Shown(nameOrText).Count > 0;

    /// <summary>Clicks the shown widget named <paramref name="nameOrText"/> or showing that text (the button it belongs to, for a label).</summary>
    public void Click(string nameOrText) => Click(Widget(nameOrText));

    /// <summary>
    /// Clicks as a player would, through the real pointer path: the finger goes down at the
    /// widget's centre in one frame and up in the next, so whatever lies over it (a notice, a
    /// panel) takes the press instead, and a button that is not interactable does nothing. A widget
    /// that is not shown cannot be clicked at all: that throws.
    /// </summary>
    public void Click(GameObject widget)
    {
        if (!widget.ActiveInHierarchy)
            throw new InvalidOperationException($"'{PathOf(widget)}' is not shown, so a player cannot click it.");
        var rect = widget.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{PathOf(widget)}' is not an interface widget.");
        Host.Tap(rect.ScreenRect.Center, FrameSeconds);
    }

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

    public void Dispose()
    {
        Host.Shutdown();
        _logs.Dispose();
    }

    /// <summary>Distinct clickable widgets matching by object name or shown text; a label stands for the one button it belongs to.</summary>
    private List<GameObject> Shown(string nameOrText)
    {
        var found = new List<GameObject>();
        foreach (var canvas in Host.Ui.Canvases)
            Collect(canvas.GameObject, nameOrText, found);
        return found.Select(ClickTarget).Distinct().ToList();
    }

    private static void Collect(GameObject o, string nameOrText, List<GameObject> found)
    {
        if (!o.ActiveInHierarchy)
            return;
        if (o.Name == nameOrText || o.GetComponents<Text>().Any(t => t.IsActiveAndEnabled && t.Value == nameOrText))
            found.Add(o);
        foreach (var child in o.Children)
            Collect(child, nameOrText, found);
    }

    /// <summary>The widget itself when it is a control; else the one control of its nearest ancestor that holds exactly one.</summary>
    private static GameObject ClickTarget(GameObject o)
    {
        if (o.GetComponent<Selectable>() != null)
            return o;
        for (var a = o; a != null; a = a.Parent)
        {
            var controls = a.GetComponentsInChildren<Selectable>().ToList();
            if (controls.Count == 1)
                return controls[0].GameObject;
            if (controls.Count > 1)
                break;
        }

        return o;
    }

    private static string PathOf(GameObject o) => o.Parent == null ? o.Name : PathOf(o.Parent) + "/" + o.Name;

    private HeadlessHost NewHost(ManualDeviceClock clock)
    {
        var host = new HeadlessHost(clock, _renderer?.Invoke());
        var args = new List<string> { "--set", $"{NetworkClockSettings.UrlSetting}={_clockUrl}", "--silent" };
        if (_testMode)
            args.Add("--test-mode");
        foreach (var (name, value) in _settings)
            args.AddRange(new[] { "--set", $"{name}={value}" });
        Settings = GameSettings.Parse(args.ToArray(), null, _ => null);
        var texts = LocalizationFolder.Load(ContentFolder.Default);
        var store = _storeOnDisk ?? Store;
        host.Services.Add<IPreferenceStore>(store);
        var reachability = Reachability.FromSettings(Http, Settings);
        host.Services.Add(reachability);
        host.Services.Add<IHttpClient>(reachability);
        host.Services.Add<IRandomSource>(new SeededRandomSource(1234));
        host.Services.Add(Settings);
        host.Services.Add<IContentSource>(ContentFolder.Default);
        // Translations a test adds are looked up before the built-in ones.
        ILocalizationSource[] sources = _translations == null ? new ILocalizationSource[] { texts } : new[] { _translations, texts };
        host.Services.Add(new LocalizationManager(sources, DeviceCultureName, store));
        AddServices?.Invoke(host);
        return host;
    }
}
