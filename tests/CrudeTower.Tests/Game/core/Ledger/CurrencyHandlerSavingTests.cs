/*
 * Changes the ledger's sums in different ways and compares them with the save without a focus
 * loss, a quit or a call to SaveData. Two tests cover the times when nothing may be written: while
 * a cloud copy waits and while no money moves. The last one reads the committed contents of the
 * store, to see that a purchase arrives there complete.
 */
using System.Numerics;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Save;
using CrudeTower.Tests.Game.Core.Upgrades;

namespace CrudeTower.Tests.Game.Core.Ledger;

/// <summary>The ledger writes every sum of its save set as it changes, not only at its save points.</summary>
public class CurrencyHandlerSavingTests
{
    /// <summary>
    /// The store keys of the six sums compared in the first test. The idle test watches just these
    /// keys, so a new sum has to be added here to be covered.
    /// </summary>
    private static readonly string[] SumKeys =
    {
        "gamescore", "KavrostelExpenseCurrency", "KavrostelLevelCurrency", "KavrostelTotalCurrency", "LeaderboardWeekCurrency", "LeaderboardSessionCurrency",
    };

    public static TheoryData<string> Changes => new() { "tap", "income step", "credit", "purchase", "season sums" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_of_a_sum_is_in_the_store_before_any_save_point(string change)
    {
        using var game = UpgradeTestData.StartedGame(g =>
        {
            // A tap and an income step both need a rate above zero, or they would change no sum
            // and the comparison would prove nothing.
            g.Store.SetString("tatalreput", "7");
            g.Store.SetString("territorytotal", "11");
        });
        game.FinishLoading();
        game.Run(1.5);
        var ledger = game.Ledger;

        switch (change)
        {
            case "tap": ledger.MoneyPerClick(); break;
            case "income step": ledger.MoneyPerSecondStep(); break;
            // 10^40 is beyond the range of a 64-bit integer, and all three flags are set, so the
            // balance, total, level and leaderboard sums move together.
            case "credit": ledger.UpdateCurrency(BigInteger.Pow(10, 40), addition: true, forLevel: true, forLeaderboard: true); break;
            case "purchase":
                game.Credit(10_000);
                game.ThreeTab().territoriesHireHandler.itemHandlers[0].OnClickPriceButton();
                break;
            // The season sums are simply assigned here and no ledger method is called, so the
            // assignment itself has to reach the save.
            default:
                ledger.leaderboardWeekCurrency = 123;
                ledger.leaderboardSessionCurrency = 45;
                break;
        }

        Assert.Equal(MoneyText.Digits(ledger.currency), game.Save.Currency);
        Assert.Equal(MoneyText.Digits(ledger.currencyTotal), game.Save.TotalCurrency);
        Assert.Equal(MoneyText.Digits(ledger.currencyLevel), game.Save.LevelCurrency);
        Assert.Equal(MoneyText.Digits(ledger.expenseCurrency), game.Save.ExpenseCurrency);
        Assert.Equal(MoneyText.Digits(ledger.leaderboardWeekCurrency), game.Save.LeaderboardWeekCurrency);
        Assert.Equal(MoneyText.Digits(ledger.leaderboardSessionCurrency), game.Save.LeaderboardSessionCurrency);
    }

    [Fact]
    public void While_a_cloud_copy_waits_changes_stay_in_memory_and_the_next_change_after_it_writes_them()
    {
        using var game = UpgradeTestData.StartedGame(g => g.Store.SetString("gamescore", "500"));
        game.Ledger.CloudDataAvailable = true;

        // The balance becomes 599 in memory while the save keeps 500. The later credit of 1 then
        // writes 600, which shows that the 99 was held and not lost.
        game.Ledger.UpdateCurrency(99, addition: true, forLevel: false, forLeaderboard: false);
        Assert.Equal("500", game.Save.Currency);

        game.Ledger.CloudDataAvailable = false;
        game.Ledger.UpdateCurrency(1, addition: true, forLevel: false, forLeaderboard: false);
        Assert.Equal("600", game.Save.Currency);
    }

    [Fact]
    public void Without_income_or_taps_the_sums_are_not_written_again()
    {
        using var game = UpgradeTestData.StartedGame(g => g.Store.SetString("gamescore", "500"));
        game.FinishLoading();
        game.Run(2);
        // Taken away, so that any write shows.
        foreach (var key in SumKeys)
            game.Store.DeleteKey(key);

        // Several income steps pass in this time. With nothing earned, none of them may bring a
        // deleted key back.
        game.Run(3);

        Assert.All(SumKeys, key => Assert.False(game.Store.HasKey(key), key));
    }

    [Fact]
    public void A_boost_that_comes_is_written_by_the_next_income_step()
    {
        using var game = UpgradeTestData.StartedGame();
        var end = game.DeviceClock.Now.AddHours(1);

        // The boost goes straight into the save's list, past the ledger, so it is the following
        // income step that has to notice and write it.
        game.Save.PerClickPercentCurrency.Add(new CurrencyPercentData(25f, new DateTimeData(end)));
        game.Ledger.MoneyPerSecondStep();

        Assert.Equal(1, game.Save.PerClickPercentCurrencyLength);
        Assert.Equal(25f, game.Save.GetFloat(StoredKeys.PerClickPercent[0]));
        // The expected time is rebuilt from whole seconds, because the stored form keeps no
        // fraction of a second.
        Assert.Equal(new DateTime(end.Year, end.Month, end.Day, end.Hour, end.Minute, end.Second), game.Save.GetDateTimeData(StoredKeys.PerClickPercentExpiry[0]));
    }

    [Fact]
    public void A_purchase_that_writes_timers_on_the_way_is_committed_whole()
    {
        using var game = UpgradeTestData.StartedGame();
        game.Credit(10_000);
        var row = game.ThreeTab().operationHandler.itemHandlers[0];

        // Buying an operation brings the passive income store up to date, which writes its times.
        row.OnClickPriceButton();

        // The timer write falls in the middle of the purchase, so a commit at that point could
        // hold half of it. Level, balance, expenses and hours are therefore all compared in the
        // committed copy, and IsDirty shows that nothing is left waiting.
        var committed = game.Store.Committed;
        Assert.Equal(1, committed[StoredKeys.OperationLevel[0].Name].IntValue);
        Assert.Equal(MoneyText.Digits(game.Ledger.currency), committed["gamescore"].StringValue);
        Assert.Equal(MoneyText.Digits(game.Ledger.expenseCurrency), committed["KavrostelExpenseCurrency"].StringValue);
        Assert.Equal(game.Save.PassiveIncomeHourData, committed["totalhrs"].StringValue);
        Assert.False(game.Store.IsDirty);
    }
}
