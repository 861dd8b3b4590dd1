using CrudeTower.Tests.Platform;
using CrudeTower.Tests.Platform.Preferences;

namespace CrudeTower.Tests.Desktop.Startup;

/// <summary>A second copy of the program on a data folder another process holds.</summary>
public sealed class SecondCopyTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_copy_on_a_held_data_folder_is_refused_with_code_1_before_it_touches_anything()
    {
        using var first = new StoreProbeProcess("hold-lock", _folder.Path);
        first.WaitFor(line => line == "LOCKED");

        // Refused before any window would open, so this needs no display.
        var (exitCode, output) = DesktopProgram.RunDirect(["--silent", "--data-dir", _folder.Path], TimeSpan.FromMinutes(1));

        Assert.True(exitCode == 1, $"exit code {exitCode}:\n{output}");
        Assert.Contains($"already running on the data folder '{_folder.Path}'", output);
        Assert.False(File.Exists(_folder.File("prefs.db")), "the refused copy opened the save");
        Assert.False(File.Exists(_folder.File("crudetower.log")), "the refused copy wrote to the log");
    }
}
