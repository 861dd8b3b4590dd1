using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Platform.CrashReporting;

/// <summary>
/// Crash reports kept in the game's own log: the check succeeds when the data folder takes a
/// file (a host with no folder, the headless one, always can), lines and exceptions are logged.
/// </summary>
public sealed class LogCrashReporter : ICrashReporter
{
    public const string Category = "CrashReporting";

    private readonly string? _dataFolder;

    public LogCrashReporter(string? dataFolder = null) => _dataFolder = dataFolder;

    public string? UserId { get; private set; }

    public Task<bool> CheckDependenciesAsync() => _dataFolder == null ? Task.FromResult(true) : Task.Run(() => IsWritable(_dataFolder));

    public void SetUser(string id) => UserId = id;

    public void WriteLine(string line) => Log.Info(Category, line);

    public void CaptureException(Exception exception) =>
        Log.Error(Category, $"Caught exception (user {UserId ?? "unset"})", exception);

    private static bool IsWritable(string folder)
    {
        var probe = Path.Combine(folder, ".crash-report-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning(Category, $"The data folder '{folder}' is not writable: {ex.Message}");
            return false;
        }
    }
}
