using System.Numerics;

namespace CrudeTower.Game.Core.PassiveIncome;

/// <summary>
/// The passive income store in closed form: from the stored amount and the time of the last
/// accrual, what is stored now. Times are whole seconds (as the save keeps them), so an accrual
/// counts every second once. The amount earned is elapsed seconds × hourly rate ÷ 3600 exactly;
/// the part of a unit not paid yet is carried to the next accrual instead of being dropped. A clock
/// set back earns nothing and takes nothing, and the store never falls below what it held.
/// </summary>
public static class PassiveAccrual
{
    public const int SecondsPerHour = 3600;

    /// <summary>The panel's refresh interval at 3,600 an hour and more.</summary>
    public const float FastRefreshSeconds = 2f;

    /// <summary>How often the panel refreshes: every 3600 ÷ rate seconds (one unit), at most every 2 seconds, never at a rate of 0 or less.</summary>
    public static float RefreshInterval(BigInteger effectiveRate)
    {
        if (effectiveRate <= 0)
            return float.PositiveInfinity;
        return effectiveRate < SecondsPerHour ? SecondsPerHour / (float)effectiveRate : FastRefreshSeconds;
    }

    /// <summary>
    /// One accrual from <paramref name="last"/> to <paramref name="now"/> (taken to the whole
    /// second). <paramref name="carry"/> is the unpaid part of a unit, in units × 3600.
    /// </summary>
    public static PassiveAccrualResult Accrue(BigInteger stored, BigInteger carry, DateTime last, DateTime now, BigInteger effectiveRate, BigInteger effectiveCapacity)
    {
        var to = WholeSecond(now);
        var elapsed = (long)Math.Floor((to - WholeSecond(last)).TotalSeconds);
        if (stored < 0)
            stored = BigInteger.Zero;
        if (elapsed <= 0 || effectiveRate <= 0)
            return new PassiveAccrualResult(stored, carry, to);

        var owed = elapsed * effectiveRate + carry;
        var earned = BigInteger.DivRem(owed, SecondsPerHour, out var remainder);
        var filled = stored + earned;
        if (filled < effectiveCapacity)
            return new PassiveAccrualResult(filled, remainder, to);

        // Full: the store stops at the capacity, and keeps more if it already held more (a capacity boost that ran out).
        return new PassiveAccrualResult(BigInteger.Max(stored, effectiveCapacity), BigInteger.Zero, to);
    }

    /// <summary>
    /// When the store will be full: now + (room × 1000 ÷ rate) thousandths of an hour + 3 seconds;
    /// null when nothing fills it (a rate of 0 or less).
    /// </summary>
    public static DateTime? FullTime(DateTime now, BigInteger stored, BigInteger effectiveCapacity, BigInteger effectiveRate)
    {
        if (effectiveRate <= 0)
            return null;
        var q = (effectiveCapacity - stored) * 1000 / effectiveRate;
        var hours = (double)((float)q / 1000f);
        // A store that could not fill within a century is written a century ahead, inside what a date can hold.
        var limit = (DateTime.MaxValue - now).TotalHours - 1;
        hours = Math.Clamp(hours, -24, Math.Min(limit, 100 * 365.25 * 24));
        return now.AddHours(hours).AddSeconds(3);
    }

    public static DateTime WholeSecond(DateTime time) => new(time.Ticks - time.Ticks % TimeSpan.TicksPerSecond, time.Kind);
}
