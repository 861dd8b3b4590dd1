namespace CrudeTower.Game.Core;

/// <summary>
/// Reads and writes of registered keys: the kind is checked, a missing key reads as the registered
/// default, and a key registered as flushing commits the store right after its write.
/// </summary>
public sealed partial class SavedPlayerData
{
    public int GetInt(StoredKey key) => Store.GetInt(Of(key, StoredKind.Int), (int)key.Default);

    public void SetInt(StoredKey key, int value)
    {
        Store.SetInt(Of(key, StoredKind.Int), value);
        Written(key);
    }

    /// <summary>True only when the stored integer is exactly 1.</summary>
    public bool GetFlag(StoredKey key) => Store.GetFlag(Of(key, StoredKind.Flag));

    public void SetFlag(StoredKey key, bool value)
    {
        Store.SetFlag(Of(key, StoredKind.Flag), value);
        Written(key);
    }

    public float GetFloat(StoredKey key) => Store.GetFloat(Of(key, StoredKind.Float), (float)key.Default);

    public void SetFloat(StoredKey key, float value)
    {
        Store.SetFloat(Of(key, StoredKind.Float), value);
        Written(key);
    }

    public string GetText(StoredKey key) => Store.GetString(Of(key, StoredKind.Text), (string)key.Default);

    public void SetText(StoredKey key, string value)
    {
        Store.SetString(Of(key, StoredKind.Text), value);
        Written(key);
    }

    /// <summary>Whether the store holds the key (for a point in time: its day key).</summary>
    public bool HasKey(StoredKey key) =>
        Store.HasKey(key.Kind == StoredKind.DateTime ? key.Name + StoredKeys.DateTimeParts[0].Suffix : key.Name);

    /// <summary>Removes the key, so that it reads as its default again. Never flushes.</summary>
    public void DeleteKey(StoredKey key)
    {
        if (key.Kind != StoredKind.DateTime)
        {
            Store.DeleteKey(key.Name);
            return;
        }

        foreach (var (suffix, _) in StoredKeys.DateTimeParts)
            Store.DeleteKey(key.Name + suffix);
    }

    private static string Of(StoredKey key, StoredKind kind) =>
        key.Kind == kind ? key.Name : throw new InvalidOperationException($"The stored key \"{key.Name}\" holds a {key.Kind}, not a {kind}");

    private void Written(StoredKey key)
    {
        if (key.Flushes)
            Store.Flush();
    }
}
