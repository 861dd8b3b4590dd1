namespace CrudeTower.Game;

/// <summary>
/// Every call that reaches a placeholder on one host, in order, also the ones the log leaves out.
/// A host that has one among its services (the tests' host does) records into it; the game itself
/// never reads it.
/// </summary>
public sealed class PlaceholderCalls
{
    private readonly List<PlaceholderCall> _calls = new();

    public IReadOnlyList<PlaceholderCall> All => _calls;

    /// <summary>Calls of <typeparamref name="T"/>.<paramref name="member"/>; with <paramref name="detail"/> only those with that detail.</summary>
    public int Count<T>(string member, string? detail = null) =>
        _calls.Count(c => c.Owner == typeof(T) && c.Member == member && (detail == null || c.Detail == detail));

    internal void Record(PlaceholderCall call) => _calls.Add(call);
}
