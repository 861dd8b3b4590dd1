namespace CrudeTower.Game.Core;

/// <summary>Summing a saved boost list: expired entries are dropped first, the others keep their order.</summary>
public static class TimedBoosts
{
    /// <summary>Drops the expired entries of <paramref name="boosts"/> and returns the sum of the others' percents, in list order and without float noise.</summary>
    public static float DropExpiredAndSum(List<CurrencyPercentData> boosts, DateTime now)
    {
        boosts.RemoveAll(b => b.IsExpired(now));
        return BoostPercent.Sum(boosts.Select(b => b.Percent));
    }
}
