namespace CrudeTower.Game.Core.Boosts;

/// <summary>Summing a saved boost list: expired entries are dropped first, the others keep their order.</summary>
public static class TimedBoosts
{
    /// <summary>Drops the expired entries of <paramref name="boosts"/> and returns the sum of the others' percents, in list order and without float noise.</summary>
    public static float DropExpiredAndSum(List<CurrencyPercentData> boosts, DateTime now)
    {
        // Called every second for four lists: compacted in place, so nothing is allocated.
        var kept = 0;
        for (var i = 0; i < boosts.Count; i++)
        {
            if (boosts[i].IsExpired(now))
                continue;
            if (kept != i)
                boosts[kept] = boosts[i];
            kept++;
        }

        if (kept < boosts.Count)
            boosts.RemoveRange(kept, boosts.Count - kept);

        var sum = new BoostPercent.Total();
        for (var i = 0; i < boosts.Count; i++)
            sum.Add(boosts[i].Percent);
        return sum.Value;
    }
}
