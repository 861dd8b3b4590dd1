namespace CrudeTower.Platform.Preferences;

/// <summary>
/// The key-value preference store. Keys are case-sensitive; a key holds one value of one kind,
/// and setting another kind replaces it. Reading a missing key, or a key of another kind, gives the default.
/// Writes go to memory at once; they reach the disk on <see cref="Flush"/>, or through
/// <see cref="CommitIfDue"/> at most about a second after the first unsaved change.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>True while there are changes not yet committed.</summary>
    bool IsDirty { get; }

    /// <summary>
    /// True while progress is not reaching the disk: from a failed commit until one succeeds, and
    /// from the start when there is no file to commit to. The game tells the player.
    /// </summary>
    bool IsSaveFailing { get; }

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Commits every change since the last commit, all at once. A failure is logged and the changes stay pending.</summary>
    void Flush();

    /// <summary>Called once per frame with the real time since start; commits once changes have waited a second.</summary>
    void CommitIfDue(double realtimeNow);
}
