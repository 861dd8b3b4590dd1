/*
 * Checks the staff price, benefit and divisor calculations as plain functions of a table row, a
 * level and a perk percentage, with no game running. The level counts from zero and picks the
 * entry for the next purchase, so level 0 is the first hire. Divisions and perks truncate to whole
 * amounts. The last test covers the cleaning of typed names, which uses none of the pricing.
 */
using CrudeTower.Game.Core.Staff;
using CrudeTower.Tests.Game.Core.Upgrades;

namespace CrudeTower.Tests.Game.Core.Staff;

/// <summary>Staff prices and money per tap from the shipped table, worked out by hand.</summary>
public class StaffPricingTests
{
    [Theory]
    // Row 0 "Roughneck" costs a third: "1" → 0 (free), "30" → 10, "77" → 25, "120" → 40.
    [InlineData(0, 0, 0, "0")]
    [InlineData(0, 1, 0, "10")]
    [InlineData(0, 3, 0, "25")]
    [InlineData(0, 4, 0, "40")]
    // Row 12 still a third: "85KB" = 85 × 10^12 → 28,333,333,333,333.
    [InlineData(12, 2, 0, "28333333333333")]
    // Row 13 costs half: "350KB" → 175 × 10^12; "1.4MB" → 7 × 10^14.
    [InlineData(13, 0, 0, "175000000000000")]
    [InlineData(13, 3, 0, "700000000000000")]
    // Row 26 at its full price: "10BBB" = 10^28.
    [InlineData(26, 1, 0, "10000000000000000000000000000")]
    // A 20% price perk: 40 − 8 = 32; 175 × 10^12 − 35 × 10^12.
    [InlineData(0, 4, 20, "32")]
    [InlineData(13, 0, 20, "140000000000000")]
    public void Prices_take_the_row_divisor_then_the_price_perk(int row, int level, int perk, string expected)
    {
        // The index is passed beside the row's data because the divisor depends on the row's
        // position: at level 4, row 0 gives 120 / 3 = 40, and a 20% perk takes off 8.
        var data = UpgradeTestData.Tables.Staff[row];
        Assert.Equal(UpgradeTestData.Amount(expected), StaffPricing.Price(data, row, level, perk, UpgradeTestData.Notation));
    }

    [Theory]
    [InlineData(0, 0, 0, "1")]
    [InlineData(0, 4, 0, "5")]
    [InlineData(1, 4, 0, "11")]
    // A 15% tap perk: 11 + 1 (1.65 truncated); 49M + 7.35M.
    [InlineData(1, 4, 15, "12")]
    [InlineData(12, 0, 15, "56350000")]
    public void Benefits_are_the_table_money_per_tap_plus_the_tap_perk(int row, int level, int perk, string expected)
    {
        // No row index is passed here: the divisor applies to prices and leaves the money per tap
        // whole.
        var data = UpgradeTestData.Tables.Staff[row];
        Assert.Equal(UpgradeTestData.Amount(expected), StaffPricing.Benefit(data, level, perk, UpgradeTestData.Notation));
    }

    /// <summary>
    /// The cases sit on both sides of the two borders: 12 to 13 and 25 to 26.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(12, 3)]
    [InlineData(13, 2)]
    [InlineData(25, 2)]
    [InlineData(26, 1)]
    public void The_first_rows_are_divided_by_three_then_by_two(int row, int divisor) =>
        Assert.Equal(divisor, StaffPricing.Divisor(row));

    /// <summary>
    /// A pair of spaces shrinks to one in a single pass, so two become one but three become two.
    /// The accented letter and the apostrophe are dropped, while signs such as $, _, ( and / stay.
    /// </summary>
    [Theory]
    [InlineData("a  b  c", "a b c")]
    [InlineData("a   b", "a  b")]
    [InlineData("Zoë's crew!", "Zos crew!")]
    [InlineData("$oil_baron(1)/2", "$oil_baron(1)/2")]
    public void Typed_names_keep_single_spaces_and_plain_characters(string typed, string cleaned) =>
        Assert.Equal(cleaned, CharacterNameFilter.Clean(typed));
}
