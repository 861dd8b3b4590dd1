/*
 * Follows the mission chain through a simulated game, from the first mission becoming current to
 * the state after the last one. Most tests start with a chosen mission already current and its
 * objectives marked done in the save, which makes the reward box open during start-up. Claiming
 * then pays, moves the stored mission number on and starts a pause, and the next mission is built
 * when that pause ends. The stored keys carry the progress, so the tests both plant and read them,
 * and the pause is passed by advancing the device clock and then running about a second of frames.
 */
using System.Numerics;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Services;

namespace CrudeTower.Tests.Game.Missions.Chain;

/// <summary>The chain's life: start, reward box, claim, pause, the next build, and its end after mission 38.</summary>
public class MissionChainTests
{
    /// <summary>
    /// Raising the stored level alone changes nothing that is checked here; the return to the main
    /// screen is what starts the chain.
    /// </summary>
    [Fact]
    public void The_first_return_past_level_1_makes_mission_1_current_and_builds_it_at_once()
    {
        using var game = new GameTestHost();
        game.Store.SetInt("didtutorialfinish", 1);
        game.StartGame();
        game.FinishLoading();
        Assert.Equal(0, game.Store.GetInt("CurrentMission", 0));
        Assert.False(game.MainMenu.View.Missions.Root.ActiveSelf);

        game.Store.SetInt("gamelevel", 2);
        game.MainMenu.OnEnterAnimation();
        Assert.Equal(1, game.Store.GetInt("CurrentMission", 0));
        // False means that no mission is waiting to be built. It is true during the pause after a
        // claim and turns false once the next mission is there.
        Assert.False(game.Missions().CanProcessMission);
        Assert.True(game.Missions().ClickObjective!.ActiveObjective);
        Assert.Equal("TAP 60 TIMES WITHIN 40 SECONDS", game.Panel().View.Rows[0].Text.Value);
        Assert.True(game.MainMenu.View.Missions.Root.ActiveSelf);
    }

    /// <summary>
    /// The video doubles both parts of the reward: the share of the balance and, for mission 13,
    /// the seconds of double taps. Mission 14 gives no such seconds either way.
    /// </summary>
    [Theory]
    [InlineData(13, false, 10, 10)]
    [InlineData(13, true, 20, 20)]
    [InlineData(14, false, 20, 0)]
    [InlineData(14, true, 40, 0)]
    public void The_claim_pays_a_share_of_the_balance_once_advances_and_starts_the_pause(int mission, bool video, int percent, int x2Seconds)
    {
        using var game = MissionGame.Start(mission, g => g.AllDone(mission));
        var panel = game.Panel();
        Assert.True(panel.isrewardActive);
        Assert.Equal(1, game.Game.gameUIHandler.ActivePanelCount);
        // The reward is a share of the balance at the claim, not at completion.
        game.Balance(1000);
        game.ClaimReward(video);

        // The balance was 1000, so one percent is 10: a 20% reward ends at 1200.
        Assert.Equal(new BigInteger(1000 + 10 * percent), game.Ledger.currency);
        Assert.Equal(x2Seconds, game.MainMenu.X2ClickTotalSecond);
        Assert.Equal(mission + 1, game.Store.GetInt("CurrentMission", 0));
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
        Assert.Equal(1, Events(game, "claim" + mission + (video ? "_2x" : "")));

        // Paid once: the next checks find the new mission open.
        game.Missions().CheckForReward();
        game.Run(5);
        Assert.Equal(new BigInteger(1000 + 10 * percent), game.Ledger.currency);
    }

    [Fact]
    public void The_next_mission_is_built_when_the_pause_ends_on_the_device_clock()
    {
        using var game = MissionGame.Start(1, g => g.AllDone(1));
        // The counter's key names the objective's slot and not its mission, so a value left behind
        // would count towards the next mission. A 3 is planted here to make the reset visible.
        game.Store.SetInt("Objective3TerritoriesLevel", 3);
        game.ClaimReward();
        Assert.Equal(2, game.Store.GetInt("CurrentMission", 0));
        // Counters start again from 0 on the advance.
        Assert.Equal(0, game.Store.GetInt("Objective3TerritoriesLevel", 0));
        // The fallback differs from the expected value, so a missing key would fail here.
        Assert.Equal("0", game.Store.GetString("OfflineCurrency", "?"));

        // One frame has passed since the claim.
        Assert.True(game.MainMenu.IsMissionCoolDowActive);
        Assert.Equal("02:59", game.MainMenu.View.Missions.Label.Value);
        Assert.False(game.MainMenu.View.Missions.Button.Interactable);
        Assert.True(game.Missions().CanProcessMission);

        // The pause lasts three minutes. After 170 seconds and about one second of frames it still
        // holds, and the next ten seconds take it past 180. The short runs let the main screen
        // notice the moved clock.
        game.DeviceClock.Advance(TimeSpan.FromSeconds(170));
        game.Run(1.05);
        Assert.True(game.MainMenu.IsMissionCoolDowActive);
        Assert.True(game.Missions().CanProcessMission);

        game.DeviceClock.Advance(TimeSpan.FromSeconds(10));
        game.Run(1.05);
        Assert.False(game.MainMenu.IsMissionCoolDowActive);
        Assert.Equal("Missions", game.MainMenu.View.Missions.Label.Value);
        Assert.False(game.Missions().CanProcessMission);
        Assert.Equal("GET THE ROUSTABOUT TO LEVEL 3", game.Panel().View.Rows[0].Text.Value);
    }

