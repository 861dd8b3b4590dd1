/*
 * Plays the black market tutorial from its first page to its free purchase and through restarts.
 * Owed seeds a save that is due the tutorial, TapOn makes one player move, and Step reads the
 * number the tutorial has reached. The purchase divides the flow: a restart before it begins again
 * at step 0, while one after it counts the tutorial as completed. Along the way the tests check
 * what the tutorial holds, such as notifications, the panel count and the market's close button,
 * and that it lets go at the end.
 */
using CrudeTower.Tests.Game.Missions.Events;

namespace CrudeTower.Tests.Game.Tutorial.Features;

public class BlackMarketTutorialTests
{
    /// <summary>A player at level 12 whose market has just opened up: its tutorial starts as loading ends.</summary>
    private static GameTestHost Owed(Action<GameTestHost>? more = null) =>
        RiskTestKit.Playing(200_000, g =>
        {
            g.SpendAllRanges();
            // Marks the tutorial as not completed on a level 12 save. The caller's own seeds are
            // applied last, so they can override these.
            g.Store.SetInt("BlackMarketTutorialCompleted", 0);
            g.Store.SetInt("gamelevel", 12);
            g.Store.SetInt("ThreeTabCustomizeAnimation", 12);
            g.Store.SetInt("GlobalLeaderboardTutorialCompleted", 1);
            more?.Invoke(g);
        });

    /// <summary>Waits for the page to take a tap (or for the hand), then taps where the hand points, or the tap-to-continue text.</summary>
    private static void TapOn(GameTestHost game)
    {
        var tutorial = game.Game.tutorialHandler;
        // Polls every quarter second and stops once there is something to tap, giving up after 6
        // seconds, or 24 polls. The hand wins if both it and the text are there.
        for (var waited = 0.0; waited < 6.0 && !game.IsShown(tutorial.TapToContinueText) && tutorial.BlackMarketPointerScreenPoint == null; waited += 0.25)
            game.Run(0.25);
        if (tutorial.BlackMarketPointerScreenPoint is { } point)
            game.Host.Tap(point);
        else
            game.Click(tutorial.TapToContinueText);
    }

    /// <summary>
    /// Looks the handler up at each call, so it also answers for the game that runs after a
    /// restart.
    /// </summary>
    private static int Step(GameTestHost game) => game.Game.tutorialHandler.BlackMarketTutorialActiveNumber;

