namespace CrudeTower.Platform.Preferences;

/// <summary>The SQLite result codes the store tells apart: a damaged file, and a commit worth retrying as it is.</summary>
internal static class SqliteErrorCodes
{
    public const int Busy = 5;
    public const int Locked = 6;
    public const int NoMemory = 7;
    public const int Full = 13;

    public const int Corrupt = 11;
    public const int Format = 24;
    public const int NotADatabase = 26;
}
