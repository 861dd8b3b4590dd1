namespace CrudeTower.Game.Core;

/// <summary>Summing a saved boost list: expired entries are dropped first, the others keep their order.</summary>
public static class TimedBoosts
{
    /// <summary>Drops the expired entries of <paramref name="boosts"/> and returns the sum of the others' percents (float addition in list order).</summary>
    public static float DropExpiredAndSum(List<CurrencyPercentData> boosts, DateTime now)
    {
        boosts.RemoveAll(b => b.IsExpired(now));
        var sum = 0f;
        foreach (var boost in boosts)
            sum += boost.Percent;
        return sum;
    }
}
