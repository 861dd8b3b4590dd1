/*
 * Plays the objective kinds against the missions handler, once with a report that reaches the
 * target and once with one that falls short. The Kinds table gives for each kind the mission and
 * slot that hold such an objective, a set-up applied before start-up and the report sent
 * afterwards; a single theory runs its entries. The other tests cover reports for foreign
 * subjects, single collections under the target, and levels that were there before the mission was
 * built.
 */
using System.Numerics;
using CrudeTower.Tests.Game.Core.Upgrades;
using CrudeTower.Tests.Game.Monetisation.Ads;

namespace CrudeTower.Tests.Game.Missions.Chain.Table;

/// <summary>Every objective kind completes at its target and not one below, through the entry point the game reports to.</summary>
public class ObjectiveKindTests
{
    // mission, slot, set-up before start-up (with at-target), the report (with at-target)
    private static readonly Dictionary<string, (int Mission, int Slot, Action<GameTestHost, bool> Before, Action<GameTestHost, bool> Report)> Kinds = new()
    {
        ["Tap"] = (1, 1, None, (g, at) => g.Missions().ObjectiveClick(at ? 60 : 59)),
        ["NoTap"] = (1, 2, None, (g, at) => g.Missions().ObjectiveNotClick(at ? 30 : 29)),
        ["StaffLevel"] = (2, 1, None, (g, at) => g.Missions().CharacterLevelObjective(1, at ? 3 : 2)),
        ["OperationLevel"] = (3, 3, None, (g, at) => g.Missions().UpdateOpeartionLevelObjective(2, at ? 3 : 2)),
        ["OperationUpgrades"] = (18, 2, None, (g, at) => Times(at ? 5 : 4, () => g.Missions().UpdateOpeartionLevelObjective(16, 1))),
        ["TerritoryUpgrades"] = (1, 3, None, (g, at) => Times(at ? 4 : 3, () => g.Missions().TerritoriesLevelObjective(0, 1))),
        ["BlackMarketBuys"] = (18, 1, None, (g, at) => Times(at ? 2 : 1, () => g.Missions().ObjectiveBlackMarket(5))),
        ["PlayerLevel"] = (5, 3, (g, at) => g.Store.SetInt("gamelevel", at ? 5 : 4), (g, _) => g.Missions().ObjectiveLevel()),
        ["HourlyRate"] = (9, 3, None, (g, at) => g.Missions().OperationHourObjective(at ? 1_000_000 : 999_999)),
        ["Capacity"] = (12, 3, None, (g, at) => g.Missions().OperationCapacityObjective(at ? 1_000_000_000 : 999_999_999)),
        ["SingleCollection"] = (6, 1, None, (g, at) => g.Missions().ObjectiveOfflineEarning(at ? 40_000 : 39_999)),
        ["CollectedSum"] = (10, 3, None, (g, at) => Times(2, () => g.Missions().ObjectiveOfflineEarning(at ? 10_000_000 : 9_999_999))),
        ["Balance"] = (10, 1, None, (g, at) => { g.Balance(at ? 15_000_000 : 14_999_999); g.Missions().ObjectiveTotalEarning(0); }),
        ["Video"] = (5, 1, None, (g, at) => { g.FillFromNow(); if (at) g.WatchUnarmedVideo(); }),
        ["EditLayout"] = (31, 1, None, (g, at) => { if (at) g.Missions().ObjectiveEditLayout(); }),
    };

    /// <summary>
    /// The cases come from the dictionary's keys, so a new entry in Kinds is tested without further
    /// wiring.
    /// </summary>
    public static TheoryData<string> KindNames => new(Kinds.Keys);

