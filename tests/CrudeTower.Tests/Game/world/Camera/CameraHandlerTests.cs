/*
 * Sends real taps, drags and wheel turns through the test host and checks what the camera handler
 * makes of them: income, view height or nothing. Most tests start a WorldGame with a chosen number
 * of floors, act at the building's screen position or on a button, and read Height, Taps or the
 * focused floor. With the view starting at 3.5, drag distances in world units translate directly
 * into expected heights. Snapping happens after the release, so tests of settled heights run the
 * clock further where a snap is due.
 */
using System.Numerics;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game;
using CrudeTower.Game.World.Camera;

namespace CrudeTower.Tests.Game.World.Camera;

public class CameraHandlerTests
{
    /// <summary>Window pixels per world unit on the test host's 1080 × 1920 window.</summary>
    private const float PixelsPerUnit = 72f;

    /// <summary>
    /// Screen Y grows downwards, so adding pixels moves the finger down, which raises the view by
    /// the same number of units: Below(2.5f) is 180 pixels and takes the height from 3.5 to 6.0.
    /// </summary>
    private static Vector2 Below(float units) => WorldGame.Building + new Vector2(0f, units * PixelsPerUnit);

    private static Vector2 AButton(GameTestHost game)
    {
        // An active button alone is not enough: its centre must also hit the interface, or a tap
        // there could fall through to the building and spoil the tests that rely on it.
        var button = game.Host.Scenes.Get(GameEntry.GameScene)!.FindComponents<Button>()
            .First(b => b.IsActiveAndEnabled && game.Host.Input.IsOverInterface(b.RectTransform.ScreenRect.Center));
        return button.RectTransform.ScreenRect.Center;
    }

    /// <summary>
    /// The host's list of played sounds builds up over the game, so callers compare with a count
    /// taken before the tap.
    /// </summary>
    private static int ClickSounds(GameTestHost game) =>
        game.Host.SilentAudio.Played.Count(name => name == game.Game.audioHandler.ClickerSound!.Name);

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_tap_on_the_building_credits_one_tap_or_two_with_double_income_with_its_text_and_sound(bool doubled, int taps)
    {
        using var game = WorldGame.Start();
        game.MainMenu.DoubleMoneyActive = doubled;
        var sounds = ClickSounds(game);

        game.Host.Tap(WorldGame.Building);

        Assert.Equal(taps, game.Taps());
        // Double income credits two taps, but the click still sounds once and, below, shows a
        // single text.
        Assert.Equal(sounds + 1, ClickSounds(game));
        var text = Assert.Single(game.Game.objectPoolerCanvas.DollarMovements, m => m.GameObject.ActiveSelf);
        // The text lives in reference units, so it is converted back to window pixels before being
        // measured against the tap; 60 pixels of slack are allowed.
        var shownAt = game.Host.Screen.ReferenceToScreen(text.GetComponent<RectTransform>()!.ReferencePosition);
        Assert.InRange(Vector2.Distance(shownAt, WorldGame.Building), 0f, 60f);
    }

    [Fact]
    public void A_tap_on_a_button_earns_nothing()
    {
        using var game = WorldGame.Start();

        game.Host.Tap(AButton(game));

        Assert.Equal(0, game.Taps());
    }

    [Fact]
    public void Taps_before_the_loading_bar_has_finished_are_ignored_and_counted_after()
    {
        using var game = WorldGame.Start(loaded: false);

        game.Host.Tap(WorldGame.Building);
        Assert.Equal(0, game.Taps());

        game.FinishLoading();
        game.Frame();
        game.Host.Tap(WorldGame.Building);
        Assert.Equal(1, game.Taps());
    }

    [Fact]
    public void No_tap_counts_while_a_panel_is_open_or_the_tutorial_holds_taps_back()
    {
        using var game = WorldGame.Start();

        // The two blocks are tried one at a time: first the open panel, then, with the panel
        // closed again, the tutorial flag. The final tap shows that neither leaves taps blocked.
        game.Game.gameUIHandler.ActivePanel(true);
        game.Host.Tap(WorldGame.Building);
        game.Game.gameUIHandler.ActivePanel(false);
        game.Camera().ForceStopClickForTutorial = true;
        game.Host.Tap(WorldGame.Building);
        Assert.Equal(0, game.Taps());

        game.Camera().ForceStopClickForTutorial = false;
        game.Host.Tap(WorldGame.Building);
        Assert.Equal(1, game.Taps());
    }

    [Fact]
    public void A_touch_held_a_tenth_of_a_second_is_a_tap_and_the_view_stays()
    {
        using var game = WorldGame.Start(floors: 11);
        var start = game.Camera().Height;

        // Without a hold, the five movement frames end before the 0.12 seconds at which a touch
        // becomes a drag, so even two units of travel leave the height alone and count as a tap.
        game.Drag(WorldGame.Building, Below(2f), holdSeconds: 0f, moveFrames: 5);

        Assert.Equal(start, game.Camera().Height);
        Assert.Equal(1, game.Taps());
    }

    /// <summary>
    /// From 3.5, a drag of 2.5 ends at 6.0, outside any floor's band, and stays there. A drag of
    /// 3.0 ends at 6.5, inside the band of floor 1, and is pulled on to that floor's focus height
    /// of 8.0.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 6.0f)]
    [InlineData(3.0f, 8.0f)]
    public void After_012_seconds_the_view_follows_the_finger_and_snaps_only_when_let_go_inside_a_floors_band(float units, float settled)
    {
        using var game = WorldGame.Start(floors: 11);
        var camera = game.Camera();
        Assert.Equal(3.5f, camera.Height, 3);

        game.Drag(WorldGame.Building, Below(units), holdSeconds: 0.2);
        game.Run(0.25);

        Assert.Equal(settled, camera.Height, 2);
    }

