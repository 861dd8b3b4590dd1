/*
 * Completes objectives in a running mission game and watches the banner's object and texts. One
 * test covers the explicit hold and the replacement of one message by another, the other the pause
 * after a claimed reward. In both, a completion reported while the banner must wait is kept and
 * shown later.
 */
using CrudeTower.Tests.Game.Missions.Chain;

namespace CrudeTower.Tests.Game.UI.MissionBanner;

/// <summary>The mission banner: what it shows, when it waits, and that a newer one replaces an older.</summary>
public class MissionBannerTests
{
    [Fact]
    public void The_banner_names_the_mission_being_played_shows_for_3_seconds_and_waits_while_held()
    {
        using var game = MissionGame.Start(9);
        var banner = game.Game.gameUIHandler.notificationHandler;
        banner.OnHoldNotification = true;
        game.Missions().OperationHourObjective(1_000_000);
        game.Frames(30);
        Assert.False(banner.View.Banner.ActiveSelf);

        // The objective was met during the hold and is not reported again, so the banner must come
        // from the kept message.
        banner.OnHoldNotification = false;
        game.Frames(4);
        Assert.True(banner.View.Banner.ActiveSelf);
        Assert.Equal("MISSION 9 (iii) COMPLETE", banner.View.Title.Value);
        Assert.Equal("RAISE THE VAULT'S RATE TO $1M PER HOUR", banner.View.Description.Value);
        Assert.Equal(1, game.SoundsPlayed("MissionNotification"));

        // A second objective within the 3 seconds replaces the first at once.
        game.Run(1);
        game.Missions().TerritoriesLevelObjective(8, 1);
        game.Frames(4);
        Assert.Equal("MISSION 9 (i) COMPLETE", banner.View.Title.Value);
        // Counted from the replacement, 3.1 seconds just outlasts the second message's 3 seconds.
        game.Run(3.1);
        Assert.False(banner.View.Banner.ActiveSelf);
    }

    [Fact]
    public void The_banner_waits_out_the_missions_pause()
    {
        using var game = MissionGame.Start(2, g => g.AllDone(2));
        game.ClaimReward();
        Assert.True(game.MainMenu.IsMissionCoolDowActive);
        game.Game.gameUIHandler.notificationHandler.MissionComplete(1, "late news");
        game.Run(4);
        Assert.False(game.Game.gameUIHandler.notificationHandler.View.Banner.ActiveSelf);
        // The pause follows the device clock: moving it 3 minutes ends the wait, and the short run
        // gives the game frames to notice.
        game.DeviceClock.Advance(TimeSpan.FromMinutes(3));
        game.Run(1.1);
        Assert.True(game.Game.gameUIHandler.notificationHandler.View.Banner.ActiveSelf);
    }
}
