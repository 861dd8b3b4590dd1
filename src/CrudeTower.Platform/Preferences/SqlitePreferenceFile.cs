using System.Globalization;
using System.Text.RegularExpressions;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Files;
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
    private static readonly Regex NullValueMessage = new(@"^NULL value in prefs\.(key|kind|value)$", RegexOptions.CultureInvariant);

    /// <summary>
    /// Returns the open connection with the lock on its file, or null when the file cannot be used
    /// (values then live in memory only). <paramref name="heldElsewhere"/> is set when another
    /// process holds the file: another copy of the game is playing on it. A link that leads out of
    /// the store's folder is not followed, and a file that cannot be locked is not written.
    /// With <paramref name="quiet"/> a file that cannot be used is not logged (the caller has said so already).
    /// </summary>
    public static SqliteConnection? Open(string path, out List<KeyValuePair<string, PreferenceValue>> values, out StoreFileLock? fileLock, out bool heldElsewhere, bool quiet = false)
    {
        void Refuse(string message, Exception? ex = null)
        {
            if (quiet)
                return;
            if (ex == null)
                Log.Error(Category, message);
            else
                Log.Error(Category, message, ex);
        }

        values = new List<KeyValuePair<string, PreferenceValue>>();
        fileLock = null;
        heldElsewhere = false;
        var folder = Path.GetDirectoryName(path) ?? ".";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Refuse($"Cannot create the folder of preference store '{path}'; changes this run are kept in memory only", ex);
            return null;
        }

        // A second pass only after a corrupt file was moved aside, on the new file in its place.
        for (var pass = 0; pass < 2; pass++)
        {
            if (FolderLinks.LeadsOutside(folder, path, out var target))
            {
                Refuse($"Preference store '{path}' is a link to '{target}', outside its folder; it is not opened, and changes this run are kept in memory only");
                return null;
            }

            StoreSideFiles.RemoveLinkedJournal(path);
            fileLock = StoreFileLock.TryAcquire(path, out heldElsewhere, out var lockError);
            if (fileLock == null)
            {
                Refuse($"Cannot lock preference store '{path}' ({lockError}); it is not opened, and changes this run are kept in memory only");
                return null;
            }

            try
            {
                return OpenChecked(path, values);
            }
            catch (Exception ex) when (pass == 0 && IsCorruption(ex))
            {
                values.Clear();
                fileLock.Dispose();
                var aside = StoreSideFiles.MoveAside(path);
                Log.Error(Category, $"Preference store '{path}' is unreadable ({ex.Message}); moved it to '{aside}' and starting empty");
            }
            catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException or UnrecognisedStoreException)
            {
                Refuse($"Cannot {(pass == 0 ? "open" : "create")} preference store '{path}'; changes this run are kept in memory only", ex);
                break;
            }
        }

        values.Clear();
        fileLock?.Dispose();
        fileLock = null;
        return null;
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
        // A NULL where the layout forbids one is a bad value, not a damaged file: its row reads as missing.
        var problems = Lines(connection, "PRAGMA integrity_check").Where(line => line != "ok" && !NullValueMessage.IsMatch(line)).ToList();
        if (problems.Count > 0)
            throw new UnrecognisedStoreException($"integrity check failed: {string.Join("; ", problems.Take(3))}");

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
            if (reader.IsDBNull(0))
            {
                Log.Warning(Category, "A stored row has no key; it is skipped");
                continue;
            }

            var key = reader.GetString(0);
            if (reader.IsDBNull(1))
            {
                Log.Warning(Category, $"Stored value of '{key}' has no kind; the key reads as missing");
                continue;
            }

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

    private static List<string> Lines(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var lines = new List<string>();
        while (reader.Read())
            lines.Add(Convert.ToString(reader.GetValue(0), CultureInfo.InvariantCulture) ?? "");
        return lines;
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
