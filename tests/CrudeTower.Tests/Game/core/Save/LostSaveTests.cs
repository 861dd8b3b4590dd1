/*
 * Seeds a save file, starts a game on it with a committer, damages the file after two seconds and
 * plays three more. The store must then write everything again without reporting a failing save,
 * and a second store opened on the same path after shutdown must find it all.
 */
using System.Diagnostics;
using System.Numerics;
using CrudeTower.Game.UI.MainMenu;
using CrudeTower.Platform.Preferences;
using CrudeTower.Tests.Platform;

namespace CrudeTower.Tests.Game.Core.Save;

/// <summary>The real game playing on a save file that is taken from under it.</summary>
public sealed class LostSaveTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string PrefsPath => _folder.File("prefs.db");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("deleted")]
    [InlineData("replaced by garbage")]
    [InlineData("truncated to nothing")]
    public void A_save_lost_mid_play_is_written_again_whole_and_the_next_launch_has_everything(string damage)
    {
        // No flush is called here, so the test relies on disposal to write the seed before the
        // game opens the file.
        using (var seed = new SqlitePreferenceStore(PrefsPath))
        {
            seed.SetInt("didtutorialfinish", 1);
            seed.SetString("gamescore", "1000");
            seed.SetString("territorytotal", "1500");
            seed.SetInt("gamelevel", 3);
        }

        BigInteger balance;
        using (var store = new SqlitePreferenceStore(PrefsPath))
        {
            using var game = new GameTestHost(storeOnDisk: store);
            using var committer = new PreferenceCommitter(game.Host, store);
            game.StartGame();
            game.FinishLoading();
            game.Run(2);

            switch (damage)
            {
                case "deleted":
                    File.Delete(PrefsPath);
                    break;
                case "replaced by garbage":
                    // The garbage is written elsewhere and moved over the save, which puts a
                    // different file at the path. The truncate case instead empties the same file
                    // in place.
                    File.WriteAllText(_folder.File("garbage"), new string('x', 4096));
                    File.Move(_folder.File("garbage"), PrefsPath, overwrite: true);
                    break;
                default:
                    using (var truncate = Process.Start(new ProcessStartInfo("truncate", ["-s", "0", PrefsPath]) { UseShellExecute = false })!)
                        truncate.WaitForExit();
                    break;
            }

            // Gives the committer time to notice the damage and write again. Neither the store nor
            // the player's notice may report a failure afterwards.
            game.Run(3);
            Assert.False(store.IsSaveFailing);
            Assert.False(game.Host.Scenes.Get(CrudeTower.Game.GameEntry.GameScene)!.FindComponents<SaveFailingNotice>(includeInactive: true).Single().IsShown);
            balance = game.Ledger.currency;
            game.Host.Shutdown();
        }

        using var reopened = new SqlitePreferenceStore(PrefsPath);
        // 1,000 + 2 × 1,500 = 4,000 is the seed plus two seconds of income, so a balance above it
        // includes money earned after the damage.
        Assert.True(balance > 1000 + 2 * 1500, $"the game earned only up to {balance}");
        Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), reopened.GetString("gamescore"));
        // These keys were seeded and not changed by the test, so finding them shows that the whole
        // save was rewritten, not just the values that changed.
        Assert.Equal(1, reopened.GetInt("didtutorialfinish"));
        Assert.Equal("1500", reopened.GetString("territorytotal"));
        Assert.Equal(3, reopened.GetInt("gamelevel"));
    }
}
