namespace CrudeTower.Game;

/// <summary>
/// Every call that reaches a placeholder on one host, in order, also the ones the log leaves out.
/// A host that has one among its services (the tests' host does) records into it; the game itself
/// never reads it.
/// </summary>
public sealed class PlaceholderCalls
{
    private readonly List<PlaceholderCall> _calls = new();

    /// <summary>A copy of the calls so far; a background request may add one meanwhile.</summary>
    public IReadOnlyList<PlaceholderCall> All
    {
        get { lock (_calls) return _calls.ToList(); }
    }

    /// <summary>Calls of <typeparamref name="T"/>.<paramref name="member"/>; with <paramref name="detail"/> only those with that detail.</summary>
    public int Count<T>(string member, string? detail = null) =>
        All.Count(c => c.Owner == typeof(T) && c.Member == member && (detail == null || c.Detail == detail));

    internal void Record(PlaceholderCall call)
    {
        lock (_calls)
            _calls.Add(call);
    }
}
