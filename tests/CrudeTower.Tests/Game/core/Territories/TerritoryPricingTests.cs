using CrudeTower.Game.Core.Territories;
using CrudeTower.Tests.Game.Core.Upgrades;

namespace CrudeTower.Tests.Game.Core.Territories;

/// <summary>Territory prices (doubling with each level) and money per second from the shipped table, worked out by hand.</summary>
public class TerritoryPricingTests
{
    [Theory]
    // Row 0 "Texas field", 60 a third: 20, 40, 80, 160.
    [InlineData(0, 0, 0, "20")]
    [InlineData(0, 1, 0, "40")]
    [InlineData(0, 3, 0, "160")]
    // Row 2 "2.2K": 2,200 / 3 = 733; 8,800 / 3 = 2,933.
    [InlineData(2, 0, 0, "733")]
    [InlineData(2, 2, 0, "2933")]
    // Row 10 "3.6B" at half: 1.8 × 10^9; level 2: 3.6 × 10^9 × 4 / 2.
    [InlineData(10, 0, 0, "1800000000")]
    [InlineData(10, 2, 0, "7200000000")]
    // Row 19 "37MB" at full price, level 1: 74 × 10^15.
    [InlineData(19, 1, 0, "74000000000000000")]
    // A 25% price perk: 160 − 40.
    [InlineData(0, 3, 25, "120")]
    public void Prices_double_per_level_then_take_the_divisor_and_the_perk(int row, int level, int perk, string expected)
    {
        var data = UpgradeTestData.Tables.Territories[row];
        Assert.Equal(UpgradeTestData.Amount(expected), TerritoryPricing.Price(data, row, level, perk, UpgradeTestData.Notation));
    }

    [Theory]
    // Row 1 "Oklahoma ranch", base 4 a second: the next level adds base × (level + 1).
    [InlineData(1, 0, 0, "4")]
    [InlineData(1, 2, 0, "12")]
    // A 15% per-second perk: 8 + 1; 12 + 1 (1.8 truncated).
    [InlineData(1, 1, 15, "9")]
    [InlineData(1, 2, 15, "13")]
    [InlineData(9, 0, 0, "260000")]
    public void Benefits_grow_with_the_level_and_take_the_per_second_perk(int row, int level, int perk, string expected)
    {
        var data = UpgradeTestData.Tables.Territories[row];
        Assert.Equal(UpgradeTestData.Amount(expected), TerritoryPricing.Benefit(data, level, perk, UpgradeTestData.Notation));
    }

    [Theory]
    [InlineData(9, 3)]
    [InlineData(10, 2)]
    [InlineData(18, 2)]
    [InlineData(19, 1)]
    public void The_first_rows_are_divided_by_three_then_by_two(int row, int divisor) =>
        Assert.Equal(divisor, TerritoryPricing.Divisor(row));
}