    [Fact]
    public void The_player_taps_where_the_hand_points_buys_the_first_item_for_free_and_the_tutorial_completes()
    {
        using var game = Owed();
        var tutorial = game.Game.tutorialHandler;
        var market = game.Market();
        Assert.True(tutorial.BlackMarketTutorialActive);
        Assert.True(game.Ledger.blackMarketTutorialActive);
        Assert.True(game.Game.gameUIHandler.notificationHandler.OnHoldNotification);
        Assert.Equal(0, Step(game));

        TapOn(game);
        Assert.Equal(1, Step(game));
        Assert.NotNull(tutorial.BlackMarketPointerScreenPoint);
        TapOn(game);
        Assert.Equal(2, Step(game));
        Assert.True(market.IsOpen);
        // The close button is hidden so that the player cannot leave the market halfway through
        // the tutorial.
        Assert.False(market.View.closeButton.GameObject.ActiveSelf);
        Assert.Equal("FREE", market.View.buttonTextElement[0].Value);
        Assert.Equal(1, game.Game.gameUIHandler.ActivePanelCount);

        for (var step = 3; step <= 5; step++)
        {
            TapOn(game);
            Assert.Equal(step, Step(game));
        }

        // The hand is on the first item; the purchase confirms by itself, is never caught, and costs nothing.
        TapOn(game);
        Assert.True(market.IsSpinning);
        Assert.Equal(200_000, (int)game.Ledger.currency);
        // Step 6 comes only after the wheel has stopped, so the spin needs time to play out before
        // the number is read.
        game.Run(4);
        Assert.Equal(6, Step(game));
        Assert.False(game.Raid().fbiPanelActive);
        // The wheel must rest on one of two angles, whatever its number of full turns: a rotation
        // of -540 gives 540 % 360 = 180, and -720 gives 0.
        Assert.Contains(-market.View.wheel.Transform.LocalRotation % 360f, new[] { 180f, 0f });
        Assert.Single(game.Save.CapacityPercentCurrency);

        TapOn(game);
        Assert.Equal(7, Step(game));
        // The ledger's flag drops at step 7, one tap before the tutorial itself ends, so the two
        // flags are not interchangeable.
        Assert.False(game.Ledger.blackMarketTutorialActive);
        TapOn(game);

        Assert.True(tutorial.BlackMarketTutorialCompleted);
        Assert.False(tutorial.BlackMarketTutorialActive);
        Assert.False(market.IsOpen);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
        Assert.False(game.Game.gameUIHandler.notificationHandler.OnHoldNotification);
        Assert.False(game.MainMenu.GlobalBlackMarketTutorialActive);
        Assert.True(game.MainMenu.View.BlackMarket.Root.ActiveSelf);
        Assert.Equal(200_000, (int)game.Ledger.currency);
        Assert.All(tutorial.BlackMarketView.Pages, p => Assert.False(p.GameObject.ActiveSelf));

        // After a restart the market stays on the main screen and the tutorial does not come back.
        game.Restart();
        game.FinishLoading();
        game.Frame();
        Assert.True(game.MainMenu.View.BlackMarket.Root.ActiveSelf);
        Assert.False(game.Game.tutorialHandler.BlackMarketTutorialActive);
    }

    /// <summary>
    /// Step 4 lies before the purchase and its progress is dropped, so play resumes at 0. Step 6
    /// lies after it, so the number stays 6 and the tutorial is marked completed.
    /// </summary>
    [Theory]
    [InlineData(4, 0, false)]
    [InlineData(6, 6, true)]
    public void A_restart_before_the_purchase_begins_it_again_and_one_after_it_counts_it_as_completed(int quitAt, int resumedAt, bool completed)
    {
        using var game = Owed();
        while (Step(game) < quitAt)
        {
            TapOn(game);
            // The tap on the item starts the wheel; letting it finish moves the step on to 6,
            // where the loop can end.
            if (game.Market().IsSpinning)
                game.Run(4);
        }

        Assert.Equal(quitAt, Step(game));

        game.Restart();
        game.FinishLoading();
        game.Frame();

        var tutorial = game.Game.tutorialHandler;
        Assert.Equal(resumedAt, Step(game));
        Assert.Equal(completed, tutorial.BlackMarketTutorialCompleted);
        Assert.Equal(!completed, tutorial.BlackMarketTutorialActive);
        Assert.Equal(!completed, tutorial.BlackMarketView.Page(1).GameObject.ActiveSelf);
        // A tutorial that starts again holds the main screen as one counted panel; a completed one
        // must leave none behind.
        Assert.Equal(completed ? 0 : 1, game.Game.gameUIHandler.ActivePanelCount);
        Assert.Equal(!completed, game.Ledger.blackMarketTutorialActive);
    }

    [Fact]
    public void A_save_whose_notice_was_spent_on_a_start_that_never_ran_gets_the_tutorial_again()
    {
        // The notice is marked as given while the completed flag is still 0. The start must follow
        // the completed flag, or this player would never see the tutorial.
        using var game = Owed(g => g.Store.SetInt("BlackMarketNotificaton", 1));

        Assert.True(game.Game.tutorialHandler.BlackMarketTutorialActive);
        Assert.Equal(0, Step(game));
        Assert.True(game.Game.tutorialHandler.BlackMarketView.Page(1).GameObject.ActiveSelf);
    }
}
