/*
 * Starts the real program on a prepared save, sends it a quit signal and checks that it ends with
 * code 0 and a higher balance in the save. The steps depend on their order: the store is seeded
 * and closed, the program starts and plays for a while, and the save is read again only after the
 * exit.
 */
using System.Numerics;
using CrudeTower.Platform.Preferences;
using CrudeTower.Tests.Platform;

namespace CrudeTower.Tests.Desktop.Startup;

/// <summary>The real program, playing in a window, is sent a signal by another process.</summary>
public sealed class QuitSignalTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [QuitSignalTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_quit_signal_runs_the_quit_path_so_the_session_is_saved_and_the_program_exits_0(string signal)
    {
        using (var store = new SqlitePreferenceStore(_folder.File("prefs.db")))
        {
            // A player past the tutorial whose fields earn 1,500 a second.
            store.SetString("gamescore", "1000");
            store.SetString("territorytotal", "1500");
            store.SetInt("didtutorialfinish", 1);
        }

        using var program = new RunningProgram(["--silent", "--data-dir", _folder.Path]);
        var log = _folder.File("crudetower.log");
        // The wait also ends when the program exits, so an early crash fails at once with its
        // output instead of using up the two minutes.
        Assert.True(
            SpinWait.SpinUntil(() => program.HasExited || (File.Exists(log) && File.ReadAllText(log).Contains("Get data from storage", StringComparison.Ordinal)), TimeSpan.FromMinutes(2))
            && !program.HasExited,
            $"the game never started:\n{program.Output}");
        // Time to earn: at 1,500 a second, three seconds bring about 4,500, which tells a saved
        // session from the seeded 1,000.
        Thread.Sleep(3000);

        program.Signal(signal);
        var exitCode = program.WaitForExit(TimeSpan.FromMinutes(1));

        // A timeout gives null, which is not 0, so it fails here too and is shown as "none".
        Assert.True(exitCode == 0, $"exit code {exitCode?.ToString() ?? "none"}:\n{program.Output}");
        Assert.Contains($"SIG{signal} received; quitting", File.ReadAllText(log));
        using var saved = new SqlitePreferenceStore(_folder.File("prefs.db"));
        Assert.True(BigInteger.Parse(saved.GetString("gamescore")) > 1000, $"the balance saved is {saved.GetString("gamescore")}");
    }
}
