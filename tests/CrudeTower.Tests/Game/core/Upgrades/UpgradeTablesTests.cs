/*
 * Checks how UpgradeTables.Parse accepts or refuses the staff, territory, operation and badge
 * tables, and how UpgradeMath.Expand turns amount literals into whole numbers. The refusal tests
 * start from tiny one-row JSON tables, which Many repeats up to the minimum row count, and then
 * spoil one detail, so the error can be traced to that detail. The shipped tables and the notation
 * come from UpgradeTestData, which loads them once on first use and shares them between tests.
 */
using CrudeTower.Game.Core.Badges;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.Core.Upgrades;

namespace CrudeTower.Tests.Game.Core.Upgrades;

public class UpgradeTablesTests
{
    /// <summary>
    /// Three levels are the fewest a staff row may have unless it is the last, so this row passes
    /// wherever it stands. The arrays hold a single row so that Many can strip the brackets and
    /// repeat it.
    /// </summary>
    private const string Staff = """[{ "characterName": "A", "portrait": "roughneck", "levelData": [{ "levelPrice": "1", "levelBenefit": "1" }, { "levelPrice": "30", "levelBenefit": "2" }, { "levelPrice": "48", "levelBenefit": "3" }] }]""";
    private const string OneLevelStaff = """[{ "characterName": "A", "portrait": "roughneck", "levelData": [{ "levelPrice": "1", "levelBenefit": "1" }] }]""";
    private const string Territory = """[{ "territoriesName": "T", "landscape": "desert", "territoriesPriceOnStart": "60", "benefitPerSecondOnStart": "1" }]""";
    private const string Operation = """[{ "operationName": "O", "icon": "pipeline", "operationPrice": "150", "operationBenefit": "360", "operationUpgrade": "180", "operationIsHour": true }]""";
    private const string Badges = """[{ "type": "ALL_UPGRADE", "minLevel": 1, "maxLevel": 60 }]""";

    [Fact]
    public void The_shipped_tables_hold_enough_rows_for_the_missions_and_expand_every_amount()
    {
        var tables = UpgradeTestData.Tables;
        Assert.True(tables.Staff.Count >= UpgradeTables.MinimumRows);
        Assert.True(tables.Territories.Count >= UpgradeTables.MinimumRows);
        Assert.True(tables.Operations.Count >= UpgradeTables.MinimumRows);
        // Index 28 is the 29th row, the last one the minimum count guarantees. Its price must
        // expand to 370 followed by 21 zeros.
        Assert.Equal(UpgradeTestData.Amount("370" + new string('0', 21)), UpgradeMath.Expand(UpgradeTestData.Notation, tables.Territories[28].territoriesPriceOnStart));
        Assert.Contains(tables.BadgeWindows, w => w._indicatorType == IndicatorType.ALL_UPGRADE);
        Assert.Equal("upgrades.staff.28", tables.Staff[28].characterIcon);
    }

    /// <summary>
    /// Columns are the four tables, then the expected file, row and a piece of the message. A
    /// change made before or after Many reaches the repeated rows alike, so row 0 shows that the
    /// first bad row is reported. The row is null where the table as a whole fails: one row where
    /// 29 are needed, or text that is not JSON.
    /// </summary>
    public static TheoryData<string, string, string, string, string, int?, string> BrokenTables => new()
    {
        { Many(Staff.Replace("\"1\", \"levelBenefit\"", "\"1.2.3\", \"levelBenefit\"", StringComparison.Ordinal)), Many(Territory), Many(Operation), Badges, UpgradeTables.StaffFile, 0, "levelPrice" },
        { Many(Staff).Replace("\"portrait\": \"roughneck\"", "\"portrait\": \"astronaut\"", StringComparison.Ordinal), Many(Territory), Many(Operation), Badges, UpgradeTables.StaffFile, 0, "portrait" },
        { Many(Staff), Many(Territory.Replace("\"60\"", "\"0\"", StringComparison.Ordinal)), Many(Operation), Badges, UpgradeTables.TerritoriesFile, 0, "at least 1" },
        { Many(Staff), Many(Territory.Replace("\"60\"", "\"6X\"", StringComparison.Ordinal)), Many(Operation), Badges, UpgradeTables.TerritoriesFile, 0, "territoriesPriceOnStart" },
        { Many(Staff), Many(Territory), Many(Operation.Replace("true", "\"yes\"", StringComparison.Ordinal)), Badges, UpgradeTables.OperationsFile, 0, "operationIsHour" },
        { Many(Staff), "[" + Territory.Trim('[', ']') + "]", Many(Operation), Badges, UpgradeTables.TerritoriesFile, null, "at least 29" },
        { Many(Staff), Many(Territory), Many(Operation), """[{ "type": "ALL_UPGRADE", "minLevel": 9, "maxLevel": 3 }]""", UpgradeTables.BadgeWindowsFile, 0, "above maxLevel" },
        { Many(Staff), Many(Territory), Many(Operation), """[{ "type": "EVERYTHING", "minLevel": 1, "maxLevel": 3 }]""", UpgradeTables.BadgeWindowsFile, 0, "type" },
        { Many(Staff), Many(Territory), Many(Operation), "{", UpgradeTables.BadgeWindowsFile, null, "" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_is_refused_naming_its_file_and_row(string staff, string territories, string operations, string badges, string file, int? row, string problem)
    {
        // The other three tables are valid in each case, so the file named in the error must be
        // the spoiled one.
        var error = Assert.Throws<DesignTableException>(() => UpgradeTables.Parse(staff, territories, operations, badges, UpgradeTestData.Notation));
        Assert.Equal(file, error.File);
        Assert.Equal(row, error.Row);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        Assert.Contains(file, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_staff_member_with_fewer_than_three_levels_is_refused_unless_it_is_the_last()
    {
        // Here the rows all have one level, and the first is refused although the row count is
        // sufficient.
        var error = Assert.Throws<DesignTableException>(() => UpgradeTables.Parse(Many(OneLevelStaff), Many(Territory), Many(Operation), Badges, UpgradeTestData.Notation));
        Assert.Equal(0, error.Row);
        Assert.Contains("at least 3", error.Message, StringComparison.Ordinal);

        // MinimumRows - 1 full rows plus one short row give exactly the minimum count, so the
        // short row can fail on nothing but its levels.
        var allButLastComplete = "[" + string.Join(",", Enumerable.Repeat(Staff.Trim('[', ']'), UpgradeTables.MinimumRows - 1).Append(OneLevelStaff.Trim('[', ']'))) + "]";
        var tables = UpgradeTables.Parse(allButLastComplete, Many(Territory), Many(Operation), Badges, UpgradeTestData.Notation);
        Assert.Single(tables.Staff[^1].levelData);
    }

    /// <summary>
    /// Fractions must expand exactly: 1.5K is 1500 and 2.25M is 2250000, with no rounding on the
    /// way. A literal without a suffix stays as it is.
    /// </summary>
    [Theory]
    [InlineData("60", "60")]
    [InlineData("1.5K", "1500")]
    [InlineData("370KBB", "370000000000000000000000")]
    [InlineData("2.25M", "2250000")]
    public void Amount_literals_expand_through_the_notation(string literal, string digits) =>
        Assert.Equal(UpgradeTestData.Amount(digits), UpgradeMath.Expand(UpgradeTestData.Notation, literal));

    /// <summary>The one row repeated to the minimum row count.</summary>
    private static string Many(string oneRowTable) =>
        "[" + string.Join(",", Enumerable.Repeat(oneRowTable.Trim().TrimStart('[').TrimEnd(']'), UpgradeTables.MinimumRows)) + "]";
}
