/*
 * Exercises SqlitePreferenceStore on real files: what survives reopening, when changes reach the
 * disk, and what happens when the file is unusable or a commit fails. Many tests write through one
 * store, dispose it and read through a second on the same path, so the values come from disk and
 * not from memory. The first has to be closed by then, because a store holds its file. Open and
 * Execute reach the file through plain SQLite connections, to look at it, damage it or lock it,
 * and LogCapture counts the messages.
 */
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Preferences;
using Microsoft.Data.Sqlite;

namespace CrudeTower.Tests.Platform.Preferences;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string PrefsPath => _folder.File("prefs.db");

    /// <summary>
    /// 0.1 and 1/3 have no exact binary form; the others include the smallest and largest
    /// magnitudes, negative zero, the infinities and NaN.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f, 1f / 3f, -2.75f, float.Epsilon, float.MaxValue, float.MinValue, -0f,
        float.PositiveInfinity, float.NegativeInfinity, float.NaN,
    };

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void CommittedValuesSurviveReopening()
    {
        using (var store = new SqlitePreferenceStore(PrefsPath))
        {
            store.SetInt("gamelevel", 12);
            // Thirty digits are more than an int or a long can hold, so a score like this only
            // fits as text.
            store.SetString("gamescore", "123456789012345678901234567890");
            store.SetString("playername", "Zoë «ACME» 石油");
            store.SetFloat("boost", 0.35f);
            store.SetInt("gone", 1);
            store.Flush();
            // The second commit has to remove one row and update another that the first commit
            // wrote, not just add rows.
            store.DeleteKey("gone");
            store.SetInt("gamelevel", 13);
            store.Flush();
        }

        using var reopened = new SqlitePreferenceStore(PrefsPath);
        Assert.Equal(13, reopened.GetInt("gamelevel"));
        Assert.Equal("123456789012345678901234567890", reopened.GetString("gamescore"));
        Assert.Equal("Zoë «ACME» 石油", reopened.GetString("playername"));
        Assert.Equal(0.35f, reopened.GetFloat("boost"));
        Assert.False(reopened.HasKey("gone"));
        // Loading the rows does not count as a change, so a store that was just opened has nothing
        // to commit.
        Assert.False(reopened.IsDirty);
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatsRoundTripExactly(float value)
    {
        using (var store = new SqlitePreferenceStore(PrefsPath))
        {
            store.SetFloat("f", value);
            store.Flush();
        }

        using var reopened = new SqlitePreferenceStore(PrefsPath);
        // Comparing bits tells -0 from 0, which are equal as floats. The default of 42 is not
        // among the tested values, so a key read as missing fails as well.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("f", 42f)));
    }

    [Fact]
    public void ChangesNotYetCommittedAreNotOnDisk()
    {
        using var store = new SqlitePreferenceStore(PrefsPath);
        store.SetInt("saved", 1);
        store.Flush();
        store.SetInt("pending", 2);
        store.DeleteKey("saved");

        // The store holds its file against a second store, so look at the file directly.
        using var meanwhile = Open();
        using var read = meanwhile.CreateCommand();
        read.CommandText = "SELECT group_concat(key || '=' || value) FROM prefs";
        // Both the pending insert and the pending delete are absent from the file, which leaves
        // the single pair of the first commit.
        Assert.Equal("saved=1", read.ExecuteScalar());
    }

    [Fact]
    public void DeleteAllThenNewValuesAreCommittedTogether()
    {
        using (var store = new SqlitePreferenceStore(PrefsPath))
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.Flush();
            // Key b is cleared and set again within one commit, so the commit has to clear first
            // and write afterwards; the other order would lose the 3.
            store.DeleteAll();
            store.SetInt("b", 3);
            // This call makes the commit. The using then disposes the store a second time, which
            // has to be harmless.
            store.Dispose();
        }

        using var reopened = new SqlitePreferenceStore(PrefsPath);
        Assert.False(reopened.HasKey("a"));
        Assert.Equal(3, reopened.GetInt("b"));
    }

    [Fact]
    public void DisposeCommitsWhatIsPending()
    {
        using (var store = new SqlitePreferenceStore(PrefsPath))
            store.SetString("music", "1");

        using var reopened = new SqlitePreferenceStore(PrefsPath);
        Assert.Equal("1", reopened.GetString("music"));
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("text file")]
    [InlineData("truncated store")]
    [InlineData("another program's database")]
    [InlineData("unknown table layout")]
    [InlineData("a table that allows NULLs, holding some")]
    [InlineData("a table without its primary key")]
    public void AnUnusableFileIsMovedAsideAndTheStoreStartsEmpty(string damage)
    {
        WriteDamagedFile(damage);
        // Read before the store touches the file, so that the one set aside can be compared byte
        // for byte.
        var original = File.ReadAllBytes(PrefsPath);
        using var log = new LogCapture();

        using (var store = new SqlitePreferenceStore(PrefsPath))
        {
            Assert.True(store.IsPersistent);
            // One of the damaged files does have a gamelevel row; nothing is salvaged from a file
            // that is moved aside.
            Assert.False(store.HasKey("gamelevel"));
            store.SetInt("gamelevel", 2);
            store.Flush();
        }

        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.db.corrupt-*"));
        Assert.Matches(@"prefs\.db\.corrupt-\d{8}T\d{9}Z$", aside);
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.Equal(1, log.Count(LogLevel.Error, PrefsPath));
        using var reopened = new SqlitePreferenceStore(PrefsPath);
        Assert.Equal(2, reopened.GetInt("gamelevel"));
    }

    [Fact]
    public void AnEmptyFileIsANewStoreNotACorruptOne()
    {
        // SQLite takes a file of zero bytes for an empty database, so there is nothing to set
        // aside.
        File.WriteAllBytes(PrefsPath, Array.Empty<byte>());

        using var store = new SqlitePreferenceStore(PrefsPath);

        Assert.True(store.IsPersistent);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void AnUnreadableValueReadsAsMissingAndTheRestIsKept()
    {
        using (var store = new SqlitePreferenceStore(PrefsPath))
        {
            store.SetInt("good", 5);
            store.SetInt("bad-int", 1);
            store.SetFloat("bad-float", 1f);
            store.Flush();
        }

        // An int that is no number, a float that does not parse and a kind the store does not
        // know. Each is one bad row in a valid table, so only that key is lost and the file stays
        // in place.
        Execute("UPDATE prefs SET value = 'seven' WHERE key = 'bad-int'; UPDATE prefs SET value = 'x1.5' WHERE key = 'bad-float'; " +
                "INSERT INTO prefs (key, kind, value) VALUES ('bad-kind', 9, 'x')");
        using var log = new LogCapture();

        using var reopened = new SqlitePreferenceStore(PrefsPath);
        Assert.Equal(5, reopened.GetInt("good"));
        Assert.False(reopened.HasKey("bad-int"));
        Assert.False(reopened.HasKey("bad-float"));
        Assert.False(reopened.HasKey("bad-kind"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "'bad-kind'"));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void AStoreThatCannotBeOpenedKeepsWorkingInMemoryAndReportsItsCommitsAsFailed()
    {
        // A directory at the store's path cannot be opened as a database. The store has to leave
        // it where it is, which the Exists check below confirms.
        Directory.CreateDirectory(PrefsPath);
        using var log = new LogCapture();

        using var store = new SqlitePreferenceStore(PrefsPath);
        store.SetInt("gamelevel", 3);
        store.Flush();
        store.Flush();

        Assert.False(store.IsPersistent);
        Assert.True(store.IsSaveFailing);
        Assert.Equal(3, store.GetInt("gamelevel"));
        Assert.True(store.IsDirty);
        Assert.True(Directory.Exists(PrefsPath));
        // Two flushes failed, but a run of failures is logged only once.
        Assert.Equal(1, log.Count(LogLevel.Error, "commit failed", PrefsPath));
    }

    [Fact]
    public void AFailedCommitKeepsItsChangesForTheNextTry()
    {
        using (var store = new SqlitePreferenceStore(PrefsPath))
        {
            store.SetInt("kept", 1);
            using (var locker = Open())
            {
                // A transaction that is not deferred takes the write lock at once, so the store's
                // flush cannot write. It is disposed without a commit at the end of the block,
                // which rolls the row back and lets the next flush through.
                using var transaction = locker.BeginTransaction(deferred: false);
                Execute(locker, "INSERT INTO prefs (key, kind, value) VALUES ('lock', 0, 1)", transaction);
                store.Flush();
                Assert.True(store.IsDirty);
            }

            store.Flush();
            Assert.False(store.IsDirty);
        }

        using var reopened = new SqlitePreferenceStore(PrefsPath);
        Assert.Equal(1, reopened.GetInt("kept"));
    }

    [TinyDiskFact]
    public void OnAFullDiskACommitFailsOnceInTheLogIsRetriedEverySecondAndLandsOnceThereIsRoom()
    {
        using var disk = new TinyDisk();
        var path = System.IO.Path.Combine(disk.Path, "prefs.db");
        using var log = new LogCapture();
        using (var store = new SqlitePreferenceStore(path))
        {
            store.SetInt("gamelevel", 4);
            store.Flush();
            Assert.False(store.IsSaveFailing);

            disk.Fill();
            // A value of 20,000 characters makes the file grow, which a full disk does not allow.
            store.SetString("gamescore", new string('9', 20_000));
            // The loop variable serves as the clock: the call at 0 starts the wait and later calls
            // try to commit. However many of them fail, the log gets one error.
            for (var second = 0; second <= 5; second++)
                store.CommitIfDue(second);
            Assert.True(store.IsSaveFailing);
            Assert.True(store.IsDirty);
            Assert.Equal(1, log.Count(LogLevel.Error, "commit failed", path));

            disk.Free();
            store.CommitIfDue(6);
            // The call at 7 covers a retry whose one-second wait was not yet over at 6.
            store.CommitIfDue(7);
            Assert.False(store.IsSaveFailing);
            Assert.False(store.IsDirty);
        }

        using var reopened = new SqlitePreferenceStore(path);
        Assert.Equal(4, reopened.GetInt("gamelevel"));
        Assert.Equal(20_000, reopened.GetString("gamescore").Length);
    }

    /// <summary>
    /// Puts one kind of unusable file at the store's path, chosen by the text from InlineData. Each
    /// case closes the file before returning, so the test can read its bytes. A text with no case
    /// here writes nothing, and reading the bytes then throws.
    /// </summary>
    private void WriteDamagedFile(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on each run.
                new System.Random(7).NextBytes(bytes);
                File.WriteAllBytes(PrefsPath, bytes);
                break;
            case "text file":
                File.WriteAllText(PrefsPath, "gamelevel=3\n");
                break;
            case "truncated store":
                // 2,000 values of 100 characters take more than 200,000 bytes, so halving the file
                // cuts off pages that the database still refers to.
                using (var store = new SqlitePreferenceStore(PrefsPath))
                {
                    for (var i = 0; i < 2000; i++)
                        store.SetString("key" + i, new string('v', 100));
                }

                using (var file = new FileStream(PrefsPath, FileMode.Open))
                    file.SetLength(file.Length / 2);
                break;
            case "another program's database":
                // A valid database, but without the store's table and with no application id set.
                Execute("CREATE TABLE scores (name TEXT, points INTEGER)");
                break;
            case "unknown table layout":
                // The application id and version are right but the kind column is missing, so
                // those two marks alone must not be enough for the store to accept a file.
                Execute($"CREATE TABLE prefs (key TEXT PRIMARY KEY, value TEXT); PRAGMA application_id = {SqlitePreferenceFile.ApplicationId}; PRAGMA user_version = 1");
                break;
            case "a table that allows NULLs, holding some":
                // The column names are right, but kind and value allow NULL. A foreign layout like
                // this is moved aside whole, whereas a NULL inside the store's own layout costs
                // only its key.
                Execute("CREATE TABLE prefs (key TEXT PRIMARY KEY, kind INTEGER, value) WITHOUT ROWID; " +
                        $"PRAGMA application_id = {SqlitePreferenceFile.ApplicationId}; PRAGMA user_version = 1; " +
                        "INSERT INTO prefs VALUES ('gamelevel', NULL, 4), ('gamescore', 2, NULL)");
                break;
            case "a table without its primary key":
                // Reads fine, but no commit could ever update a key in it.
                Execute("CREATE TABLE prefs (key TEXT NOT NULL, kind INTEGER NOT NULL, value NOT NULL); " +
                        $"PRAGMA application_id = {SqlitePreferenceFile.ApplicationId}; PRAGMA user_version = 1; " +
                        "INSERT INTO prefs VALUES ('gamescore', 2, '10')");
                break;
        }
    }

    private SqliteConnection Open()
    {
        // Without pooling, disposing the connection really closes the file; a pooled one would
        // stay open and could get in the way of the next store. The timeout limits the wait for a
        // lock to a second.
        var connection = new SqliteConnection($"Data Source={PrefsPath};Pooling=False;Default Timeout=1");
        connection.Open();
        return connection;
    }

    private void Execute(string sql)
    {
        using var connection = Open();
        Execute(connection, sql);
    }

    /// <summary>
    /// Microsoft.Data.Sqlite throws when a command runs on a connection with an open transaction
    /// but does not carry it, so a caller holding one has to pass it in.
    /// </summary>
    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
