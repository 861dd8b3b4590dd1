/*
 * Changes the store's file, journal or folder from outside and checks what SqlitePreferenceStore
 * writes again, drops or refuses. The cases are a file lost or replaced under an open store, a
 * NULL in one row, links in place of the store or its journal, a second store on a held file, and
 * a quit with nowhere to save. Damage swaps or cuts the file and WriteNull edits a row past its
 * constraints. ReadInt reads results over a plain connection, so they do not depend on the store
 * being tested.
 */
using System.Diagnostics;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Preferences;
using Microsoft.Data.Sqlite;

namespace CrudeTower.Tests.Platform.Preferences;

/// <summary>The store file tampered with by someone who can write the data folder, before the game opens it and while it plays.</summary>
public sealed class TamperedStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Holds link targets and replacement files, which have to lie outside the store's own folder.
    /// </summary>
    private readonly TempFolder _elsewhere = new();

    private string PrefsPath => _folder.File("prefs.db");

    public void Dispose()
    {
        _folder.Dispose();
        _elsewhere.Dispose();
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("replaced by another store")]
    [InlineData("replaced by garbage")]
    [InlineData("truncated to nothing")]
    [InlineData("cut in half")]
    public void A_store_lost_while_playing_is_written_again_whole_at_the_next_commit(string damage)
    {
        using var log = new LogCapture();
        using (var store = new SqlitePreferenceStore(PrefsPath))
        {
            store.SetInt("gamelevel", 20);
            // The fillers add more than 20,000 bytes, so a file cut in half has really lost data.
            for (var i = 0; i < 200; i++)
                store.SetString("filler" + i, new string('f', 100));
            store.Flush();

            Damage(damage);
            // Only this key has changed since the last commit, yet the flush has to write all the
            // keys, because the file at the path no longer holds them. They come from the values
            // in memory.
            store.SetString("gamescore", "123456789");
            store.Flush();

            Assert.False(store.IsSaveFailing);
            Assert.False(store.IsDirty);
            // One more commit shows that the same store can go on using the file it wrote again.
            store.SetInt("gamelevel", 21);
            store.Flush();
            Assert.False(store.IsSaveFailing);
        }

        using var reopened = new SqlitePreferenceStore(PrefsPath);
        Assert.Equal(21, reopened.GetInt("gamelevel"));
        Assert.Equal("123456789", reopened.GetString("gamescore"));
        Assert.Equal(new string('f', 100), reopened.GetString("filler199"));
        // 200 fillers, gamelevel and gamescore make 202.
        Assert.Equal(202, reopened.Values.Count);
        Assert.Equal(1, log.Count(LogLevel.Warning, PrefsPath, "opening it again"));
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("replaced by another store")]
    [InlineData("truncated to nothing")]
    public void A_store_lost_while_nothing_changes_is_written_again_at_the_next_flush(string damage)
    {
        using (var store = new SqlitePreferenceStore(PrefsPath))
        {
            store.SetInt("gamelevel", 20);
            store.Flush();

            Damage(damage);
            // Nothing is pending, so a store that went by IsDirty alone would never notice the
            // loss. The file has to be right again once the store is disposed.
            store.CommitIfDue(5);
            Assert.False(store.IsDirty);
        }

        // The replacing store holds 2, so reading 20 shows that the open store's value won.
        Assert.Equal(20, ReadInt(PrefsPath, "gamelevel"));
    }

    [Fact]
    public void A_store_that_cannot_be_written_again_keeps_failing_and_lands_once_it_can()
    {
        using var store = new SqlitePreferenceStore(PrefsPath);
        store.SetInt("gamelevel", 20);
        store.Flush();

        // The data folder removed, with a file where it was: nothing can be created at the store's path.
        Directory.Delete(_folder.Path, recursive: true);
        File.WriteAllText(_folder.Path, "in the way");
        store.SetInt("gamelevel", 21);
        // Failing twice shows that the change stays pending through repeated attempts.
        store.Flush();
        store.Flush();
        Assert.True(store.IsSaveFailing);
        Assert.True(store.IsDirty);

        File.Delete(_folder.Path);
        // The obstacle is gone but so is the folder, so this flush has to create the folder before
        // the file.
        store.Flush();

        Assert.False(store.IsSaveFailing);
        Assert.Equal(21, ReadInt(PrefsPath, "gamelevel"));
    }

    [Theory]
    [InlineData("value")]
    [InlineData("kind")]
    public void A_NULL_in_one_row_of_the_game_s_own_layout_reads_as_a_missing_key_and_the_rest_is_kept(string column)
    {
        using (var store = new SqlitePreferenceStore(PrefsPath))
        {
            store.SetInt("gamelevel", 20);
            store.SetString("gamescore", "5000");
            store.SetInt("RateTheGame", 1);
        }

        // The first store is disposed by now, so its rows are committed and its hold on the file
        // has ended before the schema is edited.
        WriteNull(column, "RateTheGame");
        using var log = new LogCapture();

        using (var reopened = new SqlitePreferenceStore(PrefsPath))
        {
            Assert.True(reopened.IsPersistent);
            Assert.Equal(20, reopened.GetInt("gamelevel"));
            Assert.Equal("5000", reopened.GetString("gamescore"));
            Assert.False(reopened.HasKey("RateTheGame"));
            // Setting the key again has to work in spite of the damaged row; ReadInt checks the
            // file after dispose has committed it.
            reopened.SetInt("RateTheGame", 1);
        }

        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
        Assert.Equal(0, log.Count(LogLevel.Error, PrefsPath));
        Assert.Equal(1, ReadInt(PrefsPath, "RateTheGame"));
    }

    [Theory]
    [InlineData("a link to a save in another folder", false)]
    [InlineData("a dangling link to another folder", false)]
    [InlineData("a link to a file in its own folder", true)]
    public void A_store_that_is_a_link_is_opened_only_when_it_stays_in_its_folder(string link, bool opened)
    {
        var target = link switch
        {
            "a link to a save in another folder" => _elsewhere.File("prefs.db"),
            "a dangling link to another folder" => _elsewhere.File("created-by-the-game.db"),
            _ => _folder.File("real.db"),
        };
        // Two of the links lead to a real store holding 7. The dangling one gets no target, so any
        // file found there later was created through the link.
        if (link != "a dangling link to another folder")
        {
            using var other = new SqlitePreferenceStore(target);
            other.SetInt("gamelevel", 7);
        }

        File.CreateSymbolicLink(PrefsPath, target);
        using var log = new LogCapture();

        using (var store = new SqlitePreferenceStore(PrefsPath))
        {
            Assert.Equal(opened, store.IsPersistent);
            Assert.Equal(!opened, store.IsSaveFailing);
            // A refused store reads the default 0, not the 7 behind the link.
            Assert.Equal(opened ? 7 : 0, store.GetInt("gamelevel"));
            // If the link was opened, dispose commits this and the target becomes 8. If it was
            // refused, the 8 stays in memory and the target keeps its 7 or stays absent.
            store.SetInt("gamelevel", 8);
        }

        Assert.Equal(opened ? 0 : 1, log.Count(LogLevel.Error, PrefsPath, "outside its folder"));
        if (link == "a dangling link to another folder")
            Assert.False(File.Exists(target), "the game created a file outside its data folder");
        else
            Assert.Equal(opened ? 8 : 7, ReadInt(target, "gamelevel"));
    }

    [Fact]
    public void A_journal_that_is_a_link_elsewhere_never_has_its_target_written_and_the_commit_lands()
    {
        // SQLite keeps its rollback journal beside the database, under the same name plus
        // "-journal". With a link at that name, journal writes could land in this file, so its
        // text is compared at the end.
        var bashrc = _elsewhere.File(".bashrc");
        File.WriteAllText(bashrc, "export PATH\n");
        using var log = new LogCapture();
        using (var store = new SqlitePreferenceStore(PrefsPath))
        {
            store.SetInt("gamelevel", 20);
            store.Flush();
            File.CreateSymbolicLink(PrefsPath + "-journal", bashrc);

            store.SetInt("gamelevel", 21);
            store.Flush();
            Assert.False(store.IsSaveFailing);
        }

        Assert.Equal("export PATH\n", File.ReadAllText(bashrc));
        Assert.Equal(21, ReadInt(PrefsPath, "gamelevel"));
        Assert.Equal(1, log.Count(LogLevel.Warning, PrefsPath + "-journal", "the link is removed"));
    }

    [Theory]
    [InlineData("the same path")]
    [InlineData("a hard link in another folder")]
    public void A_second_store_on_the_same_file_is_refused_while_the_first_holds_it(string path)
    {
        using var first = new SqlitePreferenceStore(PrefsPath);
        first.SetInt("gamelevel", 20);
        first.Flush();
        // The hard link gives the same file a second path in another folder, so a hold that
        // compared paths or relied on a marker beside the file would miss it.
        var second = path == "the same path" ? PrefsPath : HardLink(PrefsPath, _elsewhere.File("prefs.db"));

        using (var refused = new SqlitePreferenceStore(second))
        {
            Assert.True(refused.HeldElsewhere);
            Assert.False(refused.IsPersistent);
            // This value stays in memory: disposing the refused store must not write it, and the
            // file still has 20 at the end.
            refused.SetInt("gamelevel", 1);
        }

        first.SetString("gamescore", "10");
        first.Flush();
        Assert.Equal(20, ReadInt(PrefsPath, "gamelevel"));
    }

    [Fact]
    public void Quitting_while_the_save_cannot_be_written_logs_the_progress_lost()
    {
        // With a directory in its place the file can never be opened, so the change below is still
        // pending at dispose and is reported as lost.
        Directory.CreateDirectory(PrefsPath);
        using var log = new LogCapture();

        using (var store = new SqlitePreferenceStore(PrefsPath))
            store.SetInt("gamelevel", 3);

        Assert.Equal(1, log.Count(LogLevel.Error, "Quitting with progress not saved", PrefsPath));
    }

    /// <summary>
    /// Damages the file while the store under test has it open. A text with no case here changes
    /// nothing, so a new InlineData value needs a case of its own.
    /// </summary>
    private void Damage(string damage)
    {
        switch (damage)
        {
            case "deleted":
                File.Delete(PrefsPath);
                break;
            case "replaced by another store":
                var other = _elsewhere.File("old.db");
                // Leaving the using commits and closes the other store, so the file is complete
                // when it is moved.
                using (var old = new SqlitePreferenceStore(other))
                    old.SetInt("gamelevel", 2);
                // The move puts a different file at the path, while the open store still has the
                // earlier one in hand. Writing over the contents in place would not test that.
                File.Move(other, PrefsPath, overwrite: true);
                break;
            case "replaced by garbage":
                File.WriteAllText(_elsewhere.File("garbage"), new string('x', 5000));
                File.Move(_elsewhere.File("garbage"), PrefsPath, overwrite: true);
                break;
            case "truncated to nothing":
                Truncate(0);
                break;
            case "cut in half":
                Truncate(new FileInfo(PrefsPath).Length / 2);
                break;
        }
    }

    // Another program cutting the file: it takes no lock, as the game's own file access would.
    private void Truncate(long length)
    {
        // The arguments go in as a list, so the path needs no quoting.
        using var truncate = Process.Start(new ProcessStartInfo("truncate", ["-s", length.ToString(System.Globalization.CultureInfo.InvariantCulture), PrefsPath]) { UseShellExecute = false })!;
        truncate.WaitForExit();
        Assert.Equal(0, truncate.ExitCode);
    }

    // The layout forbids NULLs; a file edited behind SQLite's back can hold one all the same.
    private void WriteNull(string column, string key)
    {
        // This has to match the layout the store accepts, since the schema is set back to it at
        // the end and any other layout would get the file moved aside on opening.
        const string layout = "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value NOT NULL) WITHOUT ROWID";
        // Strips one column down to its bare name: for kind, "kind INTEGER NOT NULL" becomes
        // "kind".
        var loose = layout.Replace(column == "kind" ? "kind INTEGER NOT NULL" : "value NOT NULL", column, StringComparison.Ordinal);
        // If the replacement matched nothing, the NOT NULL rule would still stand and the update
        // would fail; this check shows the cause directly.
        Assert.NotEqual(layout, loose);
        // Each Execute opens its own connection, so the next statement is compiled against the
        // schema as just edited.
        Execute(PrefsPath, $"PRAGMA writable_schema = ON; UPDATE sqlite_schema SET sql = '{loose}' WHERE name = 'prefs'");
        Execute(PrefsPath, $"UPDATE prefs SET {column} = NULL WHERE key = '{key}'");
        Execute(PrefsPath, $"PRAGMA writable_schema = ON; UPDATE sqlite_schema SET sql = '{layout}' WHERE name = 'prefs'");
        // SQLite's own check names the column, which proves that the NULL is there under the
        // strict layout.
        Execute(PrefsPath, "PRAGMA integrity_check", expect: $"NULL value in prefs.{column}");
    }

    private static string HardLink(string existing, string link)
    {
        // A hard link needs both names on one file system, so the two temp folders have to share
        // one.
        using var ln = Process.Start(new ProcessStartInfo("ln", [existing, link]) { UseShellExecute = false })!;
        ln.WaitForExit();
        Assert.Equal(0, ln.ExitCode);
        return link;
    }

    private static int ReadInt(string path, string key)
    {
        // In read-only mode a missing file fails to open and is not created empty, so a store that
        // wrote nothing is noticed.
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        // A missing row gives null, which Convert turns into 0, so callers have to expect a value
        // other than 0 to tell the two apart.
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void Execute(string path, string sql, string? expect = null)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // Without an expected value the result is ignored; with one, the first column of the first
        // row has to equal it.
        if (expect == null)
            command.ExecuteNonQuery();
        else
            Assert.Equal(expect, command.ExecuteScalar());
    }
}
