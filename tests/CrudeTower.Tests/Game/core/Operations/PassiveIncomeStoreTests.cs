/*
 * Follows the passive income store through a running game as the device clock moves, the game
 * restarts, and purchases or boosts change its rate and capacity. CalculatePassiveIncome pays the
 * time since the last accrual and moves the saved time forward. Anything that changes the rate or
 * capacity must settle that time first, or past hours would be paid on the new terms. A new save
 * holds 1 unit, with a rate of 60 an hour and a capacity of 100, unless a test seeds other values.
 */
using System.Numerics;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.Core.Operations;
using CrudeTower.Tests.Game.Core.Upgrades;

namespace CrudeTower.Tests.Game.Core.Operations;

public class PassiveIncomeStoreTests
{
    private static OperationHandler Store(GameTestHost game) => game.ThreeTab().operationHandler;

    [Theory]
    // 5 hours at 7,199 an hour: 35,995 on top of the 1 a new save holds (not 5 × 3,600).
    [InlineData("1000000", "35996")]
    [InlineData("20000", "20000")]
    public void The_store_fills_while_the_game_is_closed_up_to_its_capacity(string capacity, string stored)
    {
        using var game = UpgradeTestData.StartedGame(g =>
        {
            g.Store.SetString("totalhrs", "7199");
            g.Store.SetString("totalcapacity", capacity);
        });
        // Read before the restart, so the later amount can come only from the five hours away.
        Assert.Equal(BigInteger.One, Store(game).PassiveIncome);

        game.Restart(away: TimeSpan.FromHours(5));

        Assert.Equal(UpgradeTestData.Amount(stored), Store(game).PassiveIncome);
        Assert.Equal(stored, game.Save.PassiveIncome);
        // The saved accrual time must move to the present, or the same hours could be paid again.
        // The -1 default makes a missing key fail.
        Assert.Equal(game.Store.GetInt("MarnivelPassiveIncomeUpdateTimedateTime.Hour", -1), game.DeviceClock.Now.Hour);
    }

    [Fact]
    public void Setting_the_device_clock_back_takes_nothing_and_earning_resumes_from_the_new_time()
    {
        using var game = UpgradeTestData.StartedGame(g =>
        {
            g.Store.SetString("totalhrs", "3600");
            g.Store.SetString("totalcapacity", "1000000");
        });
        var store = Store(game);
        game.DeviceClock.Advance(TimeSpan.FromMinutes(10));
        store.CalculatePassiveIncome();
        Assert.Equal(new BigInteger(1 + 600), store.PassiveIncome);

        // The clock goes back three hours. The balance stays at 601, but the accrual time must
        // move back too: otherwise the next 30 seconds would still lie before the old time and
        // earn nothing.
        game.DeviceClock.Advance(TimeSpan.FromHours(-3));
        store.CalculatePassiveIncome();
        Assert.Equal(new BigInteger(601), store.PassiveIncome);

        game.DeviceClock.Advance(TimeSpan.FromSeconds(30));
        store.CalculatePassiveIncome();
        Assert.Equal(new BigInteger(631), store.PassiveIncome);
    }

    [Fact]
    public void An_operation_purchase_pays_the_time_passed_at_the_old_rate_first()
    {
        using var game = UpgradeTestData.StartedGame(g =>
        {
            g.Store.SetString("totalhrs", "3600");
            g.Store.SetString("totalcapacity", "1000000");
        });
        var store = Store(game);
        game.Credit(1_000);
        game.DeviceClock.Advance(TimeSpan.FromHours(1));

        // The purchase itself settles the hour, with no explicit accrual call. At the old rate
        // that is 3,600; raising the rate first would have paid 3,960.
        store.itemHandlers[0].OnClickPriceButton();
        Assert.Equal(new BigInteger(1 + 3600), store.PassiveIncome);
        Assert.Equal(new BigInteger(3600 + 360), store.PassiveIncomeHourData);

        game.DeviceClock.Advance(TimeSpan.FromMinutes(30));
        store.CalculatePassiveIncome();
        // Half an hour at the new rate of 3,960 adds 1,980.
        Assert.Equal(new BigInteger(1 + 3600 + 1980), store.PassiveIncome);
    }

    [Fact]
    public void A_capacity_purchase_lets_a_full_store_grow_only_from_the_purchase_on()
    {
        using var game = UpgradeTestData.StartedGame(g => g.Store.SetString("totalhrs", "3600"));
        var store = Store(game);
        game.Credit(1_000);
        game.DeviceClock.Advance(TimeSpan.FromHours(1));

        // The hour would earn 3,600, but the old capacity stops the store at 100. Raising the
        // capacity first would have filled it to 2,900.
        store.itemHandlers[1].OnClickPriceButton();
        Assert.Equal(new BigInteger(100), store.PassiveIncome);
        Assert.Equal(new BigInteger(2900), store.PassiveIncomeMoneyData);
    }

    [Fact]
    public void Timed_boosts_add_their_whole_percent_to_the_rate_and_the_capacity()
    {
        using var game = UpgradeTestData.StartedGame(g => g.Store.SetString("totalhrs", "3599"));
        var store = Store(game);
        // Both boosts end a day ahead, so they are in force at the accrual below. Their fractions
        // are dropped: 1.9 counts as 1 and 12.5 as 12.
        var end = new DateTimeData(game.DeviceClock.Now.AddDays(1));
        game.Save.CapacityHourPercentCurrency.Add(new CurrencyPercentData(1.9f, end));
        game.Save.CapacityPercentCurrency.Add(new CurrencyPercentData(12.5f, end));

        store.CalculatePassiveIncome();
        // 3,599 + 1% = 3,634 an hour; 100 + 12% capacity.
        Assert.Equal(new BigInteger(3634), store.EffectiveHourRate);
        Assert.Equal(new BigInteger(112), store.EffectiveCapacity);
        // The interval follows the boosted rate. The base rate of 3,599 would give just over one
        // second, while 3,634 falls in the two-second range.
        Assert.Equal(2f, store.coroutineTime);
    }

    [Fact]
    public void The_predicted_full_time_is_saved_after_every_accrual()
    {
        using var game = UpgradeTestData.StartedGame(g => g.Store.SetString("KavrostelPassiveIncome", "95"));
        var store = Store(game);
        store.CalculatePassiveIncome();

        // Capacity 100, stored 95, rate 60: 83 thousandths of an hour and 3 seconds.
        var full = game.Save.GetDateTimeData(OperationHandler.NotificationTimeId);
        var expected = game.DeviceClock.Now.AddHours(0.083).AddSeconds(3);
        // 0.083 hours plus 3 seconds is 301.8 seconds, so the one-second margin allows for a saved
        // time without fractions.
        Assert.InRange((full - expected).TotalSeconds, -1.0, 1.0);
    }

    [Fact]
    public void A_booster_pays_the_time_passed_before_it_doubles_the_rate_and_the_capacity()
    {
        using var game = UpgradeTestData.StartedGame(g =>
        {
            g.Store.SetString("totalhrs", "3600");
            g.Store.SetString("totalcapacity", "100000");
        });
        var store = Store(game);
        game.DeviceClock.Advance(TimeSpan.FromMinutes(10));

        // Ten minutes at 3,600 an hour pay 600 before the doubling; doubling first would have paid
        // 1,200.
        store.IncreasePassiveIncome(1);
        Assert.Equal(new BigInteger(1 + 600), store.PassiveIncome);
        Assert.Equal(new BigInteger(7200), store.PassiveIncomeHourData);
        Assert.Equal(new BigInteger(200000), store.PassiveIncomeMoneyData);
    }
}
