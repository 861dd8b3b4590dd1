using CrudeTower.Platform.Preferences;
using CrudeTower.Tests.Platform;
using CrudeTower.Tests.Platform.Preferences;

namespace CrudeTower.Tests.Game.Core.Migration;

/// <summary>
/// The real game, started in a child process over an old save on disk and killed (SIGKILL) as
/// its conversion writes the done-flag, its last write: the save on disk is still the old one,
/// and the next start converts it once, whole.
/// </summary>
public sealed class KilledMigrationTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string PrefsPath => _folder.File("prefs.db");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_conversion_killed_before_its_end_leaves_the_old_save_as_it_was_and_the_next_start_converts_it_once()
    {
        Dictionary<string, PreferenceValue> before;
        using (var store = new SqlitePreferenceStore(PrefsPath))
        {
            DornConverterTests.WriteOldSave(store);
            store.Flush();
            before = Snapshot(store);
        }

        using (var game = new StoreProbeProcess("migrate", PrefsPath))
        {
            game.WaitFor(line => line == "CONVERTING");
            game.Kill();
        }

        using (var killed = new SqlitePreferenceStore(PrefsPath))
        {
            var after = Snapshot(killed);
            Assert.Empty(after.Where(kv => !before.ContainsKey(kv.Key)).Select(kv => kv.Key));
            Assert.Equal(before, after);
        }

        using var onDisk = new SqlitePreferenceStore(PrefsPath);
        using var next = new GameTestHost(storeOnDisk: onDisk).StartGame();
        Assert.Equal(1, onDisk.GetInt("DornCoversionCompleted"));
        Assert.Equal(4, onDisk.GetInt("CurrentMission"));
        Assert.Equal(5, onDisk.GetInt("KavrostelLaunchCounter"));
        Assert.Equal(1, onDisk.GetInt("KavrostelPerClickPercentCurrencyLength"));
    }

    private static Dictionary<string, PreferenceValue> Snapshot(SqlitePreferenceStore store) => store.Values.ToDictionary(kv => kv.Key, kv => kv.Value);
}
