/*
 * Checks the order in which callbacks run around an income step and what they are given. Three
 * tests work on a bare IncomeNeighbours: callbacks are registered under a stage with Add, then Run
 * takes a function that reads the balance and a filter that says which stages are due. The last
 * test starts a whole game and reads the Order list the game itself has built.
 */
using System.Numerics;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Core.Income;
using CrudeTower.Game.Leaderboard.Board;
using CrudeTower.Game.Missions;
using CrudeTower.Game.Missions.Events;
using CrudeTower.Game.Missions.Raids;

namespace CrudeTower.Tests.Game.Core.Income;

public class IncomeNeighboursTests
{
    [Fact]
    public void Neighbours_run_in_stage_order_whatever_order_they_were_added_in_and_in_adding_order_within_a_stage()
    {
        var neighbours = new IncomeNeighbours();
        var calls = new List<string>();
        // Added out of stage order, with the two StoreTier callbacks apart, so the result shows
        // both the sorting by stage and the tie-break by adding order.
        neighbours.Add(IncomeStage.PrestigeBadge, _ => calls.Add("badge"));
        neighbours.Add(IncomeStage.SeasonReward, _ => calls.Add("season"));
        neighbours.Add(IncomeStage.StoreTier, _ => calls.Add("tier 1"));
        neighbours.Add(IncomeStage.Raids, _ => calls.Add("raids"));
        neighbours.Add(IncomeStage.StoreTier, _ => calls.Add("tier 2"));
        neighbours.Add(IncomeStage.BusinessEvents, _ => calls.Add("events"));

        neighbours.Run(() => 0, _ => true);

        Assert.Equal(new[] { "tier 1", "tier 2", "events", "raids", "season", "badge" }, calls);
    }

    [Fact]
    public void A_stage_that_is_not_due_is_skipped_and_each_neighbour_reads_the_balance_at_its_turn()
    {
        var neighbours = new IncomeNeighbours();
        var balance = new BigInteger(100);
        var seen = new List<BigInteger>();
        neighbours.Add(IncomeStage.BusinessEvents, b =>
        {
            // The handler notes its balance and then spends 40. Raids sees 60 only if Run asks the
            // balance function again at that turn instead of reading it once at the start.
            seen.Add(b);
            balance -= 40;
        });
        neighbours.Add(IncomeStage.MissionEarnings, seen.Add);
        neighbours.Add(IncomeStage.Raids, seen.Add);

        neighbours.Run(() => balance, stage => stage != IncomeStage.MissionEarnings);

        Assert.Equal(new BigInteger[] { 100, 60 }, seen);
    }

    [Fact]
    public void A_neighbour_that_throws_is_logged_by_name_and_the_later_ones_still_run()
    {
        // Only this test's lines: game tests log beside it.
        using var logs = new TestFlowLogSink();
        var neighbours = new IncomeNeighbours();
        var later = 0;
        neighbours.Add(IncomeStage.BusinessEvents, _ => throw new InvalidOperationException("broken"));
        neighbours.Add(IncomeStage.Raids, _ => later++);

        neighbours.Run(() => 0, _ => true);

        Assert.Equal(1, later);
        var error = Assert.Single(logs.Lines.Lines, l => l.Level == LogLevel.Error);
        // The message must hold the stage and the source text of the lambda given to Add. The
        // exception's own text is "broken", so that alone would not satisfy the second check.
        Assert.Contains("BusinessEvents", error.Message, StringComparison.Ordinal);
        Assert.Contains("throw new InvalidOperationException", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_game_tells_its_neighbours_in_order_store_tier_events_raids_season_missions_then_prestige_badge()
    {
        using var game = new GameTestHost();
        game.Store.SetInt("gamelevel", 4);
        game.Store.SetInt("ThreeTabCustomizeAnimation", 4);
        game.StartGame();

        game.Run(6.5);

        Assert.Equal(
            new[] { IncomeStage.StoreTier, IncomeStage.BusinessEvents, IncomeStage.Raids, IncomeStage.SeasonReward, IncomeStage.MissionEarnings, IncomeStage.PrestigeBadge },
            game.Ledger.IncomeNeighbours.Order.Select(n => n.Stage).ToArray());
        Assert.Equal(
            new[] { nameof(EventsHandler.CheckForAvailablity), nameof(FBIHandler.CheckForAvailablity) },
            game.Ledger.IncomeNeighbours.Order.Where(n => n.Stage is IncomeStage.BusinessEvents or IncomeStage.Raids).Select(n => n.Name).ToArray());
    }
}
