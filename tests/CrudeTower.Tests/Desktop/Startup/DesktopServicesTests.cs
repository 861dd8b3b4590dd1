/*
 * Opens the desktop services on a temporary data folder and checks what a start depends on: early
 * errors reach the log, one folder is opened once at a time, and the registered services keep
 * their files under that folder. Most tests parse settings that point at the folder and call
 * DesktopServices.Open, which returns null and a refusal text when the folder is taken. The last
 * test runs the whole program instead, because it checks an exit code and the printed output.
 */
using CrudeTower.Desktop.Startup;
using CrudeTower.Engine.Hosting;
using CrudeTower.Platform.Cloud;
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
        // Begun before the settings are parsed, since the error is logged during parsing, when no
        // log file is open yet; Open is then handed this log.
        using var startupLog = StartupLog.Begin();
        // The JSON stops after the colon, so it cannot be parsed.
        var settings = GameSettings.Parse(["--data-dir", _folder.Path], "{ \"networkClockUrl\": ", _ => null);

        // The empty block opens the services and closes them at once, before the log file is read.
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

    [Fact]
    public async Task The_account_the_cloud_store_and_the_staging_files_are_registered_over_the_data_folder()
    {
        var settings = GameSettings.Parse(["--data-dir", _folder.Path], null, _ => null);
        using var services = DesktopServices.Open(settings, null, out _)!;
        var host = new HeadlessHost();
        services.RegisterWith(host);
        // The account service is created for a scene, and an empty one is enough.
        host.Scenes.Register("T", _ => { });
        var scene = host.Scenes.LoadNow("T");

        var account = Assert.IsType<LocalAccountService>(host.Services.Get<AccountServiceSource>().Create(scene));
        var cloud = Assert.IsType<FolderCloudStorage>(host.Services.Get<ICloudStorage>());
        var staging = Assert.IsType<DataFolderStagingFiles>(host.Services.Get<IStagingFiles>());

        Assert.Equal(_folder.File("cloud"), cloud.Root);
        Assert.Equal(_folder.Path, staging.Folder);
        // Read without awaiting, so the returned task must already have failed, there being no
        // account in a new folder.
        Assert.True(account.SignInSilently().IsFaulted);
        staging.WriteText("trash.json", "{}");
        // The slash in the cloud path becomes a folder level on disk, below the cloud root.
        await cloud.Upload(staging.AddressOf("trash.json"), "pmrandroidstorage/x.json");
        Assert.Equal("{}", File.ReadAllText(Path.Combine(_folder.Path, "cloud", "pmrandroidstorage", "x.json")));
    }

    [Fact]
    public void A_cloud_bucket_of_no_known_form_stops_the_program_before_it_opens_a_window()
    {
        // The secret is passed only so that the output can be searched for it.
        var (exitCode, output) = DesktopProgram.RunDirect(["--silent", "--data-dir", _folder.Path, "--set", "cloudBucket=ftp://saves", "--set", "cloudSecretKey=SECRET-77aa"], TimeSpan.FromMinutes(1));

        Assert.Equal(2, exitCode);
        Assert.Contains("'folder:PATH'", output);
        Assert.DoesNotContain("SECRET-77aa", output);
    }
}
