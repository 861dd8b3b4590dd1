/*
 * Checks the mission table from two sides: the table loaded from the default content folder is
 * compared with chosen values of the design, and short JSON texts with a defect are parsed to see
 * which error they raise. Missions and objectives are indexed from 1, but the row in an error
 * counts the array entries from 0.
 */
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.Missions.Chain.Table;
using CrudeTower.Platform.Content;
using CrudeTower.Tests.Game.Core.Upgrades;

namespace CrudeTower.Tests.Game.Missions.Chain.Table;

public class MissionTableTests
{
    private static MissionTable Shipped() => MissionTable.Load(ContentFolder.Default, UpgradeTestData.Notation, UpgradeTestData.Tables);

    [Fact]
    public void The_shipped_chain_has_38_missions_with_the_targets_and_skip_rows_of_the_design()
    {
        var table = Shipped();
        Assert.Equal(38, table.Count);
        // An index past the last mission gives null and does not throw, so a lookup with the
        // null-forgiving mark holds only for 1 to 38.
        Assert.Null(table[39]);
        Assert.Equal(new MissionObjective(ObjectiveKind.Tap, -1, 60, 40, EObjectiveType.None), table[1]![1]);
        Assert.Equal(ObjectiveKind.Balance, table[29]![3].Kind);
        // 100 followed by 21 zeros is 10 to the power of 23, beyond a 64-bit integer.
        Assert.Equal(UpgradeTestData.Amount("100" + new string('0', 3 + 9 + 9)), table[29]![3].Target);
        Assert.Equal(UpgradeTestData.Amount("1" + new string('0', 15)), table[20]![1].Target);
        Assert.Equal(EObjectiveType.PassiveIncome, table[24]![1].Locate);
        Assert.Equal(EObjectiveType.Operation, table[12]![3].Locate);
        Assert.Equal(MissionDefinition.RandomSkipRow, table[30]!.SkipRow);
        Assert.All(Enumerable.Range(1, 4), n => Assert.Equal(0, table[n]!.SkipRow));
        // Counts the different kinds among 38 × 3 = 114 objectives; content that brings in a
        // further kind has to raise this number.
        Assert.Equal(15, Enumerable.Range(1, 38).SelectMany(n => table[n]!.Objectives).Select(o => o.Kind).Distinct().Count());
    }

    [Theory]
    [InlineData("[{\"mission\": 2, \"skipRow\": 0, \"objectives\": [@A, @A, @A]}]", 0, "numbered from 1")]
    [InlineData("[{\"mission\": 1, \"skipRow\": 0, \"objectives\": [@A, @A]}]", 0, "exactly three")]
    [InlineData("[{\"mission\": 1, \"skipRow\": 4, \"objectives\": [@A, @B, @C]}]", 0, "skipRow")]
    [InlineData("[{\"mission\": 1, \"skipRow\": 0, \"objectives\": [@A, @B, @C]}, {\"mission\": 2, \"skipRow\": 0, \"objectives\": [@A, @B, {\"kind\": \"Dance\", \"target\": 1}]}]", 1, "kind")]
    [InlineData("[{\"mission\": 1, \"skipRow\": 0, \"objectives\": [@A, @B, {\"kind\": \"StaffLevel\", \"subject\": 999, \"target\": 1}]}]", 0, "subject")]
    [InlineData("[{\"mission\": 1, \"skipRow\": 0, \"objectives\": [@A, @B, {\"kind\": \"Balance\", \"target\": \"15Q\"}]}]", 0, "amount")]
    [InlineData("[{\"mission\": 1, \"skipRow\": 0, \"objectives\": [@A, @B, {\"kind\": \"Tap\", \"target\": 5, \"seconds\": 0}]}]", 0, "seconds")]
    [InlineData("[{\"mission\": 1, \"skipRow\": 0, \"objectives\": [@C, @B, @C]}]", 0, "same subject")]
    public void A_broken_row_is_refused_naming_the_file_and_the_row(string json, int row, string problem)
    {
        json = json.Replace("@A", "{\"kind\": \"NoTap\", \"target\": 30}").Replace("@B", "{\"kind\": \"Video\", \"target\": 1}")
            .Replace("@C", "{\"kind\": \"TerritoryUpgrades\", \"subject\": 0, \"target\": 4}");
        var error = Assert.Throws<DesignTableException>(() => MissionTable.Parse(json, UpgradeTestData.Notation, 29, 29, 29));
        Assert.Equal(MissionTable.File, error.File);
        // The bad kind sits in mission 2, the second entry, and is therefore reported as row 1.
        Assert.Equal(row, error.Row);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }
}
