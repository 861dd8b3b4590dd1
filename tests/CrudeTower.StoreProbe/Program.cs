using CrudeTower.Platform.Preferences;

namespace CrudeTower.StoreProbe;

/// <summary>
/// Writes to a preference store and waits to be killed, so a test can check what a killed
/// process leaves on disk. Modes:
///   hang-mid-commit PATH   commits a small state, then stops half-way through a large commit;
///   generations PATH KEYS  commits generation after generation, each setting every key to its number;
///   hold-lock FOLDER       locks the data folder as the game does and holds it;
///   hold-save FOLDER       locks the data folder and opens its save as the game does, commits a level, and holds both;
///   play PATH              plays the real game over the store (see <see cref="GamePlay"/>);
///   migrate PATH           starts the real game over an old save and hangs as its conversion writes its done-flag.
/// Progress lines go to standard output for the test to wait on.
/// </summary>
public static class Program
{
    public const int BulkKeys = 60_000;
    public const int HangAfterRows = 40_000;

    public static int Main(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: hang-mid-commit PATH | generations PATH KEYS | hold-lock FOLDER | hold-save FOLDER | play PATH | migrate PATH");
            return 2;
        }

        if (args[0] == "hold-lock")
            return HoldLock(args[1]);

        if (args[0] == "hold-save")
            return HoldSave(args[1]);

        if (args[0] == "play")
        {
            GamePlay.Run(args[1]);
            return 0;
        }

        if (args[0] == "migrate")
        {
            Migrate(args[1]);
            return 0;
        }

        var store = new SqlitePreferenceStore(args[1]);
        switch (args[0])
        {
            case "hang-mid-commit":
                HangMidCommit(store);
                return 0;
            case "generations":
                Generations(store, int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
                return 0;
            default:
                Console.Error.WriteLine($"unknown mode '{args[0]}'");
                return 2;
        }
    }

    private static void HangMidCommit(SqlitePreferenceStore store)
    {
        store.SetString("state", "committed");
        store.SetInt("count", 7);
        store.SetFloat("ratio", 0.1f);
        store.Flush();
        Say("COMMITTED");

        // Large enough that the transaction spills pages into the file before it ends.
        var filler = new string('x', 200);
        store.SetString("state", "torn");
        store.SetInt("count", 8);
        store.DeleteKey("ratio");
        for (var i = 0; i < BulkKeys; i++)
            store.SetString("bulk/" + i, filler);
        store.RowWritten = rows =>
        {
            if (rows != HangAfterRows)
                return;
            Say("MID-COMMIT");
            Thread.Sleep(Timeout.Infinite);
        };
        store.Flush();
        Say("UNEXPECTED-END");
    }

    private static void Generations(SqlitePreferenceStore store, int keys)
    {
        for (var generation = 1; ; generation++)
        {
            for (var i = 0; i < keys; i++)
                store.SetInt("key/" + i, generation);
            store.SetInt("generation", generation);
            store.Flush();
            Say("GENERATION " + generation);
        }
    }

    private static int HoldLock(string folder)
    {
        using var held = DataFolderLock.TryAcquire(folder);
        if (held is not { IsHeld: true })
        {
            Say("NOT-LOCKED");
            return 1;
        }

        Say("LOCKED");
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    private static int HoldSave(string folder)
    {
        using var held = DataFolderLock.TryAcquire(folder);
        using var store = new SqlitePreferenceStore(Path.Combine(folder, "prefs.db"));
        if (!store.IsPersistent)
        {
            Say("NOT-OPENED");
            return 1;
        }

        store.SetInt("gamelevel", 20);
        store.Flush();
        Say("HOLDING");
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    // Everything the conversion writes is in memory by the time it writes its done-flag, its last write.
    private static void Migrate(string path)
    {
        using var file = new SqlitePreferenceStore(path);
        var store = new HangingStore(file, "DornCoversionCompleted", "CONVERTING");
        var host = GamePlay.NewHost(store);
        using var committer = new PreferenceCommitter(host, store);
        Game.GameEntry.Configure(host);
        host.Scenes.LoadNow(Game.GameEntry.GameScene);
        host.Frame(GamePlay.FrameSeconds);
        Say("UNEXPECTED-END");
    }

    internal static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
