using System.Runtime;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Desktop.Startup;

/// <summary>
/// Work the first frame will need, started on other cores at the top of <c>Main</c> so the window,
/// the fonts and the save open meanwhile: the game's sounds are synthesised (the first scene takes
/// them from the shared bank, waiting only if they are not done yet), and the methods the last
/// start-up compiled are compiled again ahead of use, from a profile kept in the user's cache
/// folder. Nothing here is needed for the game to run: a cache folder that cannot be written only
/// means the next start compiles as it goes.
/// </summary>
internal static class StartupWarmup
{
    public const string ProfileName = "startup.jitprofile";

    public static void Begin()
    {
        StartCompileProfile();
        _ = Task.Run(() => SoundBank.Default);
    }

    /// <summary>$XDG_CACHE_HOME/CrudeTower, else ~/.cache/CrudeTower; null when neither is known.</summary>
    public static string? CacheFolder(Func<string, string?> environment)
    {
        if (environment("XDG_CACHE_HOME") is { Length: > 0 } cache && Path.IsPathRooted(cache))
            return Path.Combine(cache, "CrudeTower");
        if (environment("HOME") is { Length: > 0 } home && Path.IsPathRooted(home))
            return Path.Combine(home, ".cache", "CrudeTower");
        return null;
    }

    private static void StartCompileProfile()
    {
        if (CacheFolder(Environment.GetEnvironmentVariable) is not { } folder)
            return;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(ProfileName);
    }
}
