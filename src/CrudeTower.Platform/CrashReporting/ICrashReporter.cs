namespace CrudeTower.Platform.CrashReporting;

/// <summary>The crash-reporting service: its dependency check, the user the reports carry, custom lines and caught exceptions.</summary>
public interface ICrashReporter
{
    /// <summary>Runs the check in the background; true when the service can report. A faulted or cancelled task is a failed check.</summary>
    Task<bool> CheckDependenciesAsync();

    void SetUser(string id);

    void WriteLine(string line);

    void CaptureException(Exception exception);
}
