/*
 * Covers the table that decides when hub features unlock: the shipped file must load complete,
 * damaged copies must be refused with a precise error, and a gate must open by its rule. The
 * damaged copies are made by changing or removing one row of the shipped table, so the rest of
 * each copy stays as shipped and the expected row number is looked up, not written down. The gate
 * cases build their gates directly and do not depend on the table.
 */
using System.Text.Json.Nodes;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.UI.MainMenu;
using CrudeTower.Platform.Content;

namespace CrudeTower.Tests.Game.UI.MainMenu;

public class FeatureGatesTests
{
    private static string Shipped => ContentFolder.Default.ReadTable(FeatureGates.File);

    /// <summary>
    /// Parses a new tree at each read, so an edit made for one case never reaches another.
    /// </summary>
    private static JsonArray ShippedRows => JsonNode.Parse(Shipped)!.AsArray();

    /// <summary>Where the row of <paramref name="feature"/> stands in the shipped table.</summary>
    private static int Row(string feature) => ShippedRows.Select(r => (string?)r!["feature"]).ToList().IndexOf(feature);

    /// <summary>The shipped table with the row of <paramref name="feature"/> changed by <paramref name="change"/>.</summary>
    private static string WithRow(string feature, Action<JsonObject> change)
    {
        // Kept in a local because a second read of ShippedRows would return a new tree without the
        // edit.
        var rows = ShippedRows;
        // Row looks in its own unedited copy. It gives -1 for a feature the table lacks, and the
        // index then throws while the test data is being built.
        change(rows[Row(feature)]!.AsObject());
        return rows.ToJsonString();
    }

    private static string Without(string feature)
    {
        var rows = ShippedRows;
        rows.RemoveAt(Row(feature));
        return rows.ToJsonString();
    }

    [Fact]
    public void The_shipped_table_holds_every_gate_the_hub_and_the_return_routine_ask_for()
    {
        var gates = FeatureGates.Load(ContentFolder.Default);

        // Looks up each feature the code knows by name, so a missing row fails here, and so does
        // one filed under another name.
        Assert.All(FeatureGates.Features, f => Assert.Equal(f, gates[f].Feature));
        Assert.Equal("MainMenu/leaderboardLockedSeason", gates[FeatureGates.Leaderboard].SecondNotice);
    }

    /// <summary>
    /// Each case gives the damaged table, the row the error must name, counted from 0, and a piece
    /// of its message. A duplicate is expected at the renamed Leaderboard row and not at the
    /// Customise row it copies. A removed row has no place to point at, so its number is null.
    /// </summary>
    public static TheoryData<string, int?, string> BrokenTables => new()
    {
        { WithRow("Reset", r => r["feature"] = "Resett"), Row("Reset"), "\"feature\" is \"Resett\"" },
        { WithRow("Leaderboard", r => r["feature"] = "Customise"), Row("Leaderboard"), "already has a row" },
        { WithRow("PlayerProfile", r => r["tutorial"] = "ProfileDone"), Row("PlayerProfile"), "\"tutorial\" is \"ProfileDone\"" },
        { WithRow("Customise", r => r["level"] = 0), Row("Customise"), "\"level\" is 0" },
        { WithRow("EditLayout", r => r["prestigeLevel"] = "2"), Row("EditLayout"), "\"prestigeLevel\" must be a whole number" },
        { WithRow("EditLayout", r => r["notice"] = "editLayoutLocked"), Row("EditLayout"), "a notice is a text key" },
        { WithRow("Reset", r => r.Remove("notice")), Row("Reset"), "needs a \"notice\"" },
        { WithRow("Leaderboard", r => r.Remove("secondNoticeLevel")), Row("Leaderboard"), "go together" },
        { WithRow("PrestigeStore", r => r.Remove("prestigeLevel")), Row("PrestigeStore"), "a gate needs" },
        { Without("BlackMarket"), null, "has no row for BlackMarket" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_is_refused_naming_the_file_the_row_and_the_fault(string json, int? row, string problem)
    {
        var error = Assert.Throws<DesignTableException>(() => FeatureGates.Parse(json));

        // The text went straight to Parse, yet the error must still name the table's file, so that
        // a reader of the message knows what to mend.
        Assert.Equal(FeatureGates.File, error.File);
        Assert.Equal(row, error.Row);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The defaults stand for a new game, below the thresholds used in the cases, so each case
    /// states just what it raises. A flag that is not listed counts as unset.
    /// </summary>
    private static GateState State(int level = 1, int prestige = 1, int mission = 0, params string[] flags) =>
        new(level, prestige, mission, flags.Contains);

    /// <summary>
    /// A gate with a flag and no threshold opens on the flag alone, as for Leaderboard at level 1.
    /// With both, each is needed: the last case has its flag but stands at level 1 of 2 and stays
    /// shut.
    /// </summary>
    public static TheoryData<FeatureGate, GateState, bool> Cases => new()
    {
        // Either threshold opens a level-or-prestige gate.
        { new FeatureGate("EditLayout", Level: 3, PrestigeLevel: 2), State(level: 2), false },
        { new FeatureGate("EditLayout", Level: 3, PrestigeLevel: 2), State(level: 3), true },
        { new FeatureGate("EditLayout", Level: 3, PrestigeLevel: 2), State(level: 1, prestige: 2), true },
        // A gate without a prestige threshold stays shut after a prestige.
        { new FeatureGate("PrestigeTutorial", Level: 4), State(level: 3, prestige: 5), false },
        { new FeatureGate("BlackMarket", Level: 12, Mission: 11), State(level: 11, mission: 10), false },
        { new FeatureGate("BlackMarket", Level: 12, Mission: 11), State(level: 1, mission: 11), true },
        // The tutorial flag is required on top of any threshold.
        { new FeatureGate("Leaderboard", Tutorial: "GlobalLeaderboardTutorialCompleted"), State(level: 60), false },
        { new FeatureGate("Leaderboard", Tutorial: "GlobalLeaderboardTutorialCompleted"), State(1, 1, 0, "GlobalLeaderboardTutorialCompleted"), true },
        { new FeatureGate("X", Level: 2, Tutorial: "TutorialCompleted"), State(1, 1, 0, "TutorialCompleted"), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_gate_opens_when_its_flag_is_set_and_one_of_its_thresholds_is_reached(FeatureGate gate, GateState state, bool open)
    {
        Assert.Equal(open, gate.IsOpen(state));
    }
}
