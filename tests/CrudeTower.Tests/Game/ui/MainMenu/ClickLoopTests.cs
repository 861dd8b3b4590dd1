/*
 * Feeds touches, simulated time and saved boosts to the main screen and counts the clicks that
 * were credited. Loaded brings a game past loading with a known amount per tap, Hold plays one
 * finger frame by frame, and Taps turns the balance back into a number of clicks. That conversion
 * holds while clicks are the sole income, so the saves used here set up no income per second.
 */
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.Input;
using CrudeTower.Tests.Game.UI.Loading;

namespace CrudeTower.Tests.Game.UI.MainMenu;

public class ClickLoopTests
{
    /// <summary>
    /// Written into the save by Loaded and divided out again by Taps, so the two cannot drift
    /// apart.
    /// </summary>
    private const int PerTap = 5;

    /// <summary>
    /// The save callback runs after the defaults and before StartGame, so it can override them and
    /// its values are there when the game loads.
    /// </summary>
    private static GameTestHost Loaded(Action<GameTestHost>? save = null)
    {
        var game = new GameTestHost();
        game.Store.SetInt("didtutorialfinish", 1);
        game.Store.SetString("tatalreput", PerTap.ToString(System.Globalization.CultureInfo.InvariantCulture));
        save?.Invoke(game);
        game.StartGame();
        game.FinishLoading();
        game.Frame();
        return game;
    }

    /// <summary>
    /// Counts credits and not touches: with double income a single tap reads as 2.
    /// </summary>
    private static int Taps(GameTestHost game) => (int)game.Ledger.currency / PerTap;

    /// <summary>Finger 0 goes down on the building and stays there for <paramref name="seconds"/>, then lifts.</summary>
    private static void Hold(GameTestHost game, double seconds, Action? whileDown = null, float frameSeconds = GameTestHost.FrameSeconds)
    {
        var at = LoadingHandlerTests.Building;
        game.Host.Frame(frameSeconds, HeadlessHost.Touches(new Touch(0, at, TouchPhase.Began)));
        // Rounded because a float frame time rarely divides evenly: 3.0 / (1f / 30) comes out just
        // under 90, and a plain cast would drop a frame. The finger is then down for 90 frames,
        // one Began and 89 Stationary, and lifts on the next.
        var frames = (int)Math.Round(seconds / frameSeconds);
        for (var i = 1; i < frames; i++)
        {
            // The callback runs once, just before the middle frame is fed, so the finger is still
            // down when its effect is met. A hold of a single frame skips the loop and never calls
            // it.
            if (i == frames / 2)
                whileDown?.Invoke();
            game.Host.Frame(frameSeconds, HeadlessHost.Touches(new Touch(0, at, TouchPhase.Stationary)));
        }

        game.Host.Frame(frameSeconds, HeadlessHost.Touches(new Touch(0, at, TouchPhase.Ended)));
    }

    /// <summary>
    /// 0.5 s gives the tap plus clicks at 0.12, 0.22, 0.32 and 0.42 s, so 5; 1.0 s gives the tap
    /// plus nine clicks up to 0.92 s, so 10; 0.1 s ends before the first click.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1)]
    [InlineData(0.5, 5)]
    [InlineData(1.0, 10)]
    public void A_hold_earns_its_tap_and_then_a_click_every_tenth_of_a_second_after_012_seconds(double seconds, int taps)
    {
        using var game = Loaded();

        Hold(game, seconds);
        // Half a second without a finger would show about five more clicks if the hold outlived
        // the lift.
        game.Run(0.5);

        Assert.Equal(taps, Taps(game));
        Assert.False(game.Game.autoClickHoldActive);
        Assert.False(game.MainMenu.holdActive);
    }

    /// <summary>
    /// At 27 frames a second a tenth is 2.7 frames, so the time left over must carry into the next
    /// click. Waiting afresh after each click would mean one every 3 frames, about 27 in 3 s, which
    /// falls below the accepted range.
    /// </summary>
    [Theory]
    [InlineData(27)]
    [InlineData(30)]
    [InlineData(45)]
    [InlineData(144)]
    public void A_hold_earns_ten_clicks_a_second_at_any_frame_rate(int framesPerSecond)
    {
        using var game = Loaded();

        // The tap, then 29 clicks from 0.12 s to 3 s; where the frames fall moves the count by one at most.
        Hold(game, 3.0, frameSeconds: 1f / framesPerSecond);

        Assert.InRange(Taps(game), 29, 31);
    }

    [Fact]
    public void While_the_tutorial_forbids_it_a_held_finger_starts_no_hold_but_the_tap_still_earns()
    {
        using var game = Loaded();
        // The same 1 s hold earns 10 without this flag, so a result of 1 leaves just the tap
        // itself.
        game.MainMenu.ForceStopClickForTutorial = true;

        Hold(game, 1.0);

        Assert.Equal(1, Taps(game));
    }

