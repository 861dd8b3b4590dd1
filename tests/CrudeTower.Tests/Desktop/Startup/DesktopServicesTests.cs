using CrudeTower.Desktop.Startup;
using CrudeTower.Platform.Settings;
using CrudeTower.Tests.Platform;
using CrudeTower.Tests.Platform.Settings;

namespace CrudeTower.Tests.Desktop.Startup;

[Collection(SettingsLogCollection.Name)]
public sealed class DesktopServicesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_settings_error_logged_before_the_data_folder_is_known_reaches_the_log_file()
    {
        using var startupLog = StartupLog.Begin();
        var settings = GameSettings.Parse(["--data-dir", _folder.Path], "{ \"networkClockUrl\": ", _ => null);

        using (DesktopServices.Open(settings, startupLog, out _))
        {
        }

        var logged = File.ReadAllText(_folder.File("crudetower.log"));
        Assert.Contains($"[Error] {GameSettings.Category}: {GameSettings.FileName} is ignored", logged);
    }

    [Fact]
    public void A_second_open_on_the_same_data_folder_is_refused_and_leaves_the_first_working()
    {
        var settings = GameSettings.Parse(["--data-dir", _folder.Path], null, _ => null);
        using var first = DesktopServices.Open(settings, null, out _);

        var second = DesktopServices.Open(settings, null, out var refusal);

        Assert.NotNull(first);
        Assert.Null(second);
        Assert.Contains(_folder.Path, refusal);
    }
}
