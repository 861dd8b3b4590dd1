namespace CrudeTower.Bench;

/// <summary>
/// Writes the window scenario's frames as PNG files: the busy main screen and, once the texts
/// have gone, the idle one. Frames run at a fixed step, so two builds give comparable pictures.
/// </summary>
public static class ScenarioShots
{
    public const string Option = "--shots";

    public static int Write(string folder)
    {
        if (WindowScenario.Start() is not ({ } loop, { } scenario))
            return 1;
        using var window = loop;
        try
        {
            Directory.CreateDirectory(folder);
            scenario.EnsureMainScreen();
            loop.Renderer.CaptureNextFrame(Path.Combine(folder, "busy.png"));
            scenario.Frame();
            scenario.Idle = true;
            for (var i = 0; i < 60; i++)
                scenario.Frame();
            scenario.EnsureMainScreen();
            loop.Renderer.CaptureNextFrame(Path.Combine(folder, "idle.png"));
            scenario.Frame();
            return loop.Renderer.CaptureSucceeded == true ? 0 : 1;
        }
        finally
        {
            scenario.Stop();
        }
    }
}
