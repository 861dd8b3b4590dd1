/*
 * Times the busy main screen by driving the shared scenario on a headless host.
 */
using CrudeTower.Engine.Hosting;

namespace CrudeTower.Bench;

/// <summary>One headless frame of the main screen with about 200 floating money texts alive.</summary>
public sealed class MainScreenFloatingTextsBenchmark : IBenchmark
{
    private MainScreenScenario? _scenario;

    public string Name => "frame.main-screen-200-money-texts";

    public string Description => "headless GameScene frame, main screen, 11 floors, ~200 floating money texts alive (budget 16.7 ms)";

    public void Setup()
    {
        var host = new HeadlessHost();
        _scenario = new MainScreenScenario(host, seconds => host.Frame(seconds));
        _scenario.Start();
    }

    /// <summary>
    /// Idle is left false, so each run spawns its batch of texts before stepping the host, and the
    /// cost of spawning is part of the time.
    /// </summary>
    public void Run() => _scenario!.Frame();

    public void Teardown() => _scenario?.Stop();
}
