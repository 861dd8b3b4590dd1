/*
 * Pins the small leaderboard rules that need no running game: the countdown text, the ranking
 * order, the name filter, the reward row of a rank and the scroll target. The rules are called
 * directly with plain values, so a failure here points at the rule and not at the board's screens.
 */
using System.Numerics;
using CrudeTower.Game.Leaderboard.Board;

namespace CrudeTower.Tests.Game.Leaderboard.Board;

public class LeaderboardRulesTests
{
    private static readonly CountdownWords Words = new("Ends in", "Over", "days", "day", "hours", "hour", "minutes", "minute", "seconds", "second");

    /// <summary>
    /// Units of zero are passed over when the second one is picked: 1 day, 0 hours, 12 minutes
    /// reads "1 day 12 minutes". When nothing smaller is left, "0 second" fills the place.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 5, "Ends in : 1 day 5 seconds")]
    [InlineData(0, 0, 1, 1, "Ends in : 1 minute 1 second")]
    [InlineData(3, 4, 0, 0, "Ends in : 3 days 4 hours")]
    [InlineData(1, 0, 12, 0, "Ends in : 1 day 12 minutes")]
    [InlineData(0, 2, 0, 0, "Ends in : 2 hours 0 second")]
    [InlineData(0, 0, 0, 42, "Ends in : 42 seconds")]
    [InlineData(6, 23, 59, 59, "Ends in : 6 days 23 hours")]
    public void The_countdown_shows_the_largest_unit_and_the_next_in_words(int d, int h, int m, int s, string expected)
    {
        Assert.Equal(expected, SeasonCountdown.Text(new TimeSpan(d, h, m, s), Words));
    }

    [Fact]
    public void Zero_sorts_first_then_the_larger_amount_and_ties_keep_their_order()
    {
        var huge = BigInteger.Pow(10, 3000);
        // By index: zero (2), huge + 1 (4), huge (1), the two fives in their given order (0, 3),
        // then one (5).
        var amounts = new[] { new BigInteger(5), huge, BigInteger.Zero, new BigInteger(5), huge + 1, BigInteger.One };
        var sorted = LeaderboardRanking.Sort(amounts.Select((a, i) => (a, i)), x => x.a);
        Assert.Equal(new[] { 2, 4, 1, 0, 3, 5 }, sorted.Select(x => x.i).ToArray());
    }

    /// <summary>
    /// Double spaces shrink as typed, yet the two spaces around a dropped emoji both stay.
    /// </summary>
    [Theory]
    [InlineData("bob  the  driller", "bob the driller")]
    [InlineData("Zoë_92 (boss)!", "Zoë_92 (boss)!")]
    [InlineData("back\\slash", "backslash")]
    [InlineData("ناصر ١٢", "ناصر ١٢")]
    [InlineData("tab\tnew\nline", "tabnewline")]
    [InlineData("<script>", "script")]
    [InlineData("a+b/c,d.e@f#g$h%i^j&k*l", "a+b/c,d.e@f#g$h%i^j&k*l")]
    [InlineData("emoji 🚀 gone", "emoji  gone")]
    public void The_name_keeps_letters_marks_numbers_and_the_listed_signs(string typed, string shown)
    {
        Assert.Equal(shown, LeaderboardNameFilter.Filter(typed));
    }

    /// <summary>
    /// Two backslashes filter down to nothing, so they count as an empty name too.
    /// </summary>
    [Theory]
    [InlineData("  oil king  ", "OLD", "oil king")]
    [InlineData("   ", "OLD", "OLD")]
    [InlineData("\\\\", "OLD", "OLD")]
    public void Finishing_trims_and_an_empty_name_keeps_the_old_one(string typed, string old, string kept)
    {
        Assert.Equal(kept, LeaderboardNameFilter.Finish(typed, old));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(7, 4)]
    [InlineData(10, 4)]
    [InlineData(11, 0)]
    [InlineData(0, 0)]
    public void Ranks_one_to_three_have_their_row_and_four_to_ten_share_the_fourth(int rank, int row)
    {
        Assert.Equal(row, LeaderboardHandler.RewardRowOf(rank));
    }

    /// <summary>
    /// The expected values fit rows 142 high: 29 × 142 = 4118 for position 30. Position 50 would
    /// need 6958 but stops at the end, 50 × 142 + 150 - 1000 = 6250. Three rows fit the view,
    /// giving 0.
    /// </summary>
    [Theory]
    [InlineData(1, 50, 1000f, 150f, 0f)]
    [InlineData(30, 50, 1000f, 150f, 4118f)]
    [InlineData(50, 50, 1000f, 150f, 6250f)]
    [InlineData(2, 3, 1000f, 150f, 0f)]
    public void The_list_scrolls_to_the_player_within_its_ends(int position, int rows, float height, float extra, float expected)
    {
        Assert.Equal(expected, ScrollRule.Target(position, rows, height, extra));
    }
}
