namespace CrudeTower.Platform.Preferences;

/// <summary>
/// Everything that changed since the last commit: whether the store was cleared first,
/// then the keys set (with their value) or deleted (null).
/// </summary>
public sealed record PreferenceBatch(bool ClearFirst, IReadOnlyDictionary<string, PreferenceValue?> Changes);
