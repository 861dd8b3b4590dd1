/*
 * Checks that a seeded noise source repeats its sequence for a seed and spreads its values evenly
 * over 0 to 1.
 */
using CrudeTower.Engine.Audio.Synthesis;

namespace CrudeTower.Tests.Engine.Audio.Synthesis;

public class NoiseGeneratorTests
{
    private static double[] Draw(int seed, int count)
    {
        var noise = new NoiseGenerator(seed);
        return Enumerable.Range(0, count).Select(_ => noise.NextDouble()).ToArray();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void Every_seed_gives_spread_fractions_and_the_same_ones_each_time(int seed)
    {
        var values = Draw(seed, 10_000);

        Assert.Equal(values, Draw(seed, 10_000));
        Assert.All(values, v => Assert.InRange(v, 0.0, 0.9999999999));
        Assert.InRange(values.Distinct().Count(), 9_990, 10_000);
        // The mean of 10,000 even draws strays by about 0.003, so 0.03 leaves ample room.
        Assert.InRange(values.Average(), 0.47, 0.53);
    }
}
