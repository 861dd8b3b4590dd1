using CrudeTower.Game.Core.Operations;
using CrudeTower.Tests.Game.Core.Upgrades;

namespace CrudeTower.Tests.Game.Core.Operations;

/// <summary>Operation prices and gains from the shipped table, worked out by hand.</summary>
public class OperationPricingTests
{
    [Theory]
    // Row 0 "Gathering Lines", 150 a third: 50, 100, 200; row 1 "Storage Tanks", 500: 166, 333, 666.
    [InlineData(0, 0, 0, "50")]
    [InlineData(0, 2, 0, "200")]
    [InlineData(1, 0, 0, "166")]
    [InlineData(1, 2, 0, "666")]
    // Row 10 "23M" at half: 11.5M, then 23M.
    [InlineData(10, 0, 0, "11500000")]
    [InlineData(10, 1, 0, "23000000")]
    // Row 20 "3.5KB" at full price: 3.5 × 10^12, then 7 × 10^12.
    [InlineData(20, 0, 0, "3500000000000")]
    [InlineData(20, 1, 0, "7000000000000")]
    // A 30% price perk: 200 − 60.
    [InlineData(0, 2, 30, "140")]
    public void Prices_double_per_level_then_take_the_divisor_and_the_perk(int row, int level, int perk, string expected)
    {
        var data = UpgradeTestData.Tables.Operations[row];
        Assert.Equal(UpgradeTestData.Amount(expected), OperationPricing.Price(data, row, level, perk, UpgradeTestData.Notation));
    }

    [Theory]
    // Hourly row 0: 360 + 180 × level; with a 10% hourly perk 396, 594, 792.
    [InlineData(0, 0, 0, "360")]
    [InlineData(0, 2, 0, "720")]
    [InlineData(0, 0, 10, "396")]
    [InlineData(0, 1, 10, "594")]
    [InlineData(0, 2, 10, "792")]
    // Capacity row 1: 2,800 + 1,400 × level; a 20% capacity perk on level 0: 3,360.
    [InlineData(1, 1, 0, "4200")]
    [InlineData(1, 0, 20, "3360")]
    public void Gains_grow_by_the_upgrade_per_level_and_take_the_row_perk(int row, int level, int perk, string expected)
    {
        var data = UpgradeTestData.Tables.Operations[row];
        Assert.Equal(UpgradeTestData.Amount(expected), OperationPricing.Gain(data, level, perk, UpgradeTestData.Notation));
    }

    [Theory]
    [InlineData(9, 3)]
    [InlineData(10, 2)]
    [InlineData(19, 2)]
    [InlineData(20, 1)]
    public void The_first_rows_are_divided_by_three_then_by_two(int row, int divisor) =>
        Assert.Equal(divisor, OperationPricing.Divisor(row));
}
