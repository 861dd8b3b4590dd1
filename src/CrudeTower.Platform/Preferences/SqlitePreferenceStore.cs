using System.Globalization;
using CrudeTower.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace CrudeTower.Platform.Preferences;

/// <summary>
/// The preference store on disk: one SQLite file, read whole when opened. Each commit writes every
/// change since the last one in a single transaction, so a process killed at any moment leaves
/// either the previous commit or the new one, never a mix. Nothing here throws on a bad file:
/// a corrupt one is moved aside and the store starts empty; one that cannot be opened at all
/// leaves the store working in memory for the run, its commits failing with a logged error.
/// </summary>
public sealed class SqlitePreferenceStore : PreferenceStoreBase, IDisposable
{
    private const string UpsertSql =
        "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private SqliteConnection? _connection;
    private bool _lastCommitFailed;

    public SqlitePreferenceStore(string path)
    {
        FilePath = Path.GetFullPath(path);
        _connection = SqlitePreferenceFile.Open(FilePath, out var values);
        Load(values);
        if (_connection == null)
            MarkSaveFailing();
    }

    public string FilePath { get; }

    /// <summary>False when the file could not be opened; changes are then kept in memory only.</summary>
    public bool IsPersistent => _connection != null;

    /// <summary>Called after each row of a commit is written, before the transaction ends; lets a test stop a commit half-way.</summary>
    internal Action<int>? RowWritten { get; set; }

    /// <summary>Commits what is pending, then closes the file.</summary>
    public void Dispose()
    {
        if (_connection == null)
            return;
        Flush();
        _connection.Dispose();
        _connection = null;
    }

    protected override bool Commit(PreferenceBatch batch)
    {
        if (_connection == null)
            return Failed($"no store file is open at '{FilePath}'");
        try
        {
            using var transaction = _connection.BeginTransaction();
            if (batch.ClearFirst)
            {
                using var clear = Command(transaction, "DELETE FROM prefs");
                clear.ExecuteNonQuery();
            }

            WriteChanges(transaction, batch.Changes);
            transaction.Commit();
        }
        catch (Exception ex) when (ex is SqliteException or IOException or InvalidOperationException)
        {
            return Failed($"{ex.GetType().Name}: {ex.Message}");
        }

        if (_lastCommitFailed)
            Log.Info(SqlitePreferenceFile.Category, "Preference store commits again");
        _lastCommitFailed = false;
        return true;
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
