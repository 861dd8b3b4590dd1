/*
 * Tests the accrual arithmetic alone, with no game or clock: the stored amount, carry, times, rate
 * and capacity all go in as arguments. Accrue returns the new amount, the unpaid remainder and the
 * time paid up to, and a caller must pass all three into its next call. The remaining tests cover
 * the refresh interval and the predicted time at which the store is full.
 */
using System.Numerics;
using CrudeTower.Game.Core.PassiveIncome;

namespace CrudeTower.Tests.Game.Core.PassiveIncome;

public class PassiveAccrualTests
{
    private static readonly DateTime T0 = new(2026, 3, 9, 14, 0, 0);

    /// <summary>
    /// Multiplying comes before dividing, and the payout is cut to whole units: 7,199 × 10 / 3600 =
    /// 19.99 pays 19.
    /// </summary>
    [Theory]
    // 30 minutes at 60 an hour: 30.
    [InlineData(60, 1800, 30)]
    // Rates of 3,600 and more are not cut to whole units per second: 7,199 an hour pays 7,199 an hour.
    [InlineData(7199, 3600, 7199)]
    [InlineData(7199, 10, 19)]
    [InlineData(7200, 10, 20)]
    [InlineData(1800, 3, 1)]
    public void One_accrual_earns_elapsed_seconds_times_the_rate_over_3600(long rate, int seconds, long earned)
    {
        var result = PassiveAccrual.Accrue(0, 0, T0, T0.AddSeconds(seconds), rate, 1_000_000);
        Assert.Equal(new BigInteger(earned), result.Stored);
        Assert.Equal(T0.AddSeconds(seconds), result.AccruedTo);
    }

    /// <summary>
    /// At 1,800 an hour a one-second step earns half a unit. Without the carry each step would pay
    /// 0, and the hour 0 instead of 1,800.
    /// </summary>
    [Theory]
    [InlineData(7199, 2)]
    [InlineData(1800, 1)]
    [InlineData(59, 61)]
    public void Short_accruals_add_up_to_exactly_what_one_long_one_pays(long rate, int step)
    {
        BigInteger stored = 0, carry = 0;
        var last = T0;
        for (var t = step; t <= 3600; t += step)
        {
            var now = T0.AddSeconds(t);
            var result = PassiveAccrual.Accrue(stored, carry, last, now, rate, 1_000_000);
            (stored, carry, last) = (result.Stored, result.Carry, result.AccruedTo);
        }

        // The last step may stop short of the hour: 61-second steps fit 59 times and reach 3,599
        // seconds, so the expected sum uses that.
        var whole = (3600 / step) * step;
        Assert.Equal(new BigInteger(whole) * rate / 3600, stored);
    }

    [Fact]
    public void A_clock_set_back_earns_nothing_takes_nothing_and_restarts_from_the_new_time()
    {
        var back = PassiveAccrual.Accrue(500, 0, T0, T0.AddHours(-3), 3600, 10_000);
        Assert.Equal(new BigInteger(500), back.Stored);
        Assert.Equal(T0.AddHours(-3), back.AccruedTo);

        // One hour from the new, earlier time pays 3,600 on top of 500. Counting from T0 would
        // still see a negative span.
        var later = PassiveAccrual.Accrue(back.Stored, back.Carry, back.AccruedTo, T0.AddHours(-2), 3600, 10_000);
        Assert.Equal(new BigInteger(4100), later.Stored);
    }

    /// <summary>
    /// The negative amount is raised to zero before earning, so the minute pays 60 rather than
    /// leaving -190.
    /// </summary>
    [Fact]
    public void A_stored_amount_below_zero_from_an_old_save_reads_as_empty()
    {
        var result = PassiveAccrual.Accrue(-250, 0, T0, T0.AddSeconds(60), 3600, 10_000);
        Assert.Equal(new BigInteger(60), result.Stored);
    }

    [Theory]
    [InlineData(95, 100, 3600, 100)]
    [InlineData(0, 100, 1_000_000, 100)]
    // A store holding more than a shrunken capacity keeps it.
    [InlineData(150, 100, 3600, 150)]
    public void The_store_stops_at_its_capacity(long stored, long capacity, long rate, long expected)
    {
        var result = PassiveAccrual.Accrue(stored, 0, T0, T0.AddHours(1), rate, capacity);
        Assert.Equal(new BigInteger(expected), result.Stored);
        Assert.Equal(BigInteger.Zero, result.Carry);
    }

    /// <summary>
    /// Below 3,600 an hour the wait is 3600 / rate seconds, the time one unit takes. At 3,600 it
    /// becomes a flat two seconds, and a zero rate waits forever.
    /// </summary>
    [Theory]
    [InlineData(60, 60f)]
    [InlineData(1800, 2f)]
    [InlineData(3599, 3600f / 3599f)]
    [InlineData(3600, 2f)]
    [InlineData(0, float.PositiveInfinity)]
    public void The_panel_refreshes_once_a_unit_but_at_most_every_two_seconds(long rate, float seconds) =>
        Assert.Equal(seconds, PassiveAccrual.RefreshInterval(rate), 3);

    [Fact]
    public void The_full_time_is_the_room_over_the_rate_in_thousandths_of_an_hour_plus_three_seconds()
    {
        // Capacity 100, stored 95, rate 60: q = 5000 / 60 = 83, so 0.083 hours and 3 seconds.
        var full = PassiveAccrual.FullTime(T0, 95, 100, 60);
        Assert.Equal(T0.AddHours(0.083).AddSeconds(3), full!.Value, TimeSpan.FromMilliseconds(5));
        // With no income the store never fills, so there is no time to give.
        Assert.Null(PassiveAccrual.FullTime(T0, 95, 100, 0));
        // Filling 10^60 at 1 an hour lies far beyond what DateTime can hold, so the wait has to be
        // capped before it is added.
        Assert.True(PassiveAccrual.FullTime(T0, 0, BigInteger.Pow(10, 60), 1) <= T0.AddYears(101));
    }
}
