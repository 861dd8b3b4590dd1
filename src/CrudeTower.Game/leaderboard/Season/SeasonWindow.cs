namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>Where a new season falls on the network clock, given the document's reference start and length.</summary>
public static class SeasonWindow
{
    /// <summary>
    /// A reference start in the past moves forward by whole lengths as long as start plus length is
    /// still before now, so now falls inside (start, start + length]; a start in the future stays.
    /// Closed form: the number of steps is (now − start − 1 tick) ÷ length.
    /// </summary>
    public static (DateTime Start, DateTime End) Roll(DateTime reference, TimeSpan length, DateTime now)
    {
        var start = reference;
        if (start < now)
        {
            var steps = (now - start).Ticks - 1;
            start = start.AddTicks(steps / length.Ticks * length.Ticks);
        }

        return (start, start + length);
    }
}
