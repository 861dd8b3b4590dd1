namespace CrudeTower.Platform.Preferences;

/// <summary>The kind of value a key holds. The numbers are storage format.</summary>
public enum PreferenceKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
