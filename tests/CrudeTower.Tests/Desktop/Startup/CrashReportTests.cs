/*
 * Checks which crash reporter the desktop services register and where its reports end up: an HTTP
 * server on loopback when the settings name one, the log file in the data folder when they do not.
 * The first two tests get their reporter through Reporter, which opens real services over the
 * test's own folder and keeps them in _disposables, and both close them in a finally block. The
 * last test builds the log reporter directly, on a path that cannot serve as a folder.
 */
using CrudeTower.Desktop.Startup;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Time;
using CrudeTower.Platform.CrashReporting;
using CrudeTower.Platform.Settings;
using CrudeTower.Tests.Game;
using CrudeTower.Tests.Platform;
using CrudeTower.Tests.Platform.Settings;

namespace CrudeTower.Tests.Desktop.Startup;

[Collection(SettingsLogCollection.Name)]
public sealed class CrashReportTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LoopbackHttpServer _server = new();

    /// <summary>
    /// xUnit calls this after the test body, so the finally blocks have already closed the services
    /// that use the folder.
    /// </summary>
    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    private ICrashReporter Reporter(params string[] settings)
    {
        var args = new List<string> { "--data-dir", _folder.Path };
        foreach (var setting in settings)
            args.AddRange(new[] { "--set", setting });
        // The null-returning lookup leaves the settings to the arguments alone, so the machine
        // running the suite has no say in them.
        var services = DesktopServices.Open(GameSettings.Parse(args.ToArray(), null, _ => null), null, out _)!;
        _disposables.Add(services);
        var host = new HeadlessHost(new ManualDeviceClock(GameTestHost.StartUtc));
        services.RegisterWith(host);
        return host.Services.Get<ICrashReporter>();
    }

    private readonly List<IDisposable> _disposables = new();

    [Fact]
    public async Task With_a_server_set_caught_exceptions_and_logged_errors_reach_it()
    {
        // A DSN carries the key before the @ and the project id as its path, so the "/1" here is
        // what makes the expected path "/api/1/envelope/".
        var dsn = "http://0123456789abcdef@" + new Uri(_server.Url).Authority + "/1";
        try
        {
            var reporter = Assert.IsType<SentryCrashReporter>(Reporter(SentryCrashReporter.DsnSetting + "=" + dsn));
            Assert.True(await reporter.CheckDependenciesAsync());
            reporter.SetUser("install-1");
            reporter.CaptureException(new InvalidOperationException("This exception should be caught"));
            Log.Error("Save", "A value could not be written");
            // Reports are sent in the background, so the request count means nothing until the
            // flush has finished.
            await reporter.FlushAsync(TimeSpan.FromSeconds(10));

            // One request for the exception and one for the logged error is the least; further
            // envelopes are allowed for.
            Assert.True(_server.RequestCount >= 2);
            Assert.All(_server.RequestedPaths, p => Assert.Equal("/api/1/envelope/", p));
        }
        finally
        {
            _disposables.ForEach(d => d.Dispose());
        }
    }

    [Fact]
    public async Task Without_a_server_reports_stay_in_the_log_and_nothing_is_sent()
    {
        try
        {
            var reporter = Assert.IsType<LogCrashReporter>(Reporter());
            Assert.True(await reporter.CheckDependenciesAsync());
            reporter.CaptureException(new InvalidOperationException("kept here"));
            Assert.Equal(0, _server.RequestCount);
            Assert.Contains("kept here", File.ReadAllText(_folder.File("crudetower.log")));
        }
        finally
        {
            _disposables.ForEach(d => d.Dispose());
        }
    }

    [Fact]
    public async Task The_check_fails_when_the_data_folder_cannot_take_a_file()
    {
        // An ordinary file stands where the folder should be, so no file can be created beneath
        // it.
        var file = _folder.File("not-a-folder");
        await File.WriteAllTextAsync(file, "");
        Assert.False(await new LogCrashReporter(file).CheckDependenciesAsync());
    }
}
