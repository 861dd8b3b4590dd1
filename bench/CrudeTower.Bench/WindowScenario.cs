using CrudeTower.Desktop;
using CrudeTower.Desktop.Hosting;
using CrudeTower.Engine.Input;

namespace CrudeTower.Bench;

/// <summary>The main-screen scenario in a real raylib window, as the window measurements and their child processes run it.</summary>
internal static class WindowScenario
{
    /// <summary>Whether a window can be opened here; the reason to give when not.</summary>
    public static bool HasDisplay(out string reason)
    {
        reason = "needs a display: run the bench under xvfb-run";
        return Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 };
    }

    /// <summary>Opens the window and starts the scenario (main screen up, nothing over it); null, the reason on standard error, when no window opens.</summary>
    public static (DesktopLoop Loop, MainScreenScenario Scenario)? Start()
    {
        var loop = DesktopLoop.Open(new DesktopOptions { Silent = true }, out var error);
        if (loop == null)
        {
            Console.Error.WriteLine(error);
            return null;
        }
        var host = loop.Host;
        var scenario = new MainScreenScenario(host, s => host.Step(s, InputSnapshot.Empty));
        scenario.Start();
        return (loop, scenario);
    }
}
