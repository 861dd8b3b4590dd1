using CrudeTower.Game.Leaderboard.Season;

namespace CrudeTower.Tests.Game.Leaderboard.Season;

public class SeasonWindowTests
{
    private static readonly DateTime Reference = new(2026, 1, 5, 0, 0, 0, DateTimeKind.Utc);

    [Theory]
    // Now inside the first week, on its last second, exactly at its end, weeks later, and before the reference.
    [InlineData("2026-01-07 10:00:00", "2026-01-05 00:00:00")]
    [InlineData("2026-01-11 23:59:59", "2026-01-05 00:00:00")]
    [InlineData("2026-01-12 00:00:00", "2026-01-05 00:00:00")]
    [InlineData("2026-01-12 00:00:01", "2026-01-12 00:00:00")]
    [InlineData("2026-03-09 14:05:00", "2026-03-09 00:00:00")]
    [InlineData("2025-12-31 08:00:00", "2026-01-05 00:00:00")]
    public void A_past_start_moves_on_by_whole_weeks_until_now_falls_inside(string now, string start)
    {
        var at = DateTime.SpecifyKind(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        var (s, e) = SeasonWindow.Roll(Reference, TimeSpan.FromDays(7), at);
        Assert.Equal(DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture), s);
        Assert.Equal(s.AddDays(7), e);
        // The loop it stands for: add a week while start + week is before now.
        var loop = Reference;
        while (loop < at && loop.AddDays(7) < at)
            loop = loop.AddDays(7);
        Assert.Equal(loop, s);
    }
}