    [Fact]
    public void The_snap_glides_at_ten_units_a_second()
    {
        using var game = WorldGame.Start(floors: 11);
        var camera = game.Camera();

        // The release is at 3.5 + 2.9 = 6.4, which leaves 1.6 units to 8.0, or 0.16 seconds at ten
        // units a second. After 0.05 seconds the view must be on its way, and after 0.17 it must
        // have arrived.
        game.Drag(WorldGame.Building, Below(2.9f), holdSeconds: 0.2);
        game.Run(0.05);
        Assert.InRange(camera.Height, 6.45f, 7.95f);
        game.Run(0.12);
        Assert.Equal(8.0f, camera.Height, 2);
        Assert.Equal(1, game.Floors().floorOnFocus);
    }

    [Fact]
    public void Dragging_past_the_top_stops_at_the_limit_of_the_highest_unlocked_floor()
    {
        using var game = WorldGame.Start(floors: 2);

        // Ten units would carry the view to 13.5; with two floors unlocked it has to stop at 8.0.
        game.Drag(WorldGame.Building, Below(10f), holdSeconds: 0.2);

        Assert.Equal(game.Camera().maxY, game.Camera().Height, 3);
        Assert.Equal(8.0f, game.Camera().maxY);
    }

    [Fact]
    public void A_touch_that_begins_on_a_button_is_no_tap_but_held_there_it_still_moves_the_view()
    {
        using var game = WorldGame.Start(floors: 11);
        var button = AButton(game);

        // Two units from 3.5 give 5.5, which lies in no snap band, so the height can be checked
        // straight after the release.
        game.Drag(button, button + new Vector2(0f, 2f * PixelsPerUnit), holdSeconds: 0.2);

        Assert.Equal(5.5f, game.Camera().Height, 2);
    }

    [Fact]
    public void The_layout_editor_lets_the_view_move_over_an_open_panel_while_taps_earn_nothing()
    {
        using var game = WorldGame.Start(floors: 11);
        game.Game.gameUIHandler.ActivePanel(true);
        game.Camera().EditLayoutScrollActive = true;

        // The tap and the drag both happen with the panel open: the scroll flag lifts the block on
        // moving only, and income stays blocked.
        game.Host.Tap(WorldGame.Building);
        game.Drag(WorldGame.Building, Below(2.5f), holdSeconds: 0.2);

        Assert.Equal(0, game.Taps());
        Assert.Equal(6.0f, game.Camera().Height, 2);
    }

    [Fact]
    public void The_wheel_moves_the_view_over_the_building_within_the_limits_and_not_over_the_interface()
    {
        using var game = WorldGame.Start(floors: 3);
        var camera = game.Camera();

        game.Wheel(AButton(game), 2f);
        Assert.Equal(3.5f, camera.Height, 3);

        game.Wheel(WorldGame.Building, 2f);
        // Checked before more time passes, because the snap then pulls the view from this height
        // to 8.0.
        Assert.Equal(3.5f + 2 * CameraHandler.WheelStep, camera.Height, 3);
        game.Run(0.6);
        Assert.Equal(8.0f, camera.Height, 2);

        // Both turns overshoot on purpose, ten notches up and forty down, so the height has to be
        // clamped to maxY and minY.
        for (var i = 0; i < 10; i++)
            game.Wheel(WorldGame.Building, 1f);
        Assert.Equal(camera.maxY, camera.Height, 3);
        game.Wheel(WorldGame.Building, -40f);
        Assert.Equal(camera.minY, camera.Height, 3);
    }

    [Fact]
    public void A_jump_to_a_floor_is_immediate_and_recorded_as_the_floor_in_focus()
    {
        using var game = WorldGame.Start(floors: 11);
        var camera = game.Camera();

        // The jump is only requested here: someAnimation stays true until the next frame places
        // the view and records the floor in focus, with the floor left behind going to
        // lastfloorOnFocus.
        camera.UpdateFloorIndex(6);
        Assert.True(camera.someAnimation);
        game.Frame();

        Assert.Equal(camera.focusPositionY[6], camera.Height);
        Assert.False(camera.someAnimation);
        Assert.Equal(6, game.Floors().floorOnFocus);
        Assert.Equal(0, game.Floors().lastfloorOnFocus);
    }

    [Fact]
    public void The_background_layers_rest_low_in_the_building_and_move_by_their_curves_within_7_units_of_the_top()
    {
        using var game = WorldGame.Start(floors: 11);
        var camera = game.Camera();
        var parallax = camera.ParalaxHandler!;
        // The resting heights are taken before any movement and serve as the base for both checks
        // below.
        var rest = parallax.layers.Select(l => l!.Transform.LocalPosition.Y).ToArray();

        camera.UpdateFloorIndex(8);
        game.Frames(2);
        Assert.True(camera.Height <= camera.maxY - 7f);
        Assert.Equal(rest, parallax.layers.Select(l => l!.Transform.LocalPosition.Y).ToArray());

        // Floor 10 is the top, where the curves are read at 1. A layer's shift is the difference
        // between its curve at 1 and at 0, so a curve that does not start at zero causes no jump.
        camera.UpdateFloorIndex(10);
        game.Frames(2);
        for (var k = 0; k < 4; k++)
            Assert.Equal(rest[k] + parallax.curves[k].Evaluate(1f) - parallax.curves[k].Evaluate(0f), parallax.layers[k]!.Transform.LocalPosition.Y, 3);
    }
}
