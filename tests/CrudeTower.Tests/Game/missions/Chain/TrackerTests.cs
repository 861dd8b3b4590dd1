/*
 * Plays the first mission's tap and no-tap objectives with real presses and frame time. Presses go
 * through the host at a point on the building, and the trackers are then read from the missions
 * handler; a tracker goes inactive once its objective is done.
 */
using System.Numerics;

namespace CrudeTower.Tests.Game.Missions.Chain;

/// <summary>The tap and no-tap trackers on frame time.</summary>
public class TrackerTests
{
    private static readonly Vector2 Building = new(540f, 1000f);

    [Fact]
    public void Taps_count_within_a_fixed_window_that_starts_again_when_it_ends()
    {
        using var game = MissionGame.Start(1);
        var game_ = game;
        for (var i = 0; i < 59; i++)
            game.Host.Tap(Point(game_));
        Assert.Equal(59, game.Missions().ClickObjective!.currentClickCount);
        // Mission 1 asks for 60 taps in 40 seconds, so 59 taps stay one short and the end of the
        // window drops them all.
        game.Run(40);
        Assert.Equal(0, game.Missions().ClickObjective!.currentClickCount);
        Assert.False(game.Done(1, 1));

        for (var i = 0; i < 60; i++)
            game.Host.Tap(Point(game_));
        Assert.True(game.Done(1, 1));
        Assert.False(game.Missions().ClickObjective!.ActiveObjective);
    }

    [Fact]
    public void With_a_panel_open_presses_do_not_count_but_automatic_clicks_do()
    {
        using var game = MissionGame.Start(1);
        game.MainMenu.OnClickSettingsButton();
        for (var i = 0; i < 5; i++)
            game.Host.Tap(Point(game));
        Assert.Equal(0, game.Missions().ClickObjective!.currentClickCount);
        for (var i = 0; i < 60; i++)
            game.Missions().ClickObjective!.AutoClickUpdate();
        Assert.True(game.Done(1, 1));
    }

    [Fact]
    public void No_tap_completes_after_its_seconds_and_a_press_on_the_building_starts_it_again()
    {
        using var game = MissionGame.Start(1);
        game.Run(20);
        game.Host.Tap(Point(game));
        game.Run(20);
        Assert.False(game.Done(1, 2));
        // The press at 20 seconds restarted the timer, so it reads about 20 and not 40; another
        // 10.5 seconds take it past the required 30.
        Assert.InRange(game.Missions().NotClickObjective!.second, 19.5f, 20.5f);
        game.Run(10.5);
        Assert.True(game.Done(1, 2));
        Assert.False(game.Missions().NotClickObjective!.ActiveObjective);
    }

    /// <summary>
    /// Scales a point given on a 1080 × 1920 layout to the actual game area: x = 540 lands at half
    /// the width, plus the area's own offset.
    /// </summary>
    private static Vector2 Point(GameTestHost game)
    {
        var area = game.Host.Screen.GameArea;
        return new Vector2(area.X + area.Width * Building.X / 1080f, area.Y + area.Height * Building.Y / 1920f);
    }
}
