using CrudeTower.Desktop;
using CrudeTower.Desktop.Hosting;
using CrudeTower.Engine.Input;

namespace CrudeTower.Bench;

/// <summary>
/// The same main-screen frame as the headless one, drawn in a real raylib window (run the bench
/// under xvfb-run on a machine without a display). Frames are not capped, so this is the cost of a frame.
/// </summary>
public sealed class WindowFloatingTextsBenchmark : IBenchmark
{
    private DesktopLoop? _loop;
    private MainScreenScenario? _scenario;

    public string Name => "frame.window-main-screen-200-money-texts";

    public string Description => "the same frame drawn in a 540x960 raylib window (under Xvfb: software GL) (budget 16.7 ms)";

    public bool CanRun(out string reason) => WindowScenario.HasDisplay(out reason);

    public void Setup()
    {
        _loop = DesktopLoop.Open(new DesktopOptions { Silent = true }, out var error)
            ?? throw new InvalidOperationException(error);
        var host = _loop.Host;
        _scenario = new MainScreenScenario(host, seconds => host.Step(seconds, InputSnapshot.Empty));
        _scenario.Start();
    }

    public void Run() => _scenario!.Frame();

    public void Teardown()
    {
        _scenario?.Stop();
        _loop?.Dispose();
    }
}
