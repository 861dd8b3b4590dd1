using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Tests.Platform;

/// <summary>
/// Collects log lines while alive. Other tests may log at the same time, so assertions look for
/// lines that name this test's own file, key or address.
/// </summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture()
    {
        Log.AddSink(Sink);
    }

    public MemoryLogSink Sink { get; } = new();

    /// <summary>Lines of <paramref name="level"/> whose message holds every one of <paramref name="fragments"/>.</summary>
    public int Count(LogLevel level, params string[] fragments) =>
        Sink.Lines.Count(l => l.Level == level && fragments.All(f => l.Message.Contains(f, StringComparison.Ordinal)));

    public void Dispose() => Log.RemoveSink(Sink);
}
