/*
 * Pins down the level-up bonus roll and the easing curve of the wheel. A first roll from 1 to 100
 * picks the effect and a second picks the percentage, each read from a normal or a discounted
 * table. Draw takes the previous roll and avoids its band, with -1 standing for no previous roll.
 */
using CrudeTower.Game.Monetisation.LevelUp;
using CrudeTower.Platform.Random;

namespace CrudeTower.Tests.Game.Monetisation.LevelUp;

public class BonusRollTests
{
    /// <summary>
    /// The rows probe band edges: in the normal table 20 is still per tap and 21 is per second,
    /// while in the discounted table that edge lies between 25 and 26.
    /// </summary>
    [Theory]
    [InlineData(1, false, BonusEffect.PerTapPercent)]
    [InlineData(20, false, BonusEffect.PerTapPercent)]
    [InlineData(21, false, BonusEffect.PerSecondPercent)]
    [InlineData(65, false, BonusEffect.HourlyRatePercent)]
    [InlineData(66, false, BonusEffect.CapacityPercent)]
    [InlineData(91, false, BonusEffect.DoublePerSecond)]
    [InlineData(96, false, BonusEffect.DoubleHourlyRate)]
    [InlineData(98, false, BonusEffect.DoubleCapacity)]
    [InlineData(99, false, BonusEffect.DoubleBalance)]
    [InlineData(25, true, BonusEffect.PerTapPercent)]
    [InlineData(26, true, BonusEffect.PerSecondPercent)]
    [InlineData(75, true, BonusEffect.HourlyRatePercent)]
    [InlineData(92, true, BonusEffect.CapacityPercent)]
    [InlineData(100, true, BonusEffect.CapacityPercent)]
    public void A_roll_picks_its_effect_by_the_band_of_its_table(int r, bool discounted, BonusEffect effect) =>
        Assert.Equal(effect, BonusRoll.Effect(r, discounted));

    /// <summary>
    /// The same roll can pay differently by table: 96 gives 5 percent normally and 4 percent when
    /// discounted.
    /// </summary>
    [Theory]
    [InlineData(45, false, 2)]
    [InlineData(46, false, 3)]
    [InlineData(95, false, 4)]
    [InlineData(96, false, 5)]
    [InlineData(75, true, 2)]
    [InlineData(76, true, 3)]
    [InlineData(96, true, 4)]
    public void The_second_roll_gives_the_tables_percentage(int s, bool discounted, int percentage) =>
        Assert.Equal(percentage, BonusRoll.Percentage(s, discounted));

    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 25)]
    public void A_save_with_no_previous_roll_never_rolls_in_the_first_band(bool discounted, int firstBandEnd)
    {
        // Many seeds are tried because a single draw could miss the first band by luck.
        for (var seed = 0; seed < 300; seed++)
            Assert.True(BonusRoll.Draw(new SeededRandomSource(seed), -1, discounted) > firstBandEnd);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Consecutive_rolls_never_share_a_band(bool discounted)
    {
        var random = new SeededRandomSource(7);
        var last = -1;
        for (var i = 0; i < 500; i++)
        {
            var r = BonusRoll.Draw(random, last, discounted);
            Assert.InRange(r, 1, 100);
            // On the first pass last is -1, so Band must accept it too and place it apart from the
            // drawn roll.
            Assert.NotEqual(BonusRoll.Band(last, discounted), BonusRoll.Band(r, discounted));
            last = r;
        }
    }

    [Fact]
    public void A_source_stuck_in_the_previous_band_still_gives_a_roll_outside_it()
    {
        // The source keeps returning 5, in the band that -1 rules out, and Draw still ends, with
        // 100. Below, 60 shares the discounted band of 55, and the result is 1.
        Assert.Equal(100, BonusRoll.Draw(new StuckRandom(5), -1, discounted: false));
        Assert.Equal(1, BonusRoll.Draw(new StuckRandom(60), 55, discounted: true));
    }

    [Fact]
    public void The_spin_curve_starts_and_ends_at_rest_and_is_half_way_at_half_time()
    {
        // Times outside 0 to 1 are held at the ends: -1 gives 0 and 2 gives 1.
        Assert.Equal(0f, WheelCurve.Evaluate(-1f));
        Assert.Equal(0.5f, WheelCurve.Evaluate(0.5f), 5);
        Assert.Equal(1f, WheelCurve.Evaluate(2f));
        Assert.True(WheelCurve.Evaluate(0.1f) < 0.1f && WheelCurve.Evaluate(0.9f) > 0.9f);
    }

    /// <summary>
    /// Ignores the requested bounds and repeats one value, so redrawing can't leave the band.
    /// </summary>
    private sealed class StuckRandom(int value) : IRandomSource
    {
        public float Value => 0f;

        public int Range(int minInclusive, int maxExclusive) => value;

        public float Range(float min, float max) => min;
    }
}
