using CrudeTower.Platform.Preferences;

namespace CrudeTower.Game.Core.Save;

/// <summary>Flags live in the store as integers: true only when exactly 1, written as 1 or 0.</summary>
public static class PreferenceFlags
{
    public static bool GetFlag(this IPreferenceStore store, string key) => store.GetInt(key) == 1;

    public static void SetFlag(this IPreferenceStore store, string key, bool value) => store.SetInt(key, value ? 1 : 0);
}
