using CrudeTower.Desktop.Hosting;
using CrudeTower.Desktop.Startup;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Cloud;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Desktop;

/// <summary>
/// Starts the game in a desktop window. Exit codes: 0 closed normally (the window closed, the game
/// quit, or SIGTERM, SIGINT or SIGHUP asked it to), 1 failed or another copy holds the data folder, 2 bad options.
/// </summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        if (args.Any(a => a is "--help" or "-h"))
        {
            Console.WriteLine(OptionTable.Help());
            return 0;
        }

        StartupWarmup.Begin();
        using var startupLog = StartupLog.Begin();
        GameSettings settings;
        try
        {
            settings = GameSettings.Load(args);
            settings.RequireOneOf(GameStart.StartSceneSetting, GameStart.SceneNames);
            CloudStorageSettings.From(settings);
        }
        catch (SettingsException ex)
        {
            startupLog.Release();
            Console.Error.WriteLine(ex.Message);
            Console.Error.WriteLine("Run with --help for every option and named setting.");
            return 2;
        }

        using var services = DesktopServices.Open(settings, startupLog, out var refusal);
        if (services == null)
        {
            Console.Error.WriteLine(refusal);
            return 1;
        }

        var options = DesktopOptions.From(settings);
        using var loop = DesktopLoop.Open(options, out var failure);
        if (loop == null)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
        try
        {
            services.RegisterWith(loop.Host);
            GameStart.Configure(loop.Host, settings);
            return loop.Run();
        }
        catch (Exception ex)
        {
            Log.Error("Desktop", "The game stopped on an unexpected error", ex);
            Console.Error.WriteLine(ex);
            // Still tell the game it quits, so what the player earned is saved.
            loop.Host.Shutdown();
            return 1;
        }
    }
}
