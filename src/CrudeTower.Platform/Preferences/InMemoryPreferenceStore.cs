namespace CrudeTower.Platform.Preferences;

/// <summary>
/// A store with no file, for tests. It keeps what was last committed apart from the live values,
/// so a test can check what a crash at this moment would have kept.
/// </summary>
public sealed class InMemoryPreferenceStore : PreferenceStoreBase
{
    private readonly Dictionary<string, PreferenceValue> _committed = new(StringComparer.Ordinal);

    public InMemoryPreferenceStore()
    {
    }

    /// <summary>Starts as if <paramref name="committed"/> had been read from disk.</summary>
    public InMemoryPreferenceStore(IEnumerable<KeyValuePair<string, PreferenceValue>> committed)
    {
        foreach (var (key, value) in committed)
            _committed[key] = value;
        Load(_committed);
    }

    /// <summary>The values as the last commit left them.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Committed => _committed;

    public int CommitCount { get; private set; }

    /// <summary>While set, every commit fails as one on a full disk would: the changes stay pending.</summary>
    public bool FailCommits { get; set; }

    protected override bool Commit(PreferenceBatch batch)
    {
        if (FailCommits)
            return false;
        if (batch.ClearFirst)
            _committed.Clear();
        foreach (var (key, value) in batch.Changes)
        {
            if (value is { } set)
                _committed[key] = set;
            else
                _committed.Remove(key);
        }

        CommitCount++;
        return true;
    }
}
