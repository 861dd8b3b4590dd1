/*
 * Wraps a preference store so that a process can be stopped at a known write. Each setter passes
 * its key to HangAt before it forwards, so writes made earlier have reached the inner store while
 * the write of the chosen key never does. Reads, deletes, flushes and commits pass straight
 * through, even for that key.
 */
using CrudeTower.Platform.Preferences;

namespace CrudeTower.StoreProbe;

/// <summary>A store that hands every call to another, until a write of one key: then it says so and hangs, to be killed there.</summary>
internal sealed class HangingStore(IPreferenceStore inner, string hangAtKey, string line) : IPreferenceStore
{
    public bool IsDirty => inner.IsDirty;

    public bool IsSaveFailing => inner.IsSaveFailing;

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        HangAt(key);
        inner.SetInt(key, value);
    }

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value)
    {
        HangAt(key);
        inner.SetFloat(key, value);
    }

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        HangAt(key);
        inner.SetString(key, value);
    }

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public void Flush() => inner.Flush();

    public void CommitIfDue(double realtimeNow) => inner.CommitIfDue(realtimeNow);

    private void HangAt(string key)
    {
        // An exact, case-sensitive match; other keys return at once and the write goes on.
        if (key != hangAtKey)
            return;
        // The line must go out before the sleep: this thread never runs again, and Say flushes, so
        // a waiting reader sees it.
        Program.Say(line);
        Thread.Sleep(Timeout.Infinite);
    }
}
