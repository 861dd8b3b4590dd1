/*
 * Collects log lines under a lock on the list, so threads can write while another reads.
 */
namespace CrudeTower.Engine.Diagnostics;

/// <summary>Keeps lines in memory; tests use it to assert that a failure was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Category, string Message)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Category, string Message)> Lines
    {
        // Returns a copy, so later writes neither change nor break a caller's enumeration.
        get { lock (_lines) return _lines.ToList(); }
    }

    public void Write(LogLevel level, string category, string message)
    {
        lock (_lines) _lines.Add((level, category, message));
    }

    /// <summary>
    /// Case-sensitive; the fragment may be in the message or the category.
    /// </summary>
    public bool Contains(LogLevel level, string fragment) =>
        Lines.Any(l => l.Level == level && (l.Message.Contains(fragment, StringComparison.Ordinal) || l.Category.Contains(fragment, StringComparison.Ordinal)));
}
