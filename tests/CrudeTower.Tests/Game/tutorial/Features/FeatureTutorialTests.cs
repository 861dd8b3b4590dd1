/*
 * Checks the profile and leaderboard tutorials from the main screen's enter animation, which
 * starts them, to the saved flag that marks them done. Each test builds a season game whose save
 * still owes the tutorial, then calls TapThePage once per page; that helper finds the current page
 * through ShownPage and taps it. Between taps the tests check what is held back while the tutorial
 * runs, such as the panel's close button, and after the last tap that it is given back.
 */
using CrudeTower.Game.Tutorial;
using CrudeTower.Game.Tutorial.Features;
using CrudeTower.Tests.Game.Leaderboard;
using CrudeTower.Tests.Game.Leaderboard.Season;

namespace CrudeTower.Tests.Game.Tutorial.Features;

/// <summary>The profile and leaderboard tutorials, played as a player would: each page tapped once its countdown is over, where the hand points when it points.</summary>
public class FeatureTutorialTests
{
    private static TutorialHandler Tutorial(GameTestHost game) => game.Game.tutorialHandler;

    /// <summary>
    /// SingleOrDefault throws when two pages are active at once, so a lookup also checks that at
    /// most one page is up. Null means that none is shown.
    /// </summary>
    private static FeatureTutorialPage? ShownPage(GameTestHost game) => Tutorial(game).FeaturePages.SingleOrDefault(p => p.GameObject.ActiveInHierarchy);

    /// <summary>Waits out the page's countdown, then taps where the hand points, or on the speech box when it points nowhere.</summary>
    private static void TapThePage(GameTestHost game)
    {
        // A tap during the countdown is ignored, so without this wait the page would stay up and
        // the next check would look at the wrong page.
        game.Run(0.8);
        var page = ShownPage(game) ?? throw new InvalidOperationException("No tutorial page is shown.");
        // The hand's anchored position is in the interface's reference units while Tap works in
        // screen points, hence the conversion. A page with a hidden hand has no spot to hit, so
        // its speech box takes the click.
        if (page.Hand.GameObject.ActiveSelf)
            game.Host.Tap(game.Host.Screen.ReferenceToScreen(page.Hand.AnchoredPosition));
        else
            game.Click(page.Page.SpeechBox.GameObject);
        game.Frame();
    }

    [Fact]
    public void The_profile_tutorial_clears_the_choices_opens_the_profile_from_its_button_and_hands_it_back()
    {
        using var game = SeasonGame.Start(level: 5, leaderboardTutorialDone: false, save: s =>
        {
            // A flag of 0 leaves the tutorial owed. The avatar and flag choices are seeded with 3
            // and 2 so that their change to -1, when the tutorial starts, can be seen.
            s.SetInt("PlayerProfileTutorialCompleted", 0);
            s.SetInt("PlayerProfileAvatarIndex", 3);
            s.SetInt("PlayerProfileFlagIndex", 2);
        });
        game.MainMenu.OnEnterAnimation();
        var tutorial = Tutorial(game);
        var ui = game.Game.gameUIHandler;

        Assert.True(tutorial.PlayerProfileTutorialActive);
        Assert.Equal(-1, game.Store.GetInt("PlayerProfileAvatarIndex"));
        Assert.Equal(-1, game.Store.GetInt("PlayerProfileFlagIndex"));
        Assert.Equal(1, ui.ActivePanelCount);
        Assert.True(ui.notificationHandler.OnHoldNotification);
        // A tap before the countdown is over does nothing.
        game.Click(ShownPage(game)!.Page.SpeechBox.GameObject);
        // The number stays at 0 because the click came before any time had run; TapThePage below
        // repeats it after 0.8 seconds and gets through.
        Assert.Equal(0, tutorial.PlayerProfileTutorialActiveNumber);

        TapThePage(game);
        Assert.Same(game.MainMenu.View.PlayerProfile.Root, ShownPage(game)!.Target());
        // The hand now points at the profile button, so this tap lands on the button's place and
        // opens the profile panel, where the last page waits.
        TapThePage(game);
        Assert.True(ui.playerProfile.panelActive);
        Assert.False(ui.playerProfile.View.closeButtonObject.ActiveSelf);
        Assert.False(ui.playerProfile.View.playerMainFrameImageElement.GameObject.ActiveSelf);
        Assert.False(game.MainMenu.View.ProfileLocked.IsShown);
        TapThePage(game);

        Assert.Equal(1, game.Store.GetInt("PlayerProfileTutorialCompleted"));
        Assert.False(tutorial.PlayerProfileTutorialActive);
        Assert.False(game.MainMenu.GlobalUnlockInProcess);
        Assert.True(ui.playerProfile.View.closeButtonObject.ActiveSelf);
        Assert.Null(ShownPage(game));
        game.Click("Close");
        Assert.Equal(0, ui.ActivePanelCount);
        Assert.Null(ShownPage(game));
    }

    [Theory]
    [InlineData(99)]
    [InlineData(1)]
    public void The_leaderboard_tutorial_starts_the_first_season_and_finishes_by_taps_however_short_the_board(int rivals)
    {
        // With 99 rivals no document is passed and the season game uses its default. With 1, the
        // third bot entry is cut down to a single NOOB, and TotalBots then comes out as 1, which
        // gives a board almost too short to scroll.
        var document = rivals == 99
            ? null
            : SeasonDocumentTests.Broken("$.botLeaderboardData[2].typeCount={\"NOOB\": 1}");
        using var game = SeasonGame.Start(document, level: 6, leaderboardTutorialDone: false);
        var engine = game.Engine();
        Assert.True(engine.HasGloablLeaderboardData);
        // Only the global data is there before the tutorial. The same property is true right after
        // the enter animation, which shows that starting the tutorial is what creates the player's
        // first season.
        Assert.False(engine.HasLeaderboardData);

        game.MainMenu.OnEnterAnimation();
        var tutorial = Tutorial(game);
        Assert.True(tutorial.GlobalLeaderboardTutorialActive);
        Assert.True(engine.HasLeaderboardData);
        Assert.Equal(rivals, engine.TotalBots);
        Assert.Equal(0, engine.LeaderboardSessionCount);

        TapThePage(game);
        Assert.Same(game.MainMenu.View.Leaderboard.Root, ShownPage(game)!.Target());
        TapThePage(game);
        var board = game.Board();
        Assert.True(board.IsOpen);
        Assert.False(board.View.closeButtonObject.ActiveSelf);
        Assert.False(game.MainMenu.View.LeaderboardLocked.IsShown);
        // The friends tab waits while the tutorial runs.
        board.OnClickFriendTab();
        // The handler is called directly, so the refusal comes from the board itself and not from
        // something covering the tab.
        Assert.Equal(1, board.tabIndex);

        // The list scrolls to the player's row at the bottom (at 2,500 units a second), and the last page points at it.
        game.Run(6, 0.05f);
        Assert.NotNull(ShownPage(game));
        Assert.Same(board.globalRankPlayerLeaderboardItemUIHandler!.GameObject, ShownPage(game)!.Target());
        TapThePage(game);

        Assert.Equal(1, game.Store.GetInt("GlobalLeaderboardTutorialCompleted"));
        Assert.False(tutorial.GlobalLeaderboardTutorialActive);
        Assert.True(board.View.closeButtonObject.ActiveSelf);
        game.Click("Close");
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
        // The leaderboard is open to the player from now on.
        game.Click("LeaderboardButton");
        Assert.True(board.IsOpen);
    }
}
