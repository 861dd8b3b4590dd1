using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Desktop.Startup;

/// <summary>
/// Holds the lines logged while the program starts, before the data folder and its log file are
/// known (a broken settings file is reported then), and hands them on once the log is open, so
/// they reach the log file and not only standard error.
/// </summary>
internal sealed class StartupLog : ILogSink, IDisposable
{
    private readonly MemoryLogSink _held = new();
    private bool _released;

    private StartupLog()
    {
    }

    public static StartupLog Begin()
    {
        var log = new StartupLog();
        Log.AddSink(log);
        return log;
    }

    public void Write(LogLevel level, string category, string message) => _held.Write(level, category, message);

    /// <summary>Stops holding, and writes every held line to the sinks there are now (standard error when there are none). Once only.</summary>
    public void Release()
    {
        if (_released)
            return;
        _released = true;
        Log.RemoveSink(this);
        foreach (var (level, category, message) in _held.Lines)
            Log.Write(level, category, message);
    }

    public void Dispose() => Release();
}
