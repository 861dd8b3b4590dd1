/*
 * Presses the back key in different game states and checks which panel, overlay or ad takes it.
 * Tests open panels through their handlers, press back on the host and read IsOpen and
 * ActivePanelCount. WorldGame starts a game where back can reach the quit panel, a plain
 * GameTestHost one still in the first-time tutorial, and AdTestKit one with ads to show.
 */
using System.Numerics;
using CrudeTower.Game.Monetisation.Ads;
using CrudeTower.Game.UI.RatePrompt;
using CrudeTower.Platform.Ads;
using CrudeTower.Tests.Game.Monetisation.Ads;
using CrudeTower.Tests.Game.World;

namespace CrudeTower.Tests.Game.UI.BackKey;

public class BackKeyTests
{
    [Fact]
    public void Each_press_closes_only_the_front_most_panel_and_the_quit_panel_opens_only_from_the_free_main_screen()
    {
        using var game = WorldGame.Start();
        var ui = game.Game.gameUIHandler;
        // Opening order matters: the rate panel comes second and so is in front. It needs two
        // presses, the first leading to its feedback part and the second closing it.
        ui.settingsHandler.OnEnterAnimation();
        ui.UIRatePanel.OnEnterAnimation(false);
        Assert.Equal(2, ui.ActivePanelCount);

        game.Host.PressBack();
        Assert.True(ui.UIRatePanel.View.FeedbackPart.ActiveSelf);
        Assert.True(ui.settingsHandler.IsOpen);

        game.Host.PressBack();
        Assert.False(ui.UIRatePanel.IsOpen);
        Assert.True(ui.settingsHandler.IsOpen);
        Assert.False(ui.QuitPanel.IsOpen);

        game.Host.PressBack();
        Assert.False(ui.settingsHandler.IsOpen);
        Assert.Equal(0, ui.ActivePanelCount);
        Assert.False(ui.QuitPanel.IsOpen);

        // With no panel left the fourth press opens the quit panel, and the fifth cancels it
        // without asking the host to quit.
        game.Host.PressBack();
        Assert.True(ui.QuitPanel.IsOpen);
        Assert.Equal(1, ui.ActivePanelCount);

        game.Host.PressBack();
        Assert.False(ui.QuitPanel.IsOpen);
        Assert.Equal(0, ui.ActivePanelCount);
        Assert.True(game.Game.ScrollActive);
        Assert.False(game.Host.QuitRequested);
    }

    [Fact]
    public void During_the_first_time_tutorial_only_the_buttons_for_every_time_take_the_back_key()
    {
        using var game = new GameTestHost().StartGame();
        game.FinishLoading();
        game.Frame();
        var ui = game.Game.gameUIHandler;

        // Hiring the first character leads to the unlock panel, which accepts the back key even in
        // the tutorial; the run gives its animation time.
        ui.threeTabHandler.characterHireHandler.itemHandlers[0].OnClickPriceButton();
        game.Run(2.1);
        game.Host.PressBack();
        Assert.False(ui.UnlockAnimationHandler.IsOpen);

        ui.settingsHandler.OnEnterAnimation();
        game.Host.PressBack();
        Assert.True(ui.settingsHandler.IsOpen);
        // Closed by its own button because back is refused here; otherwise the last press would
        // not test the bare main screen.
        ui.settingsHandler.OnClickCloseButton();

        game.Host.PressBack();
        Assert.False(ui.QuitPanel.IsOpen);
    }

    [Fact]
    public void With_a_notice_overlay_up_the_back_key_presses_nothing()
    {
        using var game = WorldGame.Start();
        var ui = game.Game.gameUIHandler;
        var notice = game.Game.noadSomePanelActive;

        // The notice blocks both outcomes in turn: opening the quit panel from the main screen and
        // closing the settings. Once it is dismissed, the same press closes the settings.
        notice.Show();
        game.Host.PressBack();
        Assert.False(ui.QuitPanel.IsOpen);

        ui.settingsHandler.OnEnterAnimation();
        game.Host.PressBack();
        Assert.True(ui.settingsHandler.IsOpen);

        game.Click(notice.okayButton!.GameObject);
        Assert.False(game.Game.SomeOverlayActive);
        game.Host.PressBack();
        Assert.False(ui.settingsHandler.IsOpen);
    }

    /// <summary>
    /// Half a second past each limit avoids frame rounding. Before the skip time the press does
    /// nothing, after it the ad closes unpaid, and after the full watch time it closes with one
    /// grant.
    /// </summary>
    [Theory]
    [InlineData(1f, false, false)]
    [InlineData(AdCardTimings.RewardedSkipSeconds + 0.5f, true, false)]
    [InlineData(AdCardTimings.RewardedWatchSeconds + 0.5f, true, true)]
    public void A_shown_rewarded_ad_takes_the_back_key_as_its_close_button_and_nothing_behind_it_sees_the_press(float watched, bool closes, bool paid)
    {
        using var game = AdTestKit.PlayingGame();
        var ui = game.Game.gameUIHandler;
        var grants = 0;
        game.Ads().RegisterRewardedReceiver(RewardedViewReceiver.Events, () => grants++, null);
        ui.settingsHandler.OnEnterAnimation();
        game.Ads().ShowRewardedVideo();
        var card = game.Card();
        game.Run(watched, 0.1f);

        game.Host.PressBack();
        game.Frame();

        Assert.Equal(!closes, card.IsShowing);
        Assert.Equal(paid ? 1 : 0, grants);
        // The settings were opened behind the ad as a witness: a press that leaked through would
        // have closed them.
        Assert.True(ui.settingsHandler.IsOpen);
        Assert.False(ui.QuitPanel.IsOpen);
    }

    [Fact]
    public void Quitting_from_the_quit_panel_commits_the_balance_and_asks_the_host_to_close()
    {
        using var game = WorldGame.Start();
        game.Ledger.UpdateCurrency(4321, addition: true, forLevel: false, forLeaderboard: false);
        // Taken before quitting and compared with the committed store, so a balance that changed
        // only in memory would fail.
        var expected = game.Ledger.currency.ToString();
        game.Host.PressBack();
        var quit = game.Game.gameUIHandler.QuitPanel;
        Assert.True(quit.IsOpen);

        game.Host.Tap(Center(quit.GameObject.Find("Window/Body/YesButton")!));

        Assert.True(game.Host.QuitRequested);
        Assert.Equal(expected, game.Store.Committed["gamescore"].StringValue);
    }

    /// <summary>
    /// Gives the screen point for a real tap, so the button is reached by hit testing; the object
    /// must carry a RectTransform.
    /// </summary>
    private static Vector2 Center(CrudeTower.Engine.Core.GameObject o) =>
        o.GetComponent<CrudeTower.Engine.UI.RectTransform>()!.ScreenRect.Center;
}
