/*
 * Runs a whole simulated game with a banner ad in it and checks how far the banner lifts the
 * panels above it. Each test builds its own host, takes the ads object from game.Ads() and the
 * live ad state from game.Live(), then compares the loaded flag, the banner height and the panel
 * offsets. Two units are in play: panel offsets are in reference units, while heights and
 * rectangles on the screen carry the screen scale. ToggleBannerAds can be undone, but HideBannerAd
 * ends the banner for the run, so it has to come after the toggle checks.
 */
using CrudeTower.Engine.Rendering;

namespace CrudeTower.Tests.Game.Monetisation.Ads;

public class BannerTests
{
    /// <summary>The simulated banner is 150 reference units high; the lift stays below 180.</summary>
    private const float BannerReferenceHeight = 150f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1600, 900)]
    public void The_banner_lifts_the_bottom_panel_and_the_upgrade_panel_by_its_height_in_reference_units_at_any_window_size(int width, int height)
    {
        using var game = AdTestKit.PlayingGame(setup: g =>
        {
            var renderer = (NullRenderer)g.Host.Renderer;
            renderer.Width = width;
            renderer.Height = height;
        });
        var ads = game.Ads();
        var view = game.MainMenu.View;
        var frame = game.Game.gameUIHandler.threeTabHandler.canvasGroup.GetComponent<CrudeTower.Engine.UI.RectTransform>()!;
        // The offsets below are read from this frame, so it must be one that the banner moves;
        // otherwise the zeros further down would pass for the wrong object.
        Assert.Contains(frame, game.MainMenu.bannerFrames);

        Assert.True(game.Live().BannerLoaded);
        // BannerHeight is in screen pixels, so only this check multiplies by the scale. At a scale
        // of 0.5 it would be 75 while both panels still move by 150.
        Assert.Equal(BannerReferenceHeight * game.Host.Screen.Scale, ads.BannerHeight, 3);
        Assert.Equal(BannerReferenceHeight, view.BottomPanel.AnchoredPosition.Y, 3);
        Assert.Equal(BannerReferenceHeight, frame.OffsetMin.Y, 3);

        ads.ToggleBannerAds(false);
        Assert.Equal(0f, view.BottomPanel.AnchoredPosition.Y);
        Assert.Equal(0f, frame.OffsetMin.Y);
        // No load is waited for between the two toggles, so the banner must have stayed loaded
        // while it was hidden.
        ads.ToggleBannerAds(true);
        Assert.Equal(BannerReferenceHeight, frame.OffsetMin.Y, 3);

        // Destroyed for the run: the panels come down and a new request loads nothing.
        ads.HideBannerAd();
        Assert.Equal(0f, ads.BannerHeight);
        Assert.Equal(0f, view.BottomPanel.AnchoredPosition.Y);
        Assert.Equal(0f, frame.OffsetMin.Y);
        ads.ShowAdMobBanner();
        // Gives a request enough time to finish, so that the null view below means nothing was
        // loaded and not that the load was still pending.
        game.WaitForLoads();
        Assert.Null(game.Live().bannerView);
        Assert.Equal(0f, view.BottomPanel.AnchoredPosition.Y);
    }

    [Fact]
    public void A_banner_that_loads_while_the_layout_editor_is_open_stays_hidden_until_it_closes()
    {
        using var game = new GameTestHost(settings: AdTestKit.Filling());
        game.Store.SetInt("didtutorialfinish", 1);
        game.Store.SetInt("KavrostelLaunchCounter", 1);
        game.StartGame();
        var ads = game.Ads();
        // The flag has to be set after StartGame and before the loads finish, which is why this
        // test builds the host by hand and steps through the loading itself.
        ads.EditLayoutActive = true;
        game.Frame();
        game.FinishLoading();
        game.WaitForLoads();

        Assert.True(game.Live().BannerLoaded);
        Assert.False(game.Live().bannerView!.IsShown);
        // The lift follows what is shown and not what is loaded: the banner is ready here, yet the
        // panel stays at 0.
        Assert.Equal(0f, game.MainMenu.View.BottomPanel.AnchoredPosition.Y);

        ads.EditLayoutActive = false;
        ads.ToggleBannerAds(true);
        Assert.True(game.Live().bannerView!.IsShown);
        Assert.Equal(BannerReferenceHeight, game.MainMenu.View.BottomPanel.AnchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData("NoAdPurchased")]
    [InlineData("NoAdPurchasedTemp")]
    [InlineData("didtutorialfinish=0")]
    public void No_banner_is_requested_with_a_no_ads_flag_or_before_the_tutorial_is_finished(string condition)
    {
        using var game = AdTestKit.PlayingGame(setup: g =>
        {
            // The condition is a store key with an optional "=0" ending. "didtutorialfinish=0"
            // loses its last two characters and stores 0 under "didtutorialfinish", while
            // "NoAdPurchased" has no ending and stores 1.
            if (condition.EndsWith("=0", StringComparison.Ordinal))
                g.Store.SetInt(condition[..^2], 0);
            else
                g.Store.SetInt(condition, 1);
            // A temporary benefit still running at the network time.
            g.Save.SetDateTimeData(CrudeTower.Game.Core.Save.StoredKeys.NoAdPurchasedTempTime, GameTestHost.StartUtc.AddDays(3));
        });

        game.Ads().ShowAdMobBanner();
        game.WaitForLoads();

        Assert.False(game.Live().BannerLoaded);
        Assert.Equal(0f, game.MainMenu.View.BottomPanel.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData("Upgrades")]
    [InlineData("Decor")]
    public void A_panel_lifted_by_the_banner_shrinks_from_below_and_leaves_the_balance_in_view(string panel)
    {
        using var game = AdTestKit.PlayingGame(setup: g =>
        {
            foreach (var key in new[] { "gamelevel", "ThreeTabCustomizeAnimation", "LevelAfterCustomize", "CustomizeLevel" })
                g.Store.SetInt(key, 5);
            g.Store.SetInt("PlayerProfileTutorialCompleted", 1);
            CrudeTower.Tests.Game.Tutorial.Features.FeatureTutorialPlayer.SkipLayoutTutorials(g.Store);
            var renderer = (NullRenderer)g.Host.Renderer;
            renderer.Width = 540;
            renderer.Height = 960;
        });
        var ads = game.Ads();
        var view = game.MainMenu.View;
        var ui = game.Game.gameUIHandler;
        var (button, root) = panel == "Upgrades"
            ? (view.ThreeTab.Button, ui.threeTabHandler.GameObject)
            : (view.Customise.Button, ui.customizePanelHandler.GameObject);
        Assert.True(game.Live().BannerLoaded);
        // The end of loading hands over to the vault's check; come back from it.
        game.MainMenu.OnEnterAnimation();

        game.Click(button.GameObject);
        game.Frames(2);
        Assert.True(root.ActiveSelf);
        var window = root.Find("Window")!.GetComponent<CrudeTower.Engine.UI.RectTransform>()!;
        // Measured while the banner is up; the second rectangle is taken one frame after it is
        // hidden, so the two differ only by the lift.
        var lifted = window.ScreenRect;
        ads.ToggleBannerAds(false);
        game.Frames(1);
        var down = window.ScreenRect;

        Assert.Equal(down.Y, lifted.Y, 1);
        // Screen y grows downwards, so Y is the top edge and YMax the bottom one. The top must not
        // move and the bottom must rise by the banner: at a scale of 0.5, a bottom edge at 960
        // would go to 885.
        Assert.Equal(down.YMax - BannerReferenceHeight * game.Host.Screen.Scale, lifted.YMax, 1);
        Assert.True(lifted.Y >= view.BalanceText.RectTransform.ScreenRect.YMax, $"the window's top {lifted.Y} covers the balance, which ends at {view.BalanceText.RectTransform.ScreenRect.YMax}");
    }
}
