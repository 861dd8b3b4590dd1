using System.Diagnostics;
using System.Globalization;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Files;
using Microsoft.Data.Sqlite;

namespace CrudeTower.Platform.Preferences;

/// <summary>
/// The preference store on disk: one SQLite file, read whole when opened. Each commit writes every
/// change since the last one in a single transaction, so a process killed at any moment leaves
/// either the previous commit or the new one, never a mix. Nothing here throws on a bad file:
/// a corrupt one is moved aside and the store starts empty; one that cannot be opened at all
/// leaves the store working in memory for the run, its commits failing with a logged error.
/// While open, the file is locked (see <see cref="StoreFileLock"/>), so no second copy of the game
/// can write it by any path. A file deleted, replaced or truncated under the running game is
/// found at the next commit: the store opens (or creates) the file at its path again and writes
/// the whole state there, so nothing held in memory is lost.
/// </summary>
public sealed class SqlitePreferenceStore : PreferenceStoreBase, IDisposable
{
    private const string UpsertSql =
        "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private SqliteConnection? _connection;
    private StoreFileLock? _fileLock;
    private bool _lastCommitFailed;
    // Set once the file was lost in play: every later commit tries to open it again until one succeeds.
    private bool _reopenable;
    private long _lastSavedAt = Stopwatch.GetTimestamp();

    public SqlitePreferenceStore(string path)
    {
        FilePath = Path.GetFullPath(path);
        _connection = SqlitePreferenceFile.Open(FilePath, out var values, out _fileLock, out var heldElsewhere);
        HeldElsewhere = heldElsewhere;
        Load(values);
        if (_connection == null)
            MarkSaveFailing();
    }

    public string FilePath { get; }

    /// <summary>False when the file could not be opened; changes are then kept in memory only.</summary>
    public bool IsPersistent => _connection != null;

    /// <summary>The file was not opened because another process holds it: another copy of the game plays on it.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Called after each row of a commit is written, before the transaction ends; lets a test stop a commit half-way.</summary>
    internal Action<int>? RowWritten { get; set; }

    /// <summary>Commits what is pending, then closes the file.</summary>
    public void Dispose()
    {
        if (!HeldElsewhere)
            Flush();
        if (IsDirty && !HeldElsewhere)
        {
            var seconds = Stopwatch.GetElapsedTime(_lastSavedAt).TotalSeconds;
            Log.Error(SqlitePreferenceFile.Category,
                string.Create(CultureInfo.InvariantCulture, $"Quitting with progress not saved: the changes of the last {seconds:0} s could not be written to '{FilePath}'"));
        }

        CloseFile();
    }

    protected override bool Commit(PreferenceBatch batch)
    {
        if (_connection == null)
            return _reopenable ? Reopen() : Failed($"no store file is open at '{FilePath}'");
        if (batch.Changes.Count == 0 && !batch.ClearFirst)
            return LostFile("the file at its path is not the one opened");
        try
        {
            Write(_connection, batch);
        }
        catch (Exception ex) when (ex is SqliteException or IOException or InvalidOperationException)
        {
            return FileLost(ex) ? LostFile(ex.Message) : Failed($"{ex.GetType().Name}: {ex.Message}");
        }

        return Saved();
    }

