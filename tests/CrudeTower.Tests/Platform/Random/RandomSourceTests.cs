/*
 * Checks the rules the random sources keep: a seed fixes the sequence, integer ranges leave out
 * their upper bound, and float results stay within their bounds. Theories that cover both sources
 * take a kind name from Sources, which Create turns into an instance; the other tests build the
 * seeded source directly.
 */
using CrudeTower.Platform.Random;

namespace CrudeTower.Tests.Platform.Random;

public sealed class RandomSourceTests
{
    public static TheoryData<string> Sources => new() { "seeded", "system" };

    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        var first = new SeededRandomSource(1234);
        var second = new SeededRandomSource(1234);
        var other = new SeededRandomSource(1235);

        var a = Enumerable.Range(0, 20).Select(_ => first.Range(0, 1000)).ToList();
        var b = Enumerable.Range(0, 20).Select(_ => second.Range(0, 1000)).ToList();
        var c = Enumerable.Range(0, 20).Select(_ => other.Range(0, 1000)).ToList();

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void IntegerRangesIncludeTheLowerBoundAndExcludeTheUpper(string kind)
    {
        var random = Create(kind);
        // Five values are possible, so the chance that 2000 even draws miss one is about 5 ×
        // 0.8^2000, practically zero even without a fixed seed.
        var seen = Enumerable.Range(0, 2000).Select(_ => random.Range(-2, 3)).ToHashSet();

        Assert.Equal(new[] { -2, -1, 0, 1, 2 }, seen.Order());
    }

    /// <summary>
    /// Reversed bounds count as empty too: 5 and 2 give 5, not an exception.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void AnEmptyIntegerRangeGivesItsLowerBound(int min, int max)
    {
        Assert.Equal(min, new SeededRandomSource(1).Range(min, max));
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void FractionsAndFloatRangesStayWithinTheirBounds(string kind)
    {
        var random = Create(kind);
        for (var i = 0; i < 2000; i++)
        {
            Assert.InRange(random.Value, 0f, 1f);
            Assert.InRange(random.Range(0.8f, 1.2f), 0.8f, 1.2f);
        }

        Assert.Equal(3f, random.Range(3f, 3f));
    }

    /// <summary>
    /// Any name but "seeded" gives the system source, so a new entry in Sources needs its own case
    /// here.
    /// </summary>
    private static IRandomSource Create(string kind) => kind == "seeded" ? new SeededRandomSource(99) : new SystemRandomSource();
}
