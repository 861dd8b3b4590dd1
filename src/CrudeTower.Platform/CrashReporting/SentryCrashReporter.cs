using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Platform.CrashReporting;

/// <summary>
/// Crash reports sent to a Sentry server as well as kept in the log: caught exceptions, the
/// custom lines as breadcrumbs, every logged error, and (through the SDK's own hook) exceptions
/// nothing caught. Made only when the setting "crashReportDsn" names a server, so without it
/// nothing leaves the machine.
/// </summary>
public sealed class SentryCrashReporter : ICrashReporter, ILogSink, IDisposable
{
    public const string DsnSetting = "crashReportDsn";

    private readonly LogCrashReporter _local;
    private readonly IDisposable _sdk;

    public SentryCrashReporter(string dsn, LogCrashReporter local, string release)
    {
        _local = local;
        _sdk = SentrySdk.Init(options =>
        {
            options.Dsn = dsn;
            options.Release = release;
            options.SendDefaultPii = false;
            options.AutoSessionTracking = false;
            options.IsGlobalModeEnabled = true;
        });
        Log.AddSink(this);
    }

    public Task<bool> CheckDependenciesAsync() => _local.CheckDependenciesAsync();

    public void SetUser(string id)
    {
        _local.SetUser(id);
        SentrySdk.ConfigureScope(scope => scope.User = new SentryUser { Id = id });
    }

    public void WriteLine(string line)
    {
        _local.WriteLine(line);
        SentrySdk.AddBreadcrumb(line);
    }

    public void CaptureException(Exception exception)
    {
        _local.CaptureException(exception);
        SentrySdk.CaptureException(exception);
    }

    /// <summary>Every logged error goes out as an error event (the reporter's own lines excepted, which it sends itself).</summary>
    public void Write(LogLevel level, string category, string message)
    {
        if (level == LogLevel.Error && category != LogCrashReporter.Category)
            SentrySdk.CaptureMessage($"{category}: {message}", SentryLevel.Error);
    }

    /// <summary>Waits until what was captured has been sent, at most <paramref name="timeout"/>.</summary>
    public Task FlushAsync(TimeSpan timeout) => SentrySdk.FlushAsync(timeout);

    public void Dispose()
    {
        Log.RemoveSink(this);
        _sdk.Dispose();
    }
}
