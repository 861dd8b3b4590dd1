using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Tests.Game;

/// <summary>
/// A log sink that keeps only the lines written from the test that made it (its async flow, with
/// the tasks and threads that test started), so game tests running side by side never count each
/// other's lines. Hosts made in one test share the test's lines.
/// </summary>
public sealed class TestFlowLogSink : ILogSink, IDisposable
{
    private static readonly AsyncLocal<object?> Flow = new();
    private readonly object _flow;

    public TestFlowLogSink()
    {
        _flow = Flow.Value ??= new object();
        Log.AddSink(this);
    }

    public MemoryLogSink Lines { get; } = new();

    public void Write(LogLevel level, string category, string message)
    {
        if (ReferenceEquals(Flow.Value, _flow))
            Lines.Write(level, category, message);
    }

    public void Dispose() => Log.RemoveSink(this);
}
