/*
 * Checks that UnlockChain hands a new row the last complete group before its own, for group sizes
 * one, three and four.
 */
using CrudeTower.Game.Core.Upgrades;

namespace CrudeTower.Tests.Game.Core.Upgrades;

public class UnlockChainTests
{
    [Theory]
    [InlineData(1, 0, "")]
    [InlineData(1, 1, "0")]
    [InlineData(1, 5, "4")]
    [InlineData(3, 2, "")]
    [InlineData(3, 3, "0,1,2")]
    [InlineData(3, 5, "0,1,2")]
    [InlineData(3, 6, "3,4,5")]
    [InlineData(4, 3, "")]
    [InlineData(4, 7, "0,1,2,3")]
    [InlineData(4, 8, "4,5,6,7")]
    public void Each_row_waits_for_the_whole_group_before_it(int groupSize, int row, string predecessors)
    {
        var chain = new UnlockChain<int>(groupSize);
        List<int> group = new();
        for (var i = 0; i <= row; i++)
        {
            // Read before Add, so the final value is what the last row itself would wait for.
            group = chain.CurrentGroup;
            chain.Add(i);
        }

        Assert.Equal(predecessors, string.Join(",", group));
    }
}
