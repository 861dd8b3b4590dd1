/*
 * Runs the game through its loading screen on a test host and checks what is held back until the
 * bar ends and what the end of loading then sets off. Tests that need saved state write it to the
 * store before StartGame, then move simulated time with Run or FinishLoading and read the handlers
 * and the save. The end of loading hides the panel, returns to the main screen, counts the launch
 * and schedules the raid, so the checks follow those effects in order. Building is also the touch
 * point of the click tests.
 */
using System.Numerics;
using CrudeTower.Game;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Monetisation;
using CrudeTower.Game.Monetisation.Ads;
using CrudeTower.Game.Tutorial;
using CrudeTower.Game.UI;
using CrudeTower.Tests.Game.Monetisation;
using CrudeTower.Tests.Game.Monetisation.Ads;

namespace CrudeTower.Tests.Game.UI.Loading;

public class LoadingHandlerTests
{
    /// <summary>A point in the middle of the building, clear of every button of the main screen.</summary>
    public static readonly Vector2 Building = new(540f, 1000f);

    /// <summary>
    /// Serves both as the filter on the log and as the expected tail, so a message added here is
    /// checked for its place as well as its presence.
    /// </summary>
    private static readonly string[] EndChain =
    {
        "on enter animation ",
        "Showing the game-open interstitial",
    };

    [Fact]
    public void The_bar_runs_7_seconds_then_the_end_chain_runs_in_its_order_and_frees_the_building()
    {
        using var game = new GameTestHost().StartGame();
        var loading = game.Game.gameUIHandler.loadingHandler;
        // Read before the first Run, so the 30 to 33 seconds checked on the raid below count from
        // the start of loading.
        var start = game.DeviceClock.Now;

        // 6.9 s and then 0.2 s put one check on each side of the 7 second mark, the second at 7.1
        // s.
        game.Run(6.9);
        Assert.False(loading.LoadingDone);
        Assert.Equal(1, game.Game.gameUIHandler.ActivePanelCount);
        Assert.True(loading.slider.Value > 0f);
        Assert.Equal(0, game.SoundsPlayed(CrudeTower.Game.UI.Audio.GameMusic.ClipName));

        game.Run(0.2);
        Assert.True(loading.LoadingDone);
        // The bar is emptied again at the end, so its progress can be seen just in the checks made
        // before that.
        Assert.Equal(0f, loading.slider.Value);
        Assert.False(loading.GameObject.ActiveSelf);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
        Assert.True(game.Game.ScrollActive);
        Assert.True(game.Game.audioHandler.clickAudioSource.Enabled);
        Assert.True(game.Game.audioHandler.gameAudioSource.IsPlaying);
        Assert.Equal(1f, game.Game.audioHandler.gameAudioSource.Volume);

        var chain = game.Logs.Lines.Select(l => l.Message).Where(m => EndChain.Contains(m)).ToList();
        // The main screen was built once under the loading panel as it opened (the deal scheduler is there), then the end chain ran.
        Assert.Equal(EndChain, chain.TakeLast(EndChain.Length).ToArray());
        // The first message stands once in EndChain, so 1 + 1 = 2 entries are expected; a third
        // would mean that the main screen was entered once too often.
        Assert.Equal(EndChain.Count(m => m == EndChain[0]) + 1, chain.Count(m => m == EndChain[0]));
        var raid = game.Save.GetDateTimeData(StoredKeys.FbiLaunchDateTime);
        Assert.InRange((raid - start).TotalSeconds, 30.0, 33.0);
        // The raids wait for it from now on.
        Assert.Equal(raid, game.Game.gameUIHandler.fbiHandler.fbiLaunch);

        // Half a second later the three delayed requests go out: rewarded, operations interstitial, app-open.
        var loads = game.Network().LoadsRequested;
        // The load count was read at about 7.1 s, so the difference of 3 leaves out earlier
        // requests, and 0.6 s carries the run past the half-second delay.
        game.Run(0.6);
        Assert.Equal(loads + 3, game.Network().LoadsRequested);
    }