    [Fact]
    public void The_pause_is_ten_seconds_in_test_mode()
    {
        using var game = MissionGame.Start(3, g => g.AllDone(3), testMode: true);
        game.ClaimReward();
        // The claim ends with one frame, so the label has already dropped below ten seconds.
        Assert.Equal("00:09", game.MainMenu.View.Missions.Label.Value);
    }

    [Fact]
    public void The_chain_stops_cleanly_after_mission_38()
    {
        using var game = MissionGame.Start(38, g => g.AllDone(38));
        Assert.Equal(38, game.Missions().missionCount);
        game.ClaimReward();
        // The stored number goes one past the last mission, and that is how the end of the chain
        // is kept in the save.
        Assert.Equal(39, game.Store.GetInt("CurrentMission", 0));
        // Four minutes outlast the normal pause, so a further mission would have been built by now
        // if there were one.
        game.DeviceClock.Advance(TimeSpan.FromMinutes(4));
        game.Run(1.1);
        Assert.False(game.MainMenu.View.Missions.Root.ActiveSelf);

        // Nothing counts, nothing opens, and the panel shows its coming-soon notice.
        game.Missions().TerritoriesLevelObjective(28, 1);
        game.Missions().CheckForReward();
        Assert.False(game.Panel().isrewardActive);
        game.Panel().OnEnterAnimation();
        Assert.True(game.Panel().View.MissionComingSoonPanel.ActiveSelf);
        game.Click("ComingSoonOkay");
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Fact]
    public void A_reward_marked_paid_never_opens_the_box_and_an_unclaimed_box_opens_again_after_a_restart()
    {
        // The objectives are all done here too, so only the paid mark keeps the box shut.
        using (var paid = MissionGame.Start(7, g => { g.AllDone(7); g.Store.SetInt("Mission7RewardGiven", 1); }))
            Assert.False(paid.Panel().isrewardActive);

        using var game = MissionGame.Start(7, g => g.AllDone(7));
        Assert.True(game.Panel().isrewardActive);
        game.Restart();
        game.FinishLoading();
        Assert.True(game.Panel().isrewardActive);
        game.Balance(100);
        game.ClaimReward();
        // Mission 7 pays 20%, so 100 becomes 120. The restart neither pays the reward nor loses
        // it.
        Assert.Equal(new BigInteger(120), game.Ledger.currency);
        Assert.Equal(8, game.Store.GetInt("CurrentMission", 0));
    }

    [Fact]
    public void A_prestige_keeps_done_objectives_and_sets_counted_ones_back_to_0()
    {
        // Slot 2 is saved as done and slot 1 is counted up to 1 below, so one reset meets both
        // kinds of progress.
        using var game = MissionGame.Start(4, g => g.Store.SetInt("Mission4Objective2", 1));
        game.Missions().TerritoriesLevelObjective(4, 1);
        Assert.Equal(1, game.Store.GetInt("Objective1TerritoriesLevel", 0));

        game.Missions().ResetObejctiveOnPrestige();
        Assert.Equal(0, game.Store.GetInt("Objective1TerritoriesLevel", 0));
        Assert.True(game.Done(4, 2));
        Assert.True(game.Missions().ClickObjective!.ActiveObjective);
    }

    [Fact]
    public void Completing_a_done_objective_again_sends_no_second_event()
    {
        using var game = MissionGame.Start(5);
        // The first call completes slot 2, logged as the letter b, with the skip ending. The
        // second would log the plain name, so a count of 0 for that name shows the repeat was
        // ignored.
        game.Missions().ObjectComplete(2, true);
        game.Missions().ObjectComplete(2, false);
        Assert.Equal(1, Events(game, "mission_05b_skip"));
        // Events are compared by their whole message, so the skip event is not counted under the
        // plain name.
        Assert.Equal(0, Events(game, "mission_05b"));
    }

    /// <summary>How often the analytics entry point logged the event <paramref name="name"/>.</summary>
    private static int Events(GameTestHost game, string name) =>
        game.Logs.Lines.Count(l => l.Category == AnalyticsHandler.Category && l.Message == "Event " + name);
}
