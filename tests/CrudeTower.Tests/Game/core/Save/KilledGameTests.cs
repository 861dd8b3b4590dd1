using System.Globalization;
using System.Numerics;
using CrudeTower.Platform.Preferences;
using CrudeTower.Tests.Platform;
using CrudeTower.Tests.Platform.Preferences;

namespace CrudeTower.Tests.Game.Core.Save;

/// <summary>
/// The real game, played in a child process over a save file and killed (SIGKILL) at a random
/// moment: the save it leaves has lost at most about a second of earnings, and every purchase in
/// it is whole, its item together with its debit.
/// </summary>
public sealed class KilledGameTests : IDisposable
{
    private const string Balance = "gamescore";
    private const string Total = "KavrostelTotalCurrency";
    private const string Expense = "KavrostelExpenseCurrency";
    private const string TerritoryLevel = "MarnivelSavedTerritoriesDataLevel0";

    // Commits come at most a second after a change, at the end of a frame of 1/60 s.
    private const double CommitWithin = 1.0 + 3.0 / 60;

    private static readonly BigInteger StartingBalance = BigInteger.Pow(10, 30);

    private readonly TempFolder _folder = new();

    private string PrefsPath => _folder.File("prefs.db");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_game_killed_mid_play_keeps_all_but_the_last_second_and_only_whole_purchases()
    {
        using (var store = new SqlitePreferenceStore(PrefsPath))
        {
            store.SetInt("didtutorialfinish", 1);
            store.SetString(Balance, MoneyDigits(StartingBalance));
            store.SetString(Total, MoneyDigits(StartingBalance));
            store.SetString("tatalreput", "7");
            store.SetString("territorytotal", "1000");
            store.Flush();
        }

        // The money spent once the territory reached each level, as the game reported it.
        var expenseAtLevel = new Dictionary<int, BigInteger> { [0] = BigInteger.Zero };
        for (var cycle = 0; cycle < 2; cycle++)
        {
            var earnings = new List<(double Time, BigInteger Total)>();
            using (var game = new StoreProbeProcess("play", PrefsPath))
            {
                game.WaitFor(line => line == "PLAYING");
                var playFor = 2.5 + System.Random.Shared.NextDouble();
                game.WaitFor(line => line.StartsWith("EARNED ", StringComparison.Ordinal) && Time(line) >= playFor);
                game.Kill();
                foreach (var line in game.Seen)
                {
                    var parts = line.Split(' ');
                    if (parts[0] == "EARNED")
                        earnings.Add((Time(line), BigInteger.Parse(parts[2], CultureInfo.InvariantCulture)));
                    else if (parts[0] == "BOUGHT")
                        Remember(expenseAtLevel, int.Parse(parts[1], CultureInfo.InvariantCulture), BigInteger.Parse(parts[2], CultureInfo.InvariantCulture));
                }
            }

            using var saved = new SqlitePreferenceStore(PrefsPath);
            var total = Amount(saved, Total);
            var lastTime = earnings[^1].Time;
            var surelyCommitted = earnings.Where(e => e.Time <= lastTime - CommitWithin).Select(e => e.Total).Max();
            Assert.True(total >= surelyCommitted,
                $"cycle {cycle}: the save holds earnings up to {total}, but {surelyCommitted} was reached more than a second before the kill");

            var level = saved.GetInt(TerritoryLevel);
            Assert.True(level > 0, $"cycle {cycle}: no purchase reached the save");
            Assert.Equal(expenseAtLevel[level], Amount(saved, Expense));
            // Every credit raised the lifetime total and every debit was a purchase, so the sums agree with each other.
            Assert.Equal(StartingBalance + (total - StartingBalance) - Amount(saved, Expense), Amount(saved, Balance));
        }
    }

    private static void Remember(Dictionary<int, BigInteger> expenseAtLevel, int level, BigInteger expense)
    {
        if (expenseAtLevel.TryGetValue(level, out var known))
            Assert.Equal(known, expense);
        expenseAtLevel[level] = expense;
    }

    private static double Time(string balanceLine) => double.Parse(balanceLine.Split(' ')[1], CultureInfo.InvariantCulture);

    private static BigInteger Amount(IPreferenceStore store, string key) => BigInteger.Parse(store.GetString(key, "0"), CultureInfo.InvariantCulture);

    private static string MoneyDigits(BigInteger amount) => amount.ToString(CultureInfo.InvariantCulture);
}
