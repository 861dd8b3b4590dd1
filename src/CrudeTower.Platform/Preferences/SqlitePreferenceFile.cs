using System.Globalization;
using CrudeTower.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace CrudeTower.Platform.Preferences;

/// <summary>
/// Opens the store file, checks that it is whole and ours, and reads every value.
/// A corrupt file is moved aside (with its journal) and a new, empty one takes its place.
/// </summary>
internal static class SqlitePreferenceFile
{
    public const string Category = "Preferences";

    // "CTPF" in the header, so a file of some other program is never taken for ours.
    internal const long ApplicationId = 0x43545046;
    private const long SchemaVersion = 1;
    // name:type:not-null:primary-key of each column. A table that allows NULLs or lacks the key
    // would crash the read or fail every commit, so only the exact layout this code creates is ours.
    private const string ExpectedColumns = "key:TEXT:1:1,kind:INTEGER:1:0,value::1:0";
    private static readonly string[] SideFileSuffixes = { "", "-journal", "-wal", "-shm" };

    /// <summary>Returns the open connection, or null when the file cannot be used at all (values then live in memory only).</summary>
    public static SqliteConnection? Open(string path, out List<KeyValuePair<string, PreferenceValue>> values)
    {
        values = new List<KeyValuePair<string, PreferenceValue>>();
        try
        {
            if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            return OpenChecked(path, values);
        }
        catch (Exception ex) when (IsCorruption(ex))
        {
            var aside = MoveAside(path);
            Log.Error(Category, $"Preference store '{path}' is unreadable ({ex.Message}); moved it to '{aside}' and starting empty");
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error(Category, $"Cannot open preference store '{path}'; changes this run are kept in memory only", ex);
            return null;
        }

        values.Clear();
        try
        {
            return OpenChecked(path, values);
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException or UnrecognisedStoreException)
        {
            Log.Error(Category, $"Cannot create preference store '{path}'; changes this run are kept in memory only", ex);
            values.Clear();
            return null;
        }
    }

    private static SqliteConnection OpenChecked(string path, List<KeyValuePair<string, PreferenceValue>> values)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 2,
        }.ToString();
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            // A rollback journal with full syncs: a commit is either all on disk or rolled back at the next open.
            Execute(connection, "PRAGMA journal_mode = DELETE");
            Execute(connection, "PRAGMA synchronous = FULL");
            CheckOrCreateSchema(connection);
            ReadAll(connection, values);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void CheckOrCreateSchema(SqliteConnection connection)
    {
        var integrity = Convert.ToString(Scalar(connection, "PRAGMA integrity_check"), CultureInfo.InvariantCulture);
        if (integrity != "ok")
            throw new UnrecognisedStoreException($"integrity check failed: {integrity}");

        var applicationId = Convert.ToInt64(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture);
        var version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
        var objects = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema"), CultureInfo.InvariantCulture);
        if (applicationId == 0 && version == 0 && objects == 0)
        {
            CreateSchema(connection);
            return;
        }

        if (applicationId != ApplicationId || version != SchemaVersion)
            throw new UnrecognisedStoreException($"not a preference store of this game (application id {applicationId}, schema version {version})");
        var columns = Convert.ToString(
            Scalar(connection, "SELECT group_concat(name || ':' || type || ':' || \"notnull\" || ':' || pk, ',') FROM pragma_table_info('prefs')"),
            CultureInfo.InvariantCulture);
        if (columns != ExpectedColumns)
            throw new UnrecognisedStoreException($"unknown table layout '{columns}'");
    }

    private static void CreateSchema(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        Execute(connection, "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value NOT NULL) WITHOUT ROWID", transaction);
        Execute(connection, $"PRAGMA application_id = {ApplicationId}", transaction);
        Execute(connection, $"PRAGMA user_version = {SchemaVersion}", transaction);
        transaction.Commit();
    }

    private static void ReadAll(SqliteConnection connection, List<KeyValuePair<string, PreferenceValue>> values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (TryDecode(reader.GetInt64(1), reader.GetValue(2), out var value))
                values.Add(new KeyValuePair<string, PreferenceValue>(key, value));
            else
                Log.Warning(Category, $"Stored value of '{key}' is unreadable; the key reads as missing");
        }
    }

    private static bool TryDecode(long kind, object stored, out PreferenceValue value)
    {
        value = default;
        switch (kind, stored)
        {
            case ((long)PreferenceKind.Int, long number) when number is >= int.MinValue and <= int.MaxValue:
                value = PreferenceValue.FromInt((int)number);
                return true;
            case ((long)PreferenceKind.Float, string text)
                when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number):
                value = PreferenceValue.FromFloat(number);
                return true;
            case ((long)PreferenceKind.String, string text):
                value = PreferenceValue.FromString(text);
                return true;
            default:
                return false;
        }
    }

    private static bool IsCorruption(Exception ex) =>
        ex is UnrecognisedStoreException
        || ex is SqliteException { SqliteErrorCode: SqliteErrorCodes.Corrupt or SqliteErrorCodes.NotADatabase or SqliteErrorCodes.Format };

    /// <summary>Renames the file and any journal beside it to "NAME.corrupt-TIMESTAMP", keeping them for a look later.</summary>
    private static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
            aside = $"{path}.corrupt-{stamp}-{n}";
        foreach (var suffix in SideFileSuffixes)
        {
            try
            {
                if (File.Exists(path + suffix))
                    File.Move(path + suffix, aside + suffix);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error(Category, $"Could not move '{path + suffix}' aside", ex);
            }
        }

        return aside;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }
}
