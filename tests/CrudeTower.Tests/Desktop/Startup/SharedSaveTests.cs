/*
 * Checks that a second copy is refused when the folder's lock file alone would not stop it. A
 * helper process holds the save, the case's text picks how the lock is got round, and the program
 * is then run to its end and must exit with code 1. Afterwards the save is opened to see that it
 * still holds just its one value.
 */
using System.Diagnostics;
using CrudeTower.Platform.Preferences;
using CrudeTower.Tests.Platform;
using CrudeTower.Tests.Platform.Preferences;

namespace CrudeTower.Tests.Desktop.Startup;

/// <summary>A second copy of the program reaching a save another process plays on, by a way round the folder's lock file.</summary>
public sealed class SharedSaveTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TempFolder _second = new();

    public void Dispose()
    {
        _folder.Dispose();
        _second.Dispose();
    }

    [Theory]
    [InlineData("the lock file deleted while the first copy plays")]
    [InlineData("the lock file a folder, so it cannot be locked")]
    [InlineData("another data folder whose save is a hard link to the first one's")]
    public void A_second_copy_that_would_write_the_same_save_is_refused_with_code_1(string way)
    {
        // Made before the helper starts, so that the helper too finds a folder in the lock file's
        // place.
        if (way.StartsWith("the lock file a folder", StringComparison.Ordinal))
            Directory.CreateDirectory(_folder.File(DataFolderLock.FileName));
        var save = _folder.File("prefs.db");
        using (var first = new StoreProbeProcess("hold-save", _folder.Path))
        {
            // Without this wait the second copy could start before the save is held.
            first.WaitFor(line => line == "HOLDING");
            var secondFolder = _folder.Path;
            // On Unix, deleting an open file removes only its name: the helper keeps its lock on
            // the old file, while a newcomer can create and lock a new one.
            if (way.StartsWith("the lock file deleted", StringComparison.Ordinal))
                File.Delete(_folder.File(DataFolderLock.FileName));
            if (way.StartsWith("another data folder", StringComparison.Ordinal))
            {
                secondFolder = _second.Path;
                // A hard link is a second name for the same file, so the two folders have separate
                // lock files but share one save.
                using var ln = Process.Start(new ProcessStartInfo("ln", [save, _second.File("prefs.db")]) { UseShellExecute = false })!;
                ln.WaitForExit();
            }

            // Refused before any window would open, so this needs no display.
            var (exitCode, output) = DesktopProgram.RunDirect(["--silent", "--data-dir", secondFolder], TimeSpan.FromMinutes(1));

            Assert.True(exitCode == 1, $"exit code {exitCode}:\n{output}");
            Assert.Contains("Crude Tower is already running on the save", output);
            Assert.False(File.Exists(Path.Combine(secondFolder, "crudetower.log")), "the refused copy wrote to the log");
            // The holder has to be gone before the test opens the save itself.
            first.Kill();
        }

        using var kept = new SqlitePreferenceStore(save);
        Assert.Equal(20, kept.GetInt("gamelevel"));
        // A single value means the refused copy added no key of its own.
        Assert.Single(kept.Values);
    }
}
