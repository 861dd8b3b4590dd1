/*
 * Seeds a save file, launches the game on it twice and compares what the second launch reads with
 * what the first left behind. The first launch plays three seconds, so income and commits run; the
 * second is checked right after loading. Launch opens and closes the store, game and committer
 * each time, so the file is all that passes between the two. The case's description selects both
 * the seed and the checks, so its text must match in each place.
 */
using System.Globalization;
using System.Numerics;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Platform.Preferences;
using CrudeTower.Tests.Platform;

namespace CrudeTower.Tests.Game.Core.Save;

/// <summary>
/// Saves at the edge of what the game reads, played on a save file and launched again: what one
/// launch writes, the next reads back, and no saved value outgrows what the game can use.
/// </summary>
public sealed class SaveLimitsTests : IDisposable
{
    /// <summary>
    /// The largest amount with MaxDigits digits, all of them nines; adding 1 gives it one digit
    /// more.
    /// </summary>
    private static readonly BigInteger MaxAmount = BigInteger.Pow(10, MoneyText.MaxDigits) - 1;

    private readonly TempFolder _folder = new();

    private string PrefsPath => _folder.File("prefs.db");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("a 4,096-digit balance that grows to 4,097 digits in play")]
    [InlineData("an unreadable balance beside a lifetime total and the money spent")]
    [InlineData("a territory list length of 100,000")]
    public void What_one_launch_writes_the_next_reads_back(string save)
    {
        using (var seed = new SqlitePreferenceStore(PrefsPath))
        {
            seed.SetInt("didtutorialfinish", 1);
            switch (save)
            {
                case "a 4,096-digit balance that grows to 4,097 digits in play":
                    // The first income step of 1,500 takes this to MaxAmount + 500, just past the
                    // limit.
                    seed.SetString("gamescore", Digits(MaxAmount - 1000));
                    seed.SetString("KavrostelTotalCurrency", Digits(MaxAmount - 1000));
                    seed.SetString("territorytotal", "1500");
                    break;
                case "an unreadable balance beside a lifetime total and the money spent":
                    // The text ends in two capital letters O, not zeros, so it cannot be read as a
                    // number.
                    seed.SetString("gamescore", "12,5OO");
                    seed.SetString("KavrostelTotalCurrency", "5000");
                    seed.SetString("KavrostelExpenseCurrency", "1200");
                    break;
                default:
                    seed.SetInt("KavrostelSavedTerritoriesDataLength", 100_000);
                    seed.SetInt("MarnivelSavedTerritoriesDataLevel0", 4);
                    break;
            }
        }

        var grewTo = Launch(play: true, _ => { });
        if (save.StartsWith("a 4,096-digit balance", StringComparison.Ordinal))
        {
            // The running game may hold more than the limit. Only the saved text is held at
            // MaxAmountDigits, which keeps it readable at the next launch.
            Assert.Equal(MoneyText.MaxDigits + 1, Digits(grewTo).Length);
            using var written = new SqlitePreferenceStore(PrefsPath);
            Assert.Equal(MoneyText.MaxAmountDigits, written.GetString("gamescore"));
            Assert.Equal(MoneyText.MaxAmountDigits, written.GetString("KavrostelTotalCurrency"));
        }

        Launch(play: false, game =>
        {
            switch (save)
            {
                case "a 4,096-digit balance that grows to 4,097 digits in play":
                    // Read back whole (its first income step has run since).
                    Assert.InRange(game.Ledger.currency, MaxAmount, MaxAmount + 1500);
                    Assert.InRange(game.Ledger.currencyTotal, MaxAmount, MaxAmount + 1500);
                    break;
                case "an unreadable balance beside a lifetime total and the money spent":
                    // With no readable balance, it is worked out from the other two amounts: 5,000
                    // earned less 1,200 spent is 3,800.
                    Assert.Equal(3800, game.Ledger.currency);
                    Assert.Equal(5000, game.Ledger.currencyTotal);
                    break;
                default:
                    // The list takes its length from the game's own territory table, not from the
                    // saved 100,000, and the level of entry 0 survives.
                    var rows = game.Game.dataHandler.territoriesDatas.Count;
                    Assert.Equal(rows, game.Save.SavedTerritoriesDatas.Count);
                    Assert.Equal(4, game.Save.SavedTerritoriesDatas[0].level);
                    break;
            }
        });

        using var file = new SqlitePreferenceStore(PrefsPath);
        // Bounds the number of saved keys: writing out 100,000 territories would go far beyond
        // 2,000.
        Assert.InRange(file.Values.Count, 1, 2000);
    }

    /// <returns>The balance at the end of the launch.</returns>
    private BigInteger Launch(bool play, Action<GameTestHost> check)
    {
        // Disposal runs in reverse order, so the committer and the game are gone before the store
        // closes.
        using var store = new SqlitePreferenceStore(PrefsPath);
        using var game = new GameTestHost(storeOnDisk: store);
        using var committer = new PreferenceCommitter(game.Host, store);
        game.StartGame();
        game.FinishLoading();
        if (play)
            game.Run(3);
        check(game);
        // Taken before shutdown, while the ledger is still in use.
        var balance = game.Ledger.currency;
        game.Host.Shutdown();
        return balance;
    }

    private static string Digits(BigInteger amount) => amount.ToString(CultureInfo.InvariantCulture);
}
