using System.Numerics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Game;
using CrudeTower.Game.Core;
using CrudeTower.Game.World;
using CrudeTower.Platform.Http;
using CrudeTower.Platform.Preferences;
using CrudeTower.Platform.Random;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Bench;

/// <summary>
/// One headless frame of "GameScene" after loading, main screen up, every floor built and
/// furnished, with about 200 floating money texts rising: 12 spawned each frame into a pool of
/// 220, as a storm of taps and automatic clicks would.
/// </summary>
public sealed class MainScreenFloatingTextsBenchmark : IBenchmark
{
    private const int PoolSize = 220;
    private const int SpawnsPerFrame = 12;
    private const int AliveAtLeast = 200;

    private HeadlessHost? _host;
    private ObjectPoolerCanvas? _pooler;
    private int _spawned;

    public string Name => "frame.main-screen-200-money-texts";

    public string Description => "headless GameScene frame, main screen, 11 floors, ~200 floating money texts alive (budget 16.7 ms)";

    public void Setup()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("didtutorialfinish", 1);
        store.SetInt("KavrostelSavedFloorDatasLength", 11);
        for (var i = 0; i < 11; i++)
            store.SetInt("KavrostylSavedFloorData" + i + "Unlocked", 1);
        store.SetInt("LevelAfterCustomize", 60);
        SavedPlayerData.ResetLists();

        _host = new HeadlessHost();
        _host.Services.Add<IPreferenceStore>(store);
        var network = new FakeHttpClient();
        network.Respond(NetworkClockSettings.DefaultUrl, 200, "", ("Date", "Mon, 09 Mar 2026 14:05:00 GMT"));
        _host.Services.Add<IHttpClient>(network);
        _host.Services.Add<IRandomSource>(new SeededRandomSource(1));
        _host.Services.Add(GameSettings.Parse(new[] { "--silent" }, null, _ => null));
        GameEntry.Configure(_host);
        var scene = _host.Scenes.LoadNow(GameEntry.GameScene);
        var manager = scene.FindComponents<GameManager>().Single();
        _pooler = manager.objectPoolerCanvas;
        _pooler.pools[0].size = PoolSize;

        _host.Run(8.0);
        if (!manager.gameUIHandler.loadingHandler.LoadingDone)
            throw new InvalidOperationException("The loading bar did not finish within 8 seconds; the main screen is not up.");
        for (var i = 0; i < 40; i++)
            Run();
        var alive = _pooler.DollarMovements.Count(m => m.GameObject.ActiveSelf);
        if (alive < AliveAtLeast)
            throw new InvalidOperationException($"Only {alive} floating texts are alive; the measurement needs {AliveAtLeast}.");
    }

    public void Run()
    {
        for (var i = 0; i < SpawnsPerFrame; i++)
        {
            var n = _spawned++;
            var at = new Vector2(-4f + n * 37 % 80 / 10f, 2f + n * 53 % 100 / 10f);
            _pooler!.SpawnFromPool(ObjectPoolerCanvas.DollarTag, new Vector3(at, 0f), Vector3.Zero);
        }

        _host!.Frame();
    }

    public void Teardown() => _host?.Shutdown();
}