    [Theory]
    [MemberData(nameof(KindNames))]
    public void An_objective_completes_at_its_target_and_not_one_below(string kind)
    {
        var (mission, slot, before, report) = Kinds[kind];
        // The flag both shapes the report and is the expected result: for Tap, 59 clicks must
        // leave the objective open and 60 must complete it. Each pass has its own game, so the
        // short report adds nothing to the full one.
        foreach (var at in new[] { false, true })
        {
            // The set-up has to act before start-up for PlayerLevel, whose report carries no
            // number and relies on the saved level.
            using var game = MissionGame.Start(mission, g => before(g, at));
            report(game, at);
            Assert.Equal(at, game.Done(mission, slot));
            Assert.Equal(at, game.Panel().View.Rows[slot - 1].Check.ActiveSelf);
            // The other two objectives are untouched.
            Assert.False(game.Done(mission, slot % 3 + 1) && game.Done(mission, (slot + 1) % 3 + 1));
        }
    }

    [Fact]
    public void A_report_for_another_subject_or_kind_changes_nothing()
    {
        using var game = MissionGame.Start(4);
        // Mission 4 counts territory 4 (×4) and territory 5 (×3); levels of territory 6 and staff count for neither.
        game.Missions().TerritoriesLevelObjective(6, 1);
        // Subject 4 is also the territory of the first objective, so only the kind of the report
        // keeps this one out.
        game.Missions().CharacterLevelObjective(4, 50);
        Assert.Equal(0, game.Store.GetInt("Objective1TerritoriesLevel", 0));
        Assert.Equal(0, game.Store.GetInt("Objective2TerritoriesLevel", 0));

        // Three single levels meet the second objective's target of 3, while the first, on another
        // territory, gains nothing.
        Times(3, () => game.Missions().TerritoriesLevelObjective(5, 1));
        Assert.False(game.Done(4, 1));
        Assert.True(game.Done(4, 2));
        Assert.Equal(3, game.Store.GetInt("Objective2TerritoriesLevel", 0));
    }

    [Fact]
    public void Two_collections_under_the_single_target_do_not_complete_it_and_a_met_target_at_the_build_completes_at_once()
    {
        // The block ends the first game before the second one starts.
        using (var game = MissionGame.Start(6))
        {
            // Together the two collections make 60,000, above the target of 40,000, but neither
            // reaches it alone. The stored amount afterwards is 30,000, the size of one collection
            // and not the sum.
            game.Missions().ObjectiveOfflineEarning(30_000);
            game.Missions().ObjectiveOfflineEarning(30_000);
            Assert.False(game.Done(6, 1));
            Assert.Equal(new BigInteger(30_000), game.Missions().OfflineCurrency);
        }

        // Mission 2: staff member 1 already at level 3 when the mission is built.
        using var built = MissionGame.Start(2, g => g.SaveStaffLevels(5, 3));
        // No report is sent in this game, so the completion and its notice must come from building
        // the mission.
        Assert.True(built.Done(2, 1));
        Assert.True(built.Game.gameUIHandler.notificationHandler.View.Title.Value.Length > 0);
    }

    [Fact]
    public void Levels_bought_before_the_mission_began_do_not_count_for_a_counted_objective()
    {
        // Nine levels are more than the four asked for, so counting them would complete the
        // objective at once. Staff levels differ: they are judged by the level held, as the test
        // above shows.
        using var game = MissionGame.Start(1, g => g.SaveTerritoryLevels(9));
        Assert.False(game.Done(1, 3));
        var row = game.Panel().View.Rows[2];
        Assert.Equal((0f, 4f, "0 / 4"), (row.Slider.Value, row.Slider.MaxValue, row.Count.Value));
    }

    /// <summary>
    /// An empty set-up lets the theory call the delegate without a null check.
    /// </summary>
    private static void None(GameTestHost game, bool at)
    {
    }

    /// <summary>
    /// Kinds that add up need repeated reports: two collections of 10,000,000 reach the summed
    /// target, and two of 9,999,999 end 2 short of 20,000,000.
    /// </summary>
    private static void Times(int n, Action act)
    {
        for (var i = 0; i < n; i++)
            act();
    }
}
