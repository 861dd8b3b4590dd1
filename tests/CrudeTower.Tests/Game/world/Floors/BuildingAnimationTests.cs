/*
 * Checks when the building's working animation starts and stops, with the ground floor's animators
 * standing for the building. Quick taps or StartAnimation set it going, and it winds down by
 * itself unless an auto-clicker runs or a panel is open. The tests step the clock to either side
 * of each expected moment and ask Busy or Idle. These are not exact opposites, so a half-stopped
 * floor satisfies neither.
 */
namespace CrudeTower.Tests.Game.World.Floors;

public class BuildingAnimationTests
{
    private static bool Busy(GameTestHost game) => game.Floors().floors[0].buildingAnimators.All(a => a.Enabled);

    /// <summary>
    /// Stricter than "not running": each animator must be off and back on its first frame, and the
    /// floor's own flag must be cleared, so an animation frozen halfway fails.
    /// </summary>
    private static bool Idle(GameTestHost game)
    {
        var floor = game.Floors().floors[0];
        return floor.buildingAnimators.All(a => !a.Enabled && a.Renderer.Sprite == a.Frames[0]) && !floor.animationActive;
    }

    [Fact]
    public void Two_quick_taps_start_it_half_a_second_after_the_second_and_it_stops_about_16_seconds_after_the_last()
    {
        using var game = WorldGame.Start();
        Assert.True(Idle(game));

        game.TapThenWait(WorldGame.Building, 0.15);
        game.Host.Tap(WorldGame.Building);
        Assert.True(game.Floors().touchActive);

        // Checks at 0.45 and 0.55 seconds after the second tap enclose the start at half a second.
        // The later checks, at about 1.45 and 1.70 seconds, enclose the stop, so the method name's
        // "16" stands for 1.6.
        game.Run(0.45);
        Assert.True(Idle(game));
        game.Run(0.1);
        Assert.True(Busy(game));

        game.Run(0.9);
        Assert.True(Busy(game));
        game.Run(0.25);
        Assert.True(Idle(game));
    }

    [Fact]
    public void Taps_03_seconds_apart_never_start_it()
    {
        using var game = WorldGame.Start();

        for (var i = 0; i < 8; i++)
        {
            // A gap of 0.3 seconds is too long for two taps to count as quick, where 0.15 was
            // short enough above; eight taps show that slow ones do not add up either.
            game.TapThenWait(WorldGame.Building, 0.3);
            Assert.True(Idle(game));
            Assert.False(game.Floors().touchActive);
        }
    }

    [Fact]
    public void With_an_auto_clicker_running_it_never_stops_whatever_the_taps()
    {
        using var game = WorldGame.Start();
        game.Game.autoClickTimerActive = true;
        game.Floors().StartAnimation();

        game.TapThenWait(WorldGame.Building, 0.1);
        game.TapThenWait(WorldGame.Building, 3.0);
        Assert.True(Busy(game));
        game.Run(5);

        Assert.True(Busy(game));
        Assert.True(game.Floors().touchActive);
    }

    [Fact]
    public void While_a_panel_is_open_a_running_animation_plays_on_until_the_main_screen_is_free_again()
    {
        using var game = WorldGame.Start();
        game.Floors().StartAnimation();
        game.Game.gameUIHandler.ActivePanel(true);
        // Four seconds is far beyond the usual 1.6, so only the open panel can be keeping the
        // animation alive.
        game.Run(4);
        Assert.True(Busy(game));

        game.Game.gameUIHandler.ActivePanel(false);
        game.Run(1.2);
        Assert.True(Idle(game));
    }

    [Fact]
    public void The_reward_panel_ends_the_hold_and_winds_the_building_down_unless_an_auto_clicker_runs()
    {
        using var game = WorldGame.Start();
        game.Game.autoClickHoldActive = true;
        game.Floors().StartAnimation();
        game.Run(0.6);

        game.Game.autoClickTimerActive = true;
        // The hold ends whether or not an auto-clicker runs; only the winding down depends on it,
        // which is why the same call is made again with the timer off.
        game.Floors().DeactiveHoldForCustomize();
        Assert.False(game.Game.autoClickHoldActive);
        game.Run(2);
        Assert.True(Busy(game));

        game.Game.autoClickTimerActive = false;
        game.Floors().DeactiveHoldForCustomize();
        game.Run(1.2);
        Assert.True(Idle(game));
    }

    [Fact]
    public void Entering_the_layout_editor_ends_the_hold_and_winds_the_building_down_even_with_an_auto_clicker()
    {
        using var game = WorldGame.Start();
        game.Game.autoClickHoldActive = true;
        game.Game.autoClickTimerActive = true;
        game.Floors().StartAnimation();
        game.Run(0.6);

        game.Floors().DeactiveAnimation();
        Assert.False(game.Game.autoClickHoldActive);
        Assert.False(game.Floors().touchActive);
        game.Run(1.2);

        Assert.True(Idle(game));
    }

    [Fact]
    public void The_layout_editor_fades_every_floors_furniture_and_staff_and_brings_them_back()
    {
        using var game = WorldGame.Start(floors: 3);
        var sprites = game.Floors().floors.SelectMany(f => f.fadeElements).ToList();
        Assert.NotEmpty(sprites);

        // The fade takes time, so the run of 0.35 seconds has to come before the alpha is read, in
        // both directions.
        game.Floors().FadeElements(true);
        game.Run(0.35);
        Assert.All(sprites, s => Assert.Equal(0.7f, s.Color.Alpha, 2));

        game.Floors().FadeElements(false);
        game.Run(0.35);
        Assert.All(sprites, s => Assert.Equal(1f, s.Color.Alpha, 2));
    }
}
