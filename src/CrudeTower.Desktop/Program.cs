using CrudeTower.Desktop.Hosting;
using CrudeTower.Desktop.Startup;
using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Desktop;

/// <summary>Starts the game in a desktop window. Exit codes: 0 closed normally, 1 failed, 2 bad options.</summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        if (!DesktopOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        using var loop = DesktopLoop.Open(options, out var failure);
        if (loop == null)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
        try
        {
            PlaceholderGame.Configure(loop.Host, options);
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