    [Fact]
    public void Taps_before_the_end_of_loading_earn_nothing_and_taps_after_it_earn_one_tap_each()
    {
        using var game = new GameTestHost();
        game.Store.SetInt("didtutorialfinish", 1);
        // With 5 per tap the two late taps make 10; an early tap that slipped through would show
        // as another 5.
        game.Store.SetString("tatalreput", "5");
        game.StartGame();

        game.Host.Tap(Building);
        game.Run(6.5);
        game.Host.Tap(Building);
        Assert.Equal(0, (int)game.Ledger.currency);

        // 6.5 s plus 1 s is 7.5 s, past the end of the bar.
        game.Run(1);
        game.Host.Tap(Building);
        game.Host.Tap(Building);
        Assert.Equal(10, (int)game.Ledger.currency);
    }

    /// <summary>
    /// A saved 0 stays 0 while the tutorial is unfinished, in test mode too; a finished tutorial
    /// turns it into 1, and a saved 4 becomes 5 even without the tutorial.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 0)]
    [InlineData(0, false, true, 0)]
    [InlineData(0, true, false, 1)]
    [InlineData(4, false, false, 5)]
    public void The_launch_counts_once_the_counter_is_above_0_or_the_tutorial_is_finished(int saved, bool tutorialDone, bool testMode, int counted)
    {
        using var game = new GameTestHost(testMode: testMode);
        game.Store.SetInt("KavrostelLaunchCounter", saved);
        game.Store.SetInt("didtutorialfinish", tutorialDone ? 1 : 0);
        game.StartGame();
        var now = game.DeviceClock.Now;

        game.FinishLoading();

        var loading = game.Game.gameUIHandler.loadingHandler;
        Assert.Equal(counted, loading.launchCounter);
        Assert.Equal(counted, game.Save.LaunchCounter);
        var firstLaunch = counted == 0;
        // The bars wait for the end of the first-time tutorial.
        Assert.Equal(tutorialDone, game.MainMenu.View.BottomMenu.ActiveSelf);
        // The row with a saved 4 separates the two conditions: its launch is counted, yet with the
        // tutorial unfinished no banner load may start.
        Assert.Equal(!firstLaunch && tutorialDone, game.Live().bannerAdLoadingInProcess);
        var buffer = game.Save.GetDateTimeData(StoredKeys.CustomizationBufferTime);
        // An uncounted launch stores an end about 30 minutes ahead, or 2 in test mode, within 0.1
        // minute; a counted launch leaves the date at DateTime.MinValue.
        if (firstLaunch)
            Assert.InRange((buffer - now).TotalMinutes, testMode ? 1.9 : 29.9, testMode ? 2.1 : 30.1);
        else
            Assert.Equal(DateTime.MinValue, buffer);
    }

    [Fact]
    public void A_special_deal_screen_up_at_the_end_holds_back_the_return_to_the_game_until_the_first_return_after_the_tutorial()
    {
        using var game = new GameTestHost();
        game.Store.SetInt("didtutorialfinish", 1);
        // A raid was left open at the last quit.
        game.Store.SetInt("fbiActive", 1);
        game.StartGame();
        // The deal scene must be up before FinishLoading, because the end of loading is the moment
        // that finds it and puts off the return.
        game.Host.Scenes.LoadNow(GameEntry.SpecialDeal, CrudeTower.Engine.Core.LoadSceneMode.Additive);
        game.Frame();

        game.FinishLoading();
        var loading = game.Game.gameUIHandler.loadingHandler;
        var raid = game.Game.gameUIHandler.fbiHandler;
        Assert.True(loading.DealNotProcessed);
        Assert.False(raid.fbiPanelActive);
        Assert.True(loading.LoadingDone);

        // This first return does the postponed work: it clears DealNotProcessed and reopens the
        // raid. The second return below must add no panel, so the count stays at 2.
        game.MainMenu.OnEnterAnimation();
        Assert.False(loading.DealNotProcessed);
        Assert.True(raid.fbiPanelActive);
        // The raid, and the deal screen still up over the game.
        Assert.Equal(2, game.Game.gameUIHandler.ActivePanelCount);
        game.MainMenu.OnEnterAnimation();
        Assert.Equal(2, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Fact]
    public void The_end_chain_runs_once_even_when_asked_twice()
    {
        using var game = new GameTestHost();
        game.Store.SetInt("KavrostelLaunchCounter", 2);
        game.Store.SetInt("didtutorialfinish", 1);
        game.StartGame();

        game.FinishLoading();
        // 7.5 s is longer than the whole bar, so a second end would have time to come. The saved 2
        // must read 3 afterwards; a repeat would make it 4.
        game.Run(7.5);

        Assert.Equal(3, game.Save.LaunchCounter);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
    }
}
