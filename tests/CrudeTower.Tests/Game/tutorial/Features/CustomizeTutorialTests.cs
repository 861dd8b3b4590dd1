/*
 * Checks when the decor catalogue's two tutorials start, how many pages they show and what a
 * relaunch does to them. EditorGame.Start builds a save from a level, an amount of unlocked decor
 * and tutorial flags; a click on the decor button opens the catalogue, and PlayStep or PlayUntil
 * carries the tutorial forward. While a tutorial runs the catalogue's close button is hidden, so
 * its return is the sign that the player is free again.
 */
using CrudeTower.Game.Monetisation.Decor;
using CrudeTower.Tests.Game.Monetisation.LayoutEditor;
using static CrudeTower.Tests.Game.Tutorial.Features.FeatureTutorialPlayer;

namespace CrudeTower.Tests.Game.Tutorial.Features;

/// <summary>The decor catalogue's tutorial and its locate tutorial, started by the catalogue's opening from the main screen and tapped through.</summary>
public class CustomizeTutorialTests
{
    [Theory]
    [InlineData(2, false, 1, 2, false)] // the layout tutorial not met yet: no locate buttons
    [InlineData(3, true, 2, 3, true)] // a locate button to show: the third page, and the locate tutorial with it
    [InlineData(3, true, 0, 2, false)] // nothing unlocked, nothing to locate: the locate tutorial waits
    public void The_catalogue_tutorial_shows_the_locate_page_only_when_a_locate_button_is_there(int level, bool layoutDone, int decor, int pages, bool locateDone)
    {
        using var game = EditorGame.Start(level: level, decor: decor, tutorialDone: layoutDone, catalogueTutorialDone: false);
        var tutorial = game.Game.tutorialHandler;
        var catalogue = Catalogue(game);
        game.Click("Decor");

        // Serves as both page index and page count: before each step the page at this index must
        // be up. The limit of 5 turns a tutorial that never completes into a failed count instead
        // of an endless loop.
        var shown = 0;
        while (!tutorial.CustomizeTutorialCompleted && shown < 5)
        {
            Assert.False(catalogue.closeButton.ActiveSelf);
            Assert.True(tutorial.CustomizeView.Catalogue[shown].GameObject.ActiveSelf);
            shown++;
            PlayStep(game);
        }

        Assert.Equal(pages, shown);
        Assert.Equal(locateDone, tutorial.CustomizeLocateTutorialCompleted);
        // The notice for the locate tutorial must be marked done only together with that tutorial;
        // otherwise it would be used up while there was still nothing to locate.
        Assert.Equal(locateDone, catalogue.LocateTutorialNotificationDone);
        Assert.True(catalogue.NotificationDone);
        Assert.True(catalogue.closeButton.ActiveSelf);
        Assert.DoesNotContain(tutorial.View.Pages, p => p.GameObject.ActiveSelf);
        game.Click(catalogue.closeButton);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
    }

    [Fact]
    public void The_locate_tutorial_follows_the_layout_tutorial_at_the_next_opening_once_and_waits_while_there_is_nothing_to_locate()
    {
        // The catalogue tutorial is stored as done and the locate tutorial as not done, with no
        // decor unlocked, so the locate tutorial is the only one of the two that can still start.
        using var game = EditorGame.Start(level: 3, decor: 0, save: store =>
        {
            store.SetInt("CustomizeTutorialCompleted", 1);
            store.SetInt("CustomizeLocateTutorialCompleted", 0);
        });
        var tutorial = game.Game.tutorialHandler;
        var catalogue = Catalogue(game);
        game.Click("Decor");
        Assert.False(tutorial.CustomizeView.Locate.GameObject.ActiveSelf);
        Assert.True(catalogue.closeButton.ActiveSelf);
        game.Click(catalogue.closeButton);

        // Two level-ups later the first objects are unlocked.
        game.Game.floorsManager.UpdateAccessory(2);
        game.Click("Decor");
        Assert.True(tutorial.CustomizeView.Locate.GameObject.ActiveSelf);
        Assert.False(catalogue.closeButton.ActiveSelf);
        PlayUntil(game, () => tutorial.CustomizeLocateTutorialCompleted);
        Assert.True(catalogue.LocateTutorialNotificationDone);
        Assert.True(catalogue.closeButton.ActiveSelf);

        // Opens the catalogue once more with objects still there to locate, which shows that
        // completion, not a lack of objects, keeps the tutorial away.
        game.Click(catalogue.closeButton);
        game.Click("Decor");
        Assert.DoesNotContain(tutorial.View.Pages, p => p.GameObject.ActiveSelf);
        Assert.True(catalogue.closeButton.ActiveSelf);
    }

    [Fact]
    public void A_relaunch_mid_tutorial_starts_the_catalogue_tutorial_again_from_its_first_page()
    {
        using var game = EditorGame.Start(level: 3, decor: 2, catalogueTutorialDone: false);
        game.Click("Decor");
        PlayStep(game);
        Assert.Equal(1, game.Store.GetInt("CustomizeTutorialActiveNumber", 0));

        game.Restart();
        game.FinishLoading();
        game.Frame();
        // The default of -1 tells a stored 0 from a missing key: the relaunch has to write the
        // page number back, not merely lose it.
        Assert.Equal(0, game.Store.GetInt("CustomizeTutorialActiveNumber", -1));
        game.Click("Decor");
        Assert.True(game.Game.tutorialHandler.CustomizeView.Catalogue[0].GameObject.ActiveSelf);
        Assert.False(Catalogue(game).closeButton.ActiveSelf);
    }

    [Fact]
    public void Below_the_catalogues_level_the_button_shows_its_notice_and_no_tutorial_starts()
    {
        // Level 1 is just under the limit, since the catalogue does open at level 2 in the first
        // test's first row.
        using var game = EditorGame.Start(level: 1, decor: 0, catalogueTutorialDone: false);
        game.Click("Decor");
        Assert.False(Catalogue(game).IsOpen);
        Assert.True(game.MainMenu.View.CustomizeLocked.IsShown);
        Assert.DoesNotContain(game.Game.tutorialHandler.View.Pages, p => p.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Fetched from the running game at each call, so it can also be used after a restart.
    /// </summary>
    private static CustomizePanelHandler Catalogue(GameTestHost game) => game.Game.gameUIHandler.customizePanelHandler;
}
