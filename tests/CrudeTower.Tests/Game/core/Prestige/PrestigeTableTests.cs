/*
 * Checks that the shipped prestige tiers load in rising order and that a malformed table is
 * refused with a message saying what is wrong. Amounts in the table are literals such as "1K", so
 * both Load and Parse need a money notation to read them.
 */
using CrudeTower.Game.Core.Prestige;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Platform.Content;

namespace CrudeTower.Tests.Game.Core.Prestige;

public class PrestigeTableTests
{
    private static readonly CrudeTower.Game.Core.Notation.MoneyNotation Notation = CrudeTower.Tests.Game.Core.Notation.MoneyNotationTests.ShippedNotation();

    [Fact]
    public void The_built_in_tiers_load_and_rise()
    {
        var tiers = PrestigeTable.Load(ContentFolder.Default, Notation);

        Assert.NotEmpty(tiers);
        Assert.Equal(System.Numerics.BigInteger.Pow(10, 4), tiers[0].Start);
        // Starts must rise strictly; two tiers with the same start would fail here.
        for (var i = 1; i < tiers.Count; i++)
            Assert.True(tiers[i].Start > tiers[i - 1].Start);
    }

    /// <summary>
    /// The cases cover lists of unequal length, no tiers, an end below its start, an unreadable
    /// amount, a negative key count and a missing list.
    /// </summary>
    [Theory]
    [InlineData("""{"prestigeStart":["1K"],"prestigeEnd":["1M","1B"],"prestigeKeys":[1],"prestigeMultipliers":[10]}""", "same length")]
    [InlineData("""{"prestigeStart":[],"prestigeEnd":[],"prestigeKeys":[],"prestigeMultipliers":[]}""", "at least one")]
    [InlineData("""{"prestigeStart":["1M"],"prestigeEnd":["1K"],"prestigeKeys":[1],"prestigeMultipliers":[10]}""", "below the start")]
    [InlineData("""{"prestigeStart":["lots"],"prestigeEnd":["1K"],"prestigeKeys":[1],"prestigeMultipliers":[10]}""", "not an amount")]
    [InlineData("""{"prestigeStart":["1K"],"prestigeEnd":["1M"],"prestigeKeys":[-1],"prestigeMultipliers":[10]}""", "prestigeKeys")]
    [InlineData("""{"prestigeStart":["1K"],"prestigeEnd":["1M"],"prestigeKeys":[1]}""", "prestigeMultipliers")]
    public void A_broken_table_is_refused_naming_the_problem(string json, string problem)
    {
        var error = Assert.Throws<DesignTableException>(() => PrestigeTable.Parse(json, Notation));

        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        // The error also carries the file name, so a broken table can be traced to its source.
        Assert.Equal(PrestigeTable.File, error.File);
    }
}
