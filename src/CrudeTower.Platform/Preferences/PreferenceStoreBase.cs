namespace CrudeTower.Platform.Preferences;

/// <summary>
/// The in-memory half every store shares: current values, the changes since the last commit,
/// and the one-second commit timer. Subclasses only say how a batch of changes is committed.
/// </summary>
public abstract class PreferenceStoreBase : IPreferenceStore
{
    /// <summary>Longest time a change waits in memory while frames keep coming.</summary>
    public const double CommitDelaySeconds = 1.0;

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PreferenceValue?> _changes = new(StringComparer.Ordinal);
    private bool _clearPending;
    private double? _dirtySince;

    public bool IsDirty => _clearPending || _changes.Count > 0;

    public bool IsSaveFailing { get; private set; }

    /// <summary>The values as they are now, committed or not.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Values => _values;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.IntValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.FromInt(value));

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.FloatValue : defaultValue;

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.FromFloat(value));

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var value) ? value.StringValue : defaultValue;

    public void SetString(string key, string value) => Set(key, PreferenceValue.FromString(value ?? ""));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key))
            _changes[key] = null;
    }

    public void DeleteAll()
    {
        _values.Clear();
        _changes.Clear();
        _clearPending = true;
    }

    public void Flush()
    {
        _dirtySince = null;
        if (!IsDirty && !IsFileLost())
            return;
        var batch = new PreferenceBatch(_clearPending, new Dictionary<string, PreferenceValue?>(_changes, StringComparer.Ordinal));
        if (!Commit(batch))
        {
            IsSaveFailing = true;
            return;
        }

        IsSaveFailing = false;
        _changes.Clear();
        _clearPending = false;
    }

    public void CommitIfDue(double realtimeNow)
    {
        if (!IsDirty)
        {
            _dirtySince = null;
            return;
        }

        // The store does not see the time of a write, so the wait starts at the first frame that finds it dirty.
        _dirtySince ??= realtimeNow;
        if (realtimeNow - _dirtySince.Value >= CommitDelaySeconds)
            Flush();
    }

    /// <summary>For a store that knows from the start that it cannot commit.</summary>
    protected void MarkSaveFailing() => IsSaveFailing = true;

    /// <summary>Fills the store from disk without marking anything as changed.</summary>
    protected void Load(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        foreach (var (key, value) in values)
            _values[key] = value;
    }

    /// <summary>
    /// Asked at a flush with nothing to commit: true when the file committed to last is no longer
    /// there, so the commit that follows writes it again although nothing changed.
    /// </summary>
    protected virtual bool IsFileLost() => false;

    /// <summary>Writes one batch, all of it or none. Returns false (after logging) when it failed; the batch is then kept for the next try.</summary>
    protected abstract bool Commit(PreferenceBatch batch);

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        _changes[key] = value;
    }
}
