/*
 * Drives the missions panel inside a running game host: each test starts at a chosen mission,
 * presets or reports progress, then reads the rows, buttons and reward texts of the view. Missions
 * and rows count from 1 while the Rows array counts from 0, which is why rows are looked up with k
 * - 1 or row - 1. Tests that move on to a next mission share one order: claim the reward, put the
 * device clock three minutes on, run 1.1 seconds of frames, and only then open the panel.
 */
using CrudeTower.Game.Missions.Chain.Table;
using CrudeTower.Game.UI.Theme;
using CrudeTower.Tests.Game.Monetisation.Ads;

namespace CrudeTower.Tests.Game.Missions.Chain;

/// <summary>The panel's skip-by-video and locate buttons, and the videos that count for a mission.</summary>
public class MissionsPanelTests
{
    [Theory]
    [InlineData(5, 3)]
    [InlineData(9, 2)]
    [InlineData(3, 0)]
    public void The_skip_button_shows_on_the_row_the_table_names(int mission, int row)
    {
        // The game starts one mission early with its objectives done, so the claim is what leads
        // into the mission under test: case (5, 3) starts at 4 and expects the button on the third
        // row. Row 0 in case (3, 0) matches no k, so all three buttons must be hidden.
        using var game = MissionGame.Start(mission - 1, g => g.AllDone(mission - 1));
        game.ClaimReward();
        game.DeviceClock.Advance(TimeSpan.FromMinutes(3));
        game.Run(1.1);
        game.OpenMissions();
        for (var k = 1; k <= 3; k++)
            Assert.Equal(k == row, game.Panel().View.Rows[k - 1].SkipButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_panel_shows_the_current_missions_own_reward_not_the_last_boxs()
    {
        // Mission 1 pays a plain share; its box, doubled by the video, last wrote "40%".
        using var game = MissionGame.Start(1, g => g.AllDone(1));
        game.ClaimReward(withVideo: true);
        game.DeviceClock.Advance(TimeSpan.FromMinutes(3));
        game.Run(1.1);

        // Mission 2 pays the smaller share plus double tap income, undoubled until its own video.
        game.OpenMissions();
        var view = game.Panel().View;
        Assert.Equal(("10% cash boost", "x2 tap income for 10 seconds"), (view.RewardText1.Value, view.RewardText2.Value));
        // A reward of two parts uses the two smaller texts and hides the single one; a reward of
        // one part does the reverse. ActiveInHierarchy also depends on the parents, so the panel
        // has to be open before these are read.
        Assert.Equal((false, true, true), (view.RewardText.GameObject.ActiveInHierarchy, view.RewardText1.GameObject.ActiveInHierarchy, view.RewardText2.GameObject.ActiveInHierarchy));

        // After a restart, mission 1's panel is not blank.
        using var fresh = MissionGame.Start(1);
        fresh.OpenMissions();
        var first = fresh.Panel().View;
        Assert.Equal("20% cash boost", first.RewardText.Value);
        Assert.Equal((true, false, false), (first.RewardText.GameObject.ActiveInHierarchy, first.RewardText1.GameObject.ActiveInHierarchy, first.RewardText2.GameObject.ActiveInHierarchy));
    }

    [Fact]
    public void A_bar_fills_with_progress_and_counting_rows_show_their_count_but_sums_of_money_none()
    {
        // Mission 2: a staff level (done), the vault's rate (a sum of money) and 70 taps.
        using var game = MissionGame.Start(2, g => g.Store.SetInt("Mission2Objective1", 1));
        var rows = game.Panel().View.Rows;

        // The bar's maximum is the expected value here, so a done row must be full whatever its
        // scale is.
        Assert.Equal((rows[0].Slider.MaxValue, ""), (rows[0].Slider.Value, rows[0].Count.Value));
        // The fresh vault's 60 an hour is 3 % of the 2000 asked for.
        Assert.Equal((3f, 100f, ""), (rows[1].Slider.Value, rows[1].Slider.MaxValue, rows[1].Count.Value));
        // A counted row takes its target as the scale, 70 taps, whereas the money row above runs
        // from 0 to 100 percent.
        Assert.Equal((0f, 70f, "0 / 70"), (rows[2].Slider.Value, rows[2].Slider.MaxValue, rows[2].Count.Value));
        // The fill is the green; what is not done yet is the pale track.
        Assert.Equal(Palette.Green, rows[2].Slider.FillImage!.Color);
        Assert.NotEqual(Palette.Green, rows[2].Slider.GetComponent<CrudeTower.Engine.UI.Widgets.Image>()!.Color);
    }

    [Fact]
    public void Mission_30_keeps_the_row_drawn_at_the_advance()
    {
        // Starting at mission 29 with everything done makes the claim perform the advance that
        // draws the row.
        using var game = MissionGame.Start(29, g => g.AllDone(29));
        game.ClaimReward();
        // The fallback of -1 lies outside 1 to 3, so the range check also fails when no row was
        // stored. Reading the row before the panel opens ties the visible button to the draw made
        // at the advance.
        var drawn = game.Store.GetInt("RandomMissionAdButton", -1);
        Assert.InRange(drawn, 1, 3);
        game.DeviceClock.Advance(TimeSpan.FromMinutes(3));
        game.Run(1.1);
        game.OpenMissions();
        for (var k = 1; k <= 3; k++)
            Assert.Equal(k == drawn, game.Panel().View.Rows[k - 1].SkipButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_skip_video_completes_its_row_and_an_armed_skip_is_disarmed_when_the_panel_closes()
    {
        // The skip offer stands on the third row.
        using var game = MissionGame.Start(5, g => g.Store.SetInt("RandomMissionAdButton", 3));
        var panel = game.Panel();
        var skip = panel.View.Rows[2].SkipButton.GameObject;
        game.OpenMissions();
        // No video ready: the notice disarms the skip.
        game.Click(skip);
        // -1 stands for no skip being armed; otherwise the next finished video would be credited
        // to the row.
        Assert.Equal(-1, panel.skipvideoAdActiveNumber);
        game.OkayTheNoAdNotice();
        game.CloseMissions();
        // A video completed later for another feature must not complete the row.
        game.FillFromNow();
        game.WatchUnarmedVideo();
        Assert.False(game.Done(5, 3));

        // The next one, asked for by the row and watched to the end, completes the row.
        game.OpenMissions();
        // The click must come before the video, because it is what links the video to the third
        // row. The video watched just before had no such click and left the objective open.
        game.Click(skip);
        game.WatchToEndAndClose();
        Assert.True(game.Done(5, 3));
        Assert.True(panel.View.Rows[2].Check.ActiveSelf);
        Assert.Equal("MISSION 5 (iii) COMPLETE", game.Game.gameUIHandler.notificationHandler.View.Title.Value);
        // Finishing the video disarms the skip as well, so one click pays for one video.
        Assert.Equal(-1, panel.skipvideoAdActiveNumber);
    }

    [Fact]
    public void The_panels_own_videos_and_a_raids_video_do_not_count_for_the_video_objective_until_the_raid_settles()
    {
        using var game = MissionGame.Start(5);
        var raid = game.Game.gameUIHandler.fbiHandler;
        game.FillFromNow();
        // While this flag is set, a finished video is left out of the objective. The test then
        // removes the obstacles one at a time: the first video meets the raid flag, the second the
        // open missions panel, and the third, with the raid settled and the panel closed, counts.
        raid.FbiWatchAdObjectiveSkip = true;
        game.WatchUnarmedVideo();
        Assert.False(game.Done(5, 1));

        raid.RaidSettled();
        game.OpenMissions();
        game.WatchUnarmedVideo();
        Assert.False(game.Done(5, 1));

        game.CloseMissions();
        game.WatchUnarmedVideo();
        Assert.True(game.Done(5, 1));
    }

    [Theory]
    [InlineData(11, 2, 1, 9)]
    [InlineData(11, 3, 2, 9)]
    [InlineData(14, 3, 3, 11)]
    public void Locate_opens_the_upgrade_panel_on_the_objectives_tab_at_its_row(int mission, int row, int tab, int item)
    {
        using var game = MissionGame.Start(mission);
        game.OpenMissions();
        Assert.True(game.Panel().View.Rows[row - 1].LocateButton.ActiveSelf);
        game.Click(game.Panel().View.Rows[row - 1].LocateButton);

        var threeTab = game.Game.gameUIHandler.threeTabHandler;
        Assert.True(threeTab.GameObject.ActiveSelf);
        Assert.Equal(tab, threeTab.tabIndex);
        Assert.False(game.Panel().GameObject.ActiveSelf);
        // A count of 1 shows that the missions panel gave up its place when the upgrade panel
        // opened; a leftover count would mean a panel still registered as open.
        Assert.Equal(1, game.Game.gameUIHandler.ActivePanelCount);
        Assert.Equal((item, EObjectiveTypeOf(game, row)), (RowItem(game, row), EObjectiveTypeOf(game, row)));
    }

    [Fact]
    public void Locate_of_a_collection_opens_the_passive_income_panel_and_done_rows_have_no_locate_button()
    {
        // Storing 1 under the objective's key before start-up makes the first row a done row. The
        // third objective of mission 10 counts collected sums, so its locate button leads to
        // passive income and not to an upgrade tab.
        using var game = MissionGame.Start(10, g => g.Store.SetInt("Mission10Objective1", 1));
        game.OpenMissions();
        Assert.False(game.Panel().View.Rows[0].LocateButton.ActiveSelf);
        Assert.False(game.Panel().View.Rows[1].LocateButton.ActiveSelf);
        game.Click(game.Panel().View.Rows[2].LocateButton);
        Assert.True(game.Game.gameUIHandler.passiveIncomeHandler.IsOpen);
    }

    /// <summary>
    /// Row 3 is the default arm, so a number outside 1 to 3 would be read as row 3 and not fail.
    /// </summary>
    private static int RowItem(GameTestHost game, int row) => row switch
    {
        1 => game.Panel().Mission1ItemIndex,
        2 => game.Panel().Mission2ItemIndex,
        _ => game.Panel().Mission3ItemIndex,
    };

    private static EObjectiveType EObjectiveTypeOf(GameTestHost game, int row) => row switch
    {
        1 => game.Panel().Mission1ObjectiveType,
        2 => game.Panel().Mission2ObjectiveType,
        _ => game.Panel().Mission3ObjectiveType,
    };
}
