/*
 * Walks the rating panel through its answers: rating, giving feedback, declining both, and closing
 * early. A recording link opener takes the place of the desktop's, so a test can read which page
 * was asked for and can make the opening fail. The thanks come from a delay after the page has
 * opened, so tests run the game past one second before they look for them. Where a test follows
 * the panel to its close, it also checks that the active panel count is back at zero once the last
 * notice is gone.
 */
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.RatePrompt;
using CrudeTower.Game.UI.Services;
using CrudeTower.Platform.Links;
using CrudeTower.Tests.Game.World;

namespace CrudeTower.Tests.Game.UI.RatePrompt;

public class UIRatePanelTests
{
    private static (GameTestHost Game, RecordingLinks Links) Started(int level = 1, bool opens = true)
    {
        var links = new RecordingLinks(opens);
        var game = WorldGame.Start(save: store =>
        {
            store.SetInt("gamelevel", level);
            store.SetInt("ThreeTabCustomizeAnimation", level);
            store.SetInt("LevelAfterCustomize", level - 1);
        }, loaded: false);
        // Added while the game is still loading (loaded is false above), so it is in place before
        // a test opens the panel.
        game.Host.Services.Add<ILinkOpener>(links);
        game.FinishLoading();
        game.Frame();
        return (game, links);
    }

    [Fact]
    public void Rating_opens_the_store_page_thanks_a_second_later_and_closing_lets_app_open_ads_back()
    {
        var (game, links) = Started();
        // The helper returns a pair, which a using cannot take, so the game gets a using of its
        // own to be disposed with the test.
        using var _ = game;
        var rate = game.Game.gameUIHandler.UIRatePanel;
        rate.OnEnterAnimation(false);
        Assert.True(game.Game.SeenRateTheGameFirstTime);

        game.Click("YesButton");
        Assert.True(game.Game.RateTheGame);
        // The pause holds from this click until Okay closes the panel, so it covers the time the
        // player spends on the store page.
        Assert.True(game.Game.MobileAdHandler.ForcePauseInterstitial);
        Assert.Equal(new[] { OutsideLinks.StorePageDefault }, links.Opened);
        Assert.False(rate.View.RateThanks.ActiveSelf);
        // Just past the one-second delay of the thanks.
        game.Run(1.05);
        Assert.True(rate.View.RateThanks.ActiveSelf);

        game.Click("OkayButton");
        Assert.False(game.Game.MobileAdHandler.ForcePauseInterstitial);
        Assert.False(rate.IsOpen);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Theory]
    [InlineData(false, "StorePage")]
    [InlineData(true, "FeedbackForm")]
    public void A_page_that_cannot_be_opened_is_said_so_in_the_notice_not_thanked_for(bool viaFeedback, string page)
    {
        var (game, links) = Started(opens: false);
        using var _ = game;
        var rate = game.Game.gameUIHandler.UIRatePanel;
        rate.OnEnterAnimation(false);
        // No on the rating question leads to the feedback question, where the same button name
        // opens the form instead of the store page.
        if (viaFeedback)
            game.Click("NoButton");
        game.Click("YesButton");
        // Outlasts the delay, so thanks that were still scheduled after the failure would have
        // shown by now.
        game.Run(1.5);

        // Assert.Single returns the one recorded address and also fails if the page was tried
        // twice.
        Assert.Equal(page == "StorePage" ? OutsideLinks.StorePageDefault : OutsideLinks.FeedbackFormDefault, Assert.Single(links.Opened));
        Assert.False(rate.View.RateThanks.ActiveSelf || rate.View.FeedbackThanks.ActiveSelf);
        Assert.False(rate.IsOpen);
        // Not rated: the prompt comes back at a later level.
        Assert.False(game.Game.RateTheGame);
        var notice = game.Game.noadSomePanelActive;
        Assert.True(notice.IsShown);
        Assert.Equal("The page could not be opened on this computer.", notice.messageText!.Value);
        game.Click(notice.okayButton!.GameObject);
        Assert.False(notice.IsShown);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Fact]
    public void Closing_before_the_thank_you_cancels_it()
    {
        var (game, links) = Started();
        using var _ = game;
        var rate = game.Game.gameUIHandler.UIRatePanel;
        rate.OnEnterAnimation(false);
        game.Click("NoButton");
        game.Click("YesButton");
        Assert.Equal(new[] { OutsideLinks.FeedbackFormDefault }, links.Opened);

        // Closes within the delay, when the page is already open but the thanks are still to come.
        rate.OnExitAnimation();
        game.Run(1.5);

        Assert.False(rate.View.FeedbackThanks.ActiveSelf);
        rate.OnEnterAnimation(false);
        // A new opening starts again at the rating question, with nothing left over from the
        // feedback part.
        Assert.True(rate.View.RatePart.ActiveSelf);
        Assert.False(rate.View.FeedbackThanks.ActiveSelf);
    }

    [Fact]
    public void At_level_2_closing_opens_the_missions_notice_whose_okay_gives_the_first_decor_its_puff_once()
    {
        var (game, _) = Started(level: 2);
        using var __ = game;
        var ui = game.Game.gameUIHandler;
        game.Floors().UpdateAccessory(1);

        ui.UIRatePanel.OnEnterAnimation(true);
        // The first No moves to the feedback question and the second declines that too, which
        // closes the panel.
        game.Click("NoButton");
        game.Click("NoButton");

        var notice = ui.customizeClaimTwo.View.missionsUnlockNotificationPanel;
        Assert.True(notice.ActiveSelf);
        Assert.False(game.Game.somkeObject.ActiveSelf);
        // The rating panel has given up its count and the missions notice now holds the only one.
        Assert.Equal(1, ui.ActivePanelCount);

        game.Click(ui.customizeClaimTwo.View.missionsOkayButton.GameObject);
        Assert.False(notice.ActiveSelf);
        Assert.Equal(0, ui.ActivePanelCount);
        Assert.True(game.Game.somkeObject.ActiveSelf);
        // This flag records that the puff was given, which is what limits it to once.
        Assert.True(ui.UIRatePanel.DidPoofFirstTime);
        Assert.True(game.Game.ShowMissionNotification);
        Assert.True(game.Game.ScrollActive);
    }
}
