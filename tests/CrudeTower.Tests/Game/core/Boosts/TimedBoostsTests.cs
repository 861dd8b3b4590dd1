/*
 * Follows timed percent boosts from the saved lists to the income they produce. The ledger's
 * update methods drop the expired entries, sum the rest, apply the percentage rule to the base
 * rate and keep the extra amount beside it. Expiry is judged by the device clock, so the tests
 * build their end times from that clock and move time by running the game or by advancing the
 * clock.
 */
using System.Numerics;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;

namespace CrudeTower.Tests.Game.Core.Boosts;

public class TimedBoostsTests
{
    /// <summary>
    /// Both rates go into the store before StartGame, because the game takes its base rates from
    /// there as it starts.
    /// </summary>
    private static GameTestHost Started(string perSecond = "0", string perClick = "0")
    {
        var game = new GameTestHost();
        game.Store.SetString("territorytotal", perSecond);
        game.Store.SetString("tatalreput", perClick);
        return game.StartGame();
    }

    private static CurrencyPercentData Boost(GameTestHost game, float percent, TimeSpan lasts) =>
        new(percent, new DateTimeData(game.DeviceClock.Now + lasts));

    [Fact]
    public void Live_percents_are_added_before_the_rule_is_applied_once_to_the_base_rate()
    {
        using var game = Started(perSecond: "1000");
        game.Save.PerSecondPercentCurrency.Add(Boost(game, 10.5f, TimeSpan.FromMinutes(30)));
        game.Save.PerSecondPercentCurrency.Add(Boost(game, 20f, TimeSpan.FromMinutes(30)));

        game.Ledger.UpdatePerSecondPercentCurrency();

        Assert.Equal(30.5f, game.Ledger.perSecondPercent);
        // The percent is kept and shown as 30.5, but the rule counts 30 whole percents of 1000,
        // which is 300 and not 305.
        Assert.Equal(new BigInteger(300), game.Ledger.perSecondPercentCurrency);
        Assert.Equal(new BigInteger(1300), game.Ledger.TotalMoneyPerSecond);
        Assert.Equal("$ 1K + 30.5%", game.MainMenu.GetMpsValue());
    }

    [Fact]
    public void A_penalty_truncates_toward_zero_and_shows_with_a_minus()
    {
        using var game = Started(perClick: "9");
        game.Save.PerClickPercentCurrency.Add(Boost(game, -25f, TimeSpan.FromMinutes(5)));

        game.Ledger.UpdatePerClickPercentCurrency();

        // 25% of 9 is 2.25. Cutting toward zero gives -2, where rounding down would give -3; the
        // text of a click is then 9 - 2 = 7.
        Assert.Equal(new BigInteger(-2), game.Ledger.perClickPercentCurrency);
        Assert.Equal("$ 9 - 25%", game.MainMenu.GetMpcValue());
        Assert.Equal("7", game.Game.objectPoolerCanvas.DollorMovenetText);
    }

    [Fact]
    public void Boosts_earn_while_they_last_and_drop_out_at_their_expiry()
    {
        using var game = Started(perSecond: "100");
        // Expiries are whole seconds; the income steps come just after each whole second of the device clock.
        game.Save.PerSecondPercentCurrency.Add(new CurrencyPercentData(50f, new DateTimeData(GameTestHost.StartUtc.AddSeconds(3))));
        game.Save.PerSecondPercentCurrency.Add(new CurrencyPercentData(100f, new DateTimeData(GameTestHost.StartUtc.AddSeconds(5))));
        var before = game.Ledger.currency;

        // The extra hundredth carries the game just past the income step at one second. Both
        // boosts are live there, so the step pays 100 + 150% = 250.
        game.Run(1.01);
        Assert.Equal(before + 250, game.Ledger.currency);
        game.Run(2);
        Assert.Single(game.Save.PerSecondPercentCurrency);
        Assert.Equal(100f, game.Ledger.perSecondPercent);
        game.Run(2);

        Assert.Empty(game.Save.PerSecondPercentCurrency);
        Assert.Equal("$ 100", game.MainMenu.GetMpsValue());
        // The steps at seconds 1 and 2 pay 250 each. At second 3 the 50% boost has just ended, so
        // 3 and 4 pay 200, and at second 5 the other has ended too, leaving the base 100.
        Assert.Equal(before + 250 + 250 + 200 + 200 + 100, game.Ledger.currency);
    }

    [Fact]
    public void A_boost_ending_exactly_now_is_expired_and_one_without_an_expiry_is_too()
    {
        var now = new DateTime(2026, 5, 1, 10, 0, 0);
        var list = new List<CurrencyPercentData>
        {
            new(10f, new DateTimeData(now)),
            new(20f),
            new(30f, new DateTimeData(now.AddSeconds(1))),
            new(-5f, new DateTimeData(now.AddYears(100))),
        };

        // The list is changed in place and keeps its order. A boost needs an expiry later than
        // now: equal to now is too late, one second ahead is enough. What is left is 30 - 5 = 25.
        var sum = TimedBoosts.DropExpiredAndSum(list, now);

        Assert.Equal(25f, sum);
        Assert.Equal(new[] { 30f, -5f }, list.Select(b => b.Percent));
    }

    [Fact]
    public void Setting_the_device_clock_back_lengthens_a_running_boost()
    {
        using var game = Started(perSecond: "10");
        game.Save.PerSecondPercentCurrency.Add(Boost(game, 100f, TimeSpan.FromSeconds(3)));

        // The end time stays where it was while the clock drops an hour, so a boost of three
        // seconds now has an hour and three seconds to go and outlives the ten-second run.
        game.DeviceClock.Advance(TimeSpan.FromHours(-1));
        game.Run(10);

        Assert.Single(game.Save.PerSecondPercentCurrency);
        Assert.Equal(new BigInteger(20), game.Ledger.TotalMoneyPerSecond);
    }
}
