namespace CrudeTower.Platform.Preferences;

/// <summary>The SQLite result codes that mean the file itself is damaged.</summary>
internal static class SqliteErrorCodes
{
    public const int Corrupt = 11;
    public const int Format = 24;
    public const int NotADatabase = 26;
}
