/*
 * Runs ledger operations on a started game and checks that the balance events, the ledger's own
 * balance and the main screen's text agree. The theory finds its operation by name in a dictionary
 * of delegates and takes the expected balance and number of announcements from Cases. The second
 * test lets time pass instead and checks the announcements made by income steps.
 */
using System.Numerics;
using CrudeTower.Game.Core.Ledger;

namespace CrudeTower.Tests.Game.Core.Ledger;

public class BalanceAnnouncementTests
{
    /// <summary>
    /// Keyed by name so that the theory rows hold just strings and numbers. An operation added here
    /// runs only once Cases has a row for it, and a row with an unknown name fails at the lookup.
    /// </summary>
    private static readonly Dictionary<string, Action<CurrencyHandler>> Operations = new()
    {
        ["credit"] = l => l.UpdateCurrency(500, addition: true, forLevel: true, forLeaderboard: false),
        ["debit"] = l => l.UpdateCurrency(300, addition: false, forLevel: false, forLeaderboard: false),
        ["debit beyond the balance"] = l => l.UpdateCurrency(5000, addition: false, forLevel: false, forLeaderboard: false),
        ["tap"] = l => l.MoneyPerClick(),
        ["double the balance"] = l => l.DoubleBalance(2, forLeaderboard: false),
        ["boost the balance"] = l => l.BoostBalance(10f),
        ["tutorial start"] = l => l.UpdateCurrencyToZero(),
        ["money spent, balance untouched"] = l => l.UpdateExpenseCurrency(100),
    };

    /// <summary>A balance of 1,000, 25 a tap, <paramref name="perSecond"/> a second.</summary>
    private static GameTestHost Started(string perSecond)
    {
        // The store is filled before StartGame because the ledger takes its sums and rates from it
        // while loading.
        var game = new GameTestHost();
        game.Store.SetInt("didtutorialfinish", 1);
        game.Store.SetString("gamescore", "1000");
        game.Store.SetString("tatalreput", "25");
        game.Store.SetString("territorytotal", perSecond);
        return game.StartGame();
    }

    /// <summary>
    /// Starting from 1,000: a debit of 5,000 stops at 0, doubling with 2 adds twice the balance
    /// (1,000 + 2,000 = 3,000), and a boost of 10 adds ten percent.
    /// </summary>
    public static TheoryData<string, string, int> Cases => new()
    {
        { "credit", "1500", 1 },
        { "debit", "700", 1 },
        { "debit beyond the balance", "0", 1 },
        { "tap", "1025", 1 },
        { "double the balance", "3000", 1 },
        { "boost the balance", "1100", 1 },
        { "tutorial start", "0", 1 },
        { "money spent, balance untouched", "1000", 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_change_of_the_balance_is_announced_once_with_the_new_balance_and_the_main_screen_writes_it(string operation, string balance, int announcements)
    {
        // No income per second, so the income step at start-up leaves the balance at 1,000.
        using var game = Started(perSecond: "0");
        var ledger = game.Ledger;
        var announced = new List<BigInteger>();
        var changes = 0;
        void Record(BigInteger b) => announced.Add(b);
        void Count() => changes++;
        ledger.BalanceChanged += Record;
        ledger.OnCurrencyChange += Count;
        try
        {
            Operations[operation](ledger);
        }
        finally
        {
            ledger.BalanceChanged -= Record;
            ledger.OnCurrencyChange -= Count;
        }

        var expected = BigInteger.Parse(balance);
        Assert.Equal(expected, ledger.currency);
        Assert.Equal(Enumerable.Repeat(expected, announcements), announced);
        Assert.Equal(announcements, changes);
        Assert.Equal("$ " + ledger.currencyShortForm, game.MainMenu.GetBalanceValue());
        Assert.Equal(expected.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), game.MainMenu.BalanceInfoText);
    }

    [Fact]
    public void Every_income_step_announces_the_balance_it_leaves()
    {
        using var game = Started(perSecond: "40");
        var announced = new List<BigInteger>();
        void Record(BigInteger b) => announced.Add(b);
        game.Ledger.BalanceChanged += Record;
        try
        {
            // Crosses three one-second steps, with a little over so that the third is surely
            // reached. The start-up step ran before Record was attached and is not counted.
            game.Run(3.01);
        }
        finally
        {
            game.Ledger.BalanceChanged -= Record;
        }

        Assert.Equal(3, announced.Count);
        Assert.Equal(new BigInteger(40), announced[1] - announced[0]);
        Assert.Equal(game.Ledger.currency, announced[^1]);
        Assert.Equal("$ " + game.Ledger.currencyShortForm, game.MainMenu.GetBalanceValue());
    }
}
