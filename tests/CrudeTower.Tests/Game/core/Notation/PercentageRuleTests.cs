/*
 * Pins down how a float percent is taken of a BigInteger amount. The percent loses its fraction
 * before multiplying, and the division by 100 then also drops toward zero, so -25% of 9 is -2.
 */
using System.Numerics;
using CrudeTower.Game.Core.Notation;

namespace CrudeTower.Tests.Game.Core.Notation;

public class PercentageRuleTests
{
    [Theory]
    [InlineData("1000", 2.9f, "20")]
    [InlineData("1000", 30.5f, "300")]
    [InlineData("7", 150f, "10")]
    [InlineData("123456789", 0.9f, "0")]
    [InlineData("9", -25f, "-2")]
    [InlineData("1000", -0.5f, "0")]
    [InlineData("1000", -12.7f, "-120")]
    [InlineData("-1000", 10f, "-100")]
    [InlineData("0", 50f, "0")]
    public void The_percent_is_truncated_toward_zero_then_the_share_divides_toward_zero(string amount, float percent, string expected) =>
        Assert.Equal(BigInteger.Parse(expected), PercentageRule.Apply(BigInteger.Parse(amount), percent));

    /// <summary>
    /// 50.99 becomes 50, and half of the trailing 99 is 49. Passing the amount through a double
    /// would lose those last digits.
    /// </summary>
    [Fact]
    public void A_percent_of_a_300_digit_amount_is_exact()
    {
        var amount = BigInteger.Pow(10, 300) + 99;
        Assert.Equal(BigInteger.Pow(10, 299) * 5 + 49, PercentageRule.Apply(amount, 50.99f));
    }

    /// <summary>
    /// These floats have no whole part to take, so the result must be zero, not an exception.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_percent_that_is_not_a_number_gives_no_share(float percent) =>
        Assert.Equal(BigInteger.Zero, PercentageRule.Apply(1000, percent));
}