    [Fact]
    public void A_panel_opened_during_a_hold_ends_it_and_the_hold_does_not_come_back_while_the_finger_stays_down()
    {
        using var game = Loaded();
        var settings = game.Game.gameUIHandler.settingsHandler;
        var at = LoadingHandlerTests.Building;
        // Feeds one frame at a time and leaves the lift to the caller, so a panel can open and
        // close within a single press.
        void Down(TouchPhase phase) => game.Host.Frame(GameTestHost.FrameSeconds, HeadlessHost.Touches(new Touch(0, at, phase)));

        Down(TouchPhase.Began);
        for (var i = 1; i < 60; i++)
            Down(TouchPhase.Stationary);
        Assert.Equal(10, Taps(game));
        Assert.True(game.Game.autoClickHoldActive);

        settings.OnEnterAnimation();
        Down(TouchPhase.Stationary);
        Assert.False(game.Game.autoClickHoldActive);
        Assert.False(game.MainMenu.holdActive);
        for (var i = 0; i < 30; i++)
            Down(TouchPhase.Stationary);
        settings.OnExitAnimation();
        // Sixty frames earned 10 at the start of this press, so a hold that came back after the
        // panel closed would show in the count.
        for (var i = 0; i < 60; i++)
            Down(TouchPhase.Stationary);
        Down(TouchPhase.Ended);
        Assert.Equal(10, Taps(game));

        // A new press must work again: 0.5 s earns 5 on top of the 10.
        Hold(game, 0.5);
        Assert.Equal(15, Taps(game));
    }

    [Fact]
    public void With_double_income_a_tap_and_every_hold_click_credit_twice()
    {
        using var game = Loaded(g => g.Store.SetInt("X2ClickTotalSecond", 60));
        Assert.True(game.MainMenu.DoubleMoneyActive);

        game.Host.Tap(LoadingHandlerTests.Building);
        Assert.Equal(2, Taps(game));
        Hold(game, 1.0);
        // The tap gave 2, and the ten clicks of a 1 s hold give 20 more.
        Assert.Equal(2 + 20, Taps(game));
    }

    [Fact]
    public void The_permanent_auto_clicker_clicks_ten_times_a_second_stops_when_switched_off_and_restarts_at_once()
    {
        using var game = Loaded(g =>
        {
            g.Store.SetInt("AutoClickerPurchased", 1);
            g.Store.SetInt("AutoClickerActive", 1);
        });
        Assert.True(game.Game.autoClickTimerActive);
        Assert.True(game.MainMenu.View.AutoClick.Root.ActiveSelf);

        var before = Taps(game);
        game.Run(1.0);
        // The measured second can begin anywhere between two clicks, hence one either way around
        // 10.
        Assert.InRange(Taps(game) - before, 9, 11);

        game.Click(game.MainMenu.View.AutoClick.Button.GameObject);
        Assert.False(game.Game.autoClickTimerActive);
        Assert.False(game.MainMenu.AutoClickerActive);
        var off = Taps(game);
        game.Run(1.0);
        Assert.Equal(off, Taps(game));

        game.Click(game.MainMenu.View.AutoClick.Button.GameObject);
        // Switching on credits a click at once, without waiting a tenth of a second first.
        Assert.Equal(off + 1, Taps(game));
        Assert.True(game.MainMenu.View.AutoClickOnMarker.ActiveSelf);
    }

    [Fact]
    public void A_30_second_timed_auto_clicker_credits_about_300_clicks_and_then_stops()
    {
        using var game = Loaded(g => g.Store.SetInt("AutoClickTotalSecond", 30));
        Assert.True(game.MainMenu.View.AutoClickTimerContainer.ActiveSelf);
        Assert.Equal("00:30", game.MainMenu.View.AutoClickTimerText.Value);

        game.Run(10.0);
        Assert.Equal(20, game.MainMenu.AutoClickTotalSecond);
        // 10 s and 21 s make 31 s, one second past the end, so the count has settled near 30 x 10
        // = 300.
        game.Run(21.0);

        Assert.InRange(Taps(game), 295, 305);
        Assert.False(game.Game.autoClickTimerActive);
        Assert.False(game.MainMenu.View.AutoClickTimerContainer.ActiveSelf);
        Assert.Equal(0, game.MainMenu.AutoClickTotalSecond);
        var stopped = Taps(game);
        game.Run(2.0);
        Assert.Equal(stopped, Taps(game));
    }

    [Fact]
    public void Double_income_granted_while_running_restarts_with_the_new_total_when_the_granting_panel_closes()
    {
        using var game = Loaded(g => g.Store.SetInt("X2ClickTotalSecond", 12));
        var menu = game.MainMenu;
        game.Run(2.0);
        Assert.Equal(10, menu.X2ClickTotalSecond);

        var store = game.Game.gameUIHandler.storeHandler;
        store.OnEnterAnimation(false);
        // Total and flag are set while the store is open, because its closing is what restarts the
        // timer: 10 s left plus 15 s makes the 25 s shown.
        menu.X2ClickTotalSecond += 15;
        menu.UpdateX2Timer = true;
        store.OnClickCloseButton();
        Assert.Equal("00:25", menu.View.DoubleIncomeText.Value);

        // 24.5 s is well past the 10 s the old run had left and just short of the new 25 s; one
        // more second ends it.
        game.Run(24.5);
        Assert.True(menu.DoubleMoneyActive);
        game.Run(1.0);
        Assert.False(menu.DoubleMoneyActive);
        Assert.False(menu.View.DoubleIncomeDial.ActiveSelf);
        Assert.Equal(0, menu.X2ClickTotalSecond);
    }
}
