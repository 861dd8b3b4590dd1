using System.Numerics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.NetworkClock;
using CrudeTower.Game.UI;
using CrudeTower.Game.World.Pools;
using CrudeTower.Platform.Ads;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Http;
using CrudeTower.Platform.Localization;
using CrudeTower.Platform.Preferences;
using CrudeTower.Platform.Random;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Bench;

/// <summary>
/// "GameScene" after loading, main screen up, every floor built and furnished, with about 200
/// floating money texts rising: 12 spawned each frame into a pool of 220, as a storm of taps and
/// automatic clicks would. The save is a mid-game one (a tap earns a seven-digit amount, the
/// balance is in the trillions) and the English texts are loaded, so every label shows what a
/// player sees. Shared by the headless and the window measurements; <see cref="Idle"/> stops the
/// spawning for the ordinary main screen.
/// </summary>
internal sealed class MainScreenScenario
{
    private const int PoolSize = 220;
    private const int SpawnsPerFrame = 12;
    private const int AliveAtLeast = 200;
    private const float FrameSeconds = 1f / 60f;

    private readonly GameHost _host;
    private readonly Action<float> _step;
    private ObjectPoolerCanvas? _pooler;
    private int _spawned;

    /// <param name="step">Runs one frame of the host (a headless host also moves its device clock).</param>
    public MainScreenScenario(GameHost host, Action<float> step)
    {
        _host = host;
        _step = step;
    }

    public void Start()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("didtutorialfinish", 1);
        store.SetInt("KavrostelSavedFloorDatasLength", 11);
        for (var i = 0; i < 11; i++)
            store.SetInt("KavrostylSavedFloorData" + i + "Unlocked", 1);
        store.SetInt("LevelAfterCustomize", 60);
        // A mid-game player at the level the balance gives, so no level-up panel covers the main screen.
        store.SetInt("gamelevel", 60);
        store.SetInt("ThreeTabCustomizeAnimation", 60);
        // The app-open switch off: the launch ad would cover the main screen in every timed frame.
        store.SetInt("AdMobOpenAdActive", 0);
        store.SetString("gamescore", "4815162342108");
        store.SetString("KavrostelLevelCurrency", "4815162342108");
        store.SetString("tatalreput", "1234567");
        store.SetString("territorytotal", "98765432");

        _host.Services.Add<IPreferenceStore>(store);
        var network = new FakeHttpClient();
        network.Respond(NetworkClockSettings.DefaultUrl, 200, "", ("Date", "Mon, 09 Mar 2026 14:05:00 GMT"));
        _host.Services.Add<IHttpClient>(network);
        _host.Services.Add<IRandomSource>(new SeededRandomSource(1));
        _host.Services.Add(GameSettings.Parse(new[] { "--silent" }, null, _ => null));
        _host.Services.Add<IContentSource>(ContentFolder.Default);
        var texts = LocalizationFolder.Load(ContentFolder.Default);
        _host.Services.Add(new LocalizationManager([texts], "en-US", store));
        GameEntry.Configure(_host);
        var scene = _host.Scenes.LoadNow(GameEntry.GameScene);
        var manager = scene.FindComponents<GameManager>().Single();
        _pooler = manager.objectPoolerCanvas;
        _pooler.pools[0].size = PoolSize;

        for (var i = 0; i < 8 * 60; i++)
            _step(FrameSeconds);
        if (!manager.gameUIHandler.loadingHandler.LoadingDone)
            throw new InvalidOperationException("The loading bar did not finish within 8 seconds; the main screen is not up.");
        for (var i = 0; i < 40; i++)
            Frame();
        var alive = _pooler.DollarMovements.Count(m => m.GameObject.ActiveSelf);
        if (alive < AliveAtLeast)
            throw new InvalidOperationException($"Only {alive} floating texts are alive; the measurement needs {AliveAtLeast}.");
        EnsureMainScreen();
    }

    /// <summary>
    /// Refuses to go on unless the main screen is what the window shows: no loading panel, game
    /// panel, pop-up, notice, ad card or consent card up (the main screen, the building's money
    /// texts, the flying coins and the ad banner may be). Called before every timed stretch, so a
    /// figure never times something that covers the screen.
    /// </summary>
    public void EnsureMainScreen()
    {
        var covering = _host.Ui.Canvases
            .Where(c => c.SortOrder >= PanelLayers.Panel && c.SortOrder != PanelLayers.Particles && c.SortOrder != SimulatedAdNetwork.BannerLayer)
            .Select(c => (Canvas: c, Shown: c.GameObject.GetComponentsInChildren<Graphic>().FirstOrDefault(Visible)))
            .Where(c => c.Shown != null)
            .Select(c => $"{c.Canvas.GameObject.Name} (layer {c.Canvas.SortOrder}, showing {c.Shown!.GameObject.Name})")
            .ToList();
        if (covering.Count > 0)
            throw new InvalidOperationException("The main screen is covered, so nothing is measured: " + string.Join(", ", covering) + ".");
    }

    /// <summary>When set, frames spawn no texts: the main screen as it stands between taps.</summary>
    public bool Idle { get; set; }

    /// <summary>Spawns this frame's texts (unless <see cref="Idle"/>), then runs the frame.</summary>
    public void Frame()
    {
        for (var i = 0; i < (Idle ? 0 : SpawnsPerFrame); i++)
        {
            var n = _spawned++;
            var at = new Vector2(-4f + n * 37 % 80 / 10f, 2f + n * 53 % 100 / 10f);
            _pooler!.SpawnFromPool(ObjectPoolerCanvas.DollarTag, new Vector3(at, 0f), Vector3.Zero);
        }
        _step(FrameSeconds);
    }

    /// <summary>Drawn this frame: some colour, and no canvas group above it faded out.</summary>
    private static bool Visible(Graphic graphic)
    {
        if (graphic.Color.A == 0)
            return false;
        for (var node = graphic.GameObject; node != null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { Alpha: <= 0f })
                return false;
        }
        return true;
    }

    public void Stop() => _host.Shutdown();
}