    /// <summary>
    /// A flush with nothing pending still checks the file (at focus loss, pause and quit): one
    /// deleted, emptied or replaced (told by the file the lock holds, or by its size where the
    /// system cannot say which that is) is written again, so a save taken while nothing changed is
    /// not lost at the next launch.
    /// </summary>
    protected override bool IsFileLost()
    {
        if (_connection == null || _fileLock == null)
            return _reopenable;
        try
        {
            var resolved = FolderLinks.Resolve(FilePath);
            if (_fileLock.IsAt(resolved) is { } isAt)
                return !isAt || _fileLock.Length == 0;
            // Where the system cannot say which file is open: a file gone, emptied or of another size.
            var onDisk = new FileInfo(resolved);
            return !onDisk.Exists || onDisk.Length == 0 || onDisk.Length != _fileLock.Length;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private bool LostFile(string why)
    {
        Log.Warning(SqlitePreferenceFile.Category, $"Preference store '{FilePath}' is no longer the file that was opened ({why}); opening it again to write the whole state");
        CloseFile();
        _reopenable = true;
        return Reopen();
    }

    /// <summary>Opens the file at the store's path again (creating it if need be) and writes every value held now, replacing what it holds.</summary>
    private bool Reopen()
    {
        _connection = SqlitePreferenceFile.Open(FilePath, out _, out _fileLock, out _, quiet: _lastCommitFailed);
        if (_connection == null)
            return Failed($"the store file '{FilePath}' could not be opened again");
        try
        {
            Write(_connection, new PreferenceBatch(ClearFirst: true, Values.ToDictionary(v => v.Key, v => (PreferenceValue?)v.Value, StringComparer.Ordinal)));
        }
        catch (Exception ex) when (ex is SqliteException or IOException or InvalidOperationException)
        {
            CloseFile();
            return Failed($"{ex.GetType().Name}: {ex.Message}");
        }

        _reopenable = false;
        Log.Info(SqlitePreferenceFile.Category, $"Preference store '{FilePath}' opened again; the whole state is written");
        return Saved();
    }

    private void Write(SqliteConnection connection, PreferenceBatch batch)
    {
        using var transaction = connection.BeginTransaction();
        if (batch.ClearFirst)
        {
            using var clear = Command(transaction, "DELETE FROM prefs");
            clear.ExecuteNonQuery();
        }

        WriteChanges(transaction, batch.Changes);
        transaction.Commit();
    }

    private bool Saved()
    {
        if (_lastCommitFailed)
            Log.Info(SqlitePreferenceFile.Category, "Preference store commits again");
        _lastCommitFailed = false;
        _lastSavedAt = Stopwatch.GetTimestamp();
        return true;
    }

    // The file was deleted or replaced (SQLite refuses to write a file that moved), emptied (its table
    // is gone) or cut short (damaged pages); a full disk or a busy file is none of these and is retried as it is.
    private bool FileLost(Exception ex) =>
        ex is not SqliteException { SqliteErrorCode: SqliteErrorCodes.Full or SqliteErrorCodes.Busy or SqliteErrorCodes.Locked or SqliteErrorCodes.NoMemory }
        || !File.Exists(FilePath);

    private void CloseFile()
    {
        _connection?.Dispose();
        _connection = null;
        _fileLock?.Dispose();
        _fileLock = null;
    }

    private void WriteChanges(SqliteTransaction transaction, IReadOnlyDictionary<string, PreferenceValue?> changes)
    {
        using var upsert = Command(transaction, UpsertSql);
        var upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        var upsertKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        var upsertValue = upsert.Parameters.Add("$value", SqliteType.Text);
        using var delete = Command(transaction, "DELETE FROM prefs WHERE key = $key");
        var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

        var written = 0;
        foreach (var (key, change) in changes)
        {
            if (change is { } value)
            {
                upsertKey.Value = key;
                upsertKind.Value = (long)value.Kind;
                upsertValue.SqliteType = value.Kind == PreferenceKind.Int ? SqliteType.Integer : SqliteType.Text;
                upsertValue.Value = Encode(value);
                upsert.ExecuteNonQuery();
            }
            else
            {
                deleteKey.Value = key;
                delete.ExecuteNonQuery();
            }

            RowWritten?.Invoke(++written);
        }
    }

    // Floats are kept as round-trip text: exact, and unlike REAL it keeps NaN.
    private static object Encode(PreferenceValue value) => value.Kind switch
    {
        PreferenceKind.Int => (long)value.IntValue,
        PreferenceKind.Float => value.FloatValue.ToString("R", CultureInfo.InvariantCulture),
        _ => value.StringValue,
    };

    private static SqliteCommand Command(SqliteTransaction transaction, string sql)
    {
        var command = transaction.Connection!.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return command;
    }

    private bool Failed(string reason)
    {
        // One error per run of failures: a full disk would otherwise log every second.
        if (!_lastCommitFailed)
            Log.Error(SqlitePreferenceFile.Category, $"Preference commit failed, changes stay pending ({FilePath}): {reason}");
        _lastCommitFailed = true;
        return false;
    }
}
