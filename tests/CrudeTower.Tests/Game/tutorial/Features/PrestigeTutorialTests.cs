/*
 * Opens the prestige panel on a save that still owes its tutorial and taps through the pages,
 * checking that the close button is missing until the last page is gone and that a second opening
 * shows no page.
 */
using CrudeTower.Tests.Game.Core.Prestige;

namespace CrudeTower.Tests.Game.Tutorial.Features;

public class PrestigeTutorialTests
{
    [Fact]
    public void The_first_prestige_opening_plays_two_pages_then_gives_the_close_button_back()
    {
        using var game = PrestigeTestKit.RichGame(tutorialDone: false);
        game.MainMenu.OnEnterAnimation();
        Assert.True(game.Prestige().View.HintBadge.ActiveSelf);

        game.OpenPrestige();
        var tutorial = game.Game.tutorialHandler;
        var close = game.Prestige().View.CloseButton.GameObject;
        Assert.False(close.ActiveInHierarchy);

        foreach (var page in tutorial.PrestigePages)
        {
            // Nothing but the taps happens between two rounds, so finding the next page active
            // here shows that tapping one page away brings up the one after it.
            Assert.True(page.GameObject.ActiveInHierarchy);
            // Not before the countdown ends.
            game.Click(page.TapButton!.GameObject);
            Assert.True(page.GameObject.ActiveInHierarchy);
            game.Run(0.8);
            game.Click(page.TapButton!.GameObject);
            Assert.False(page.GameObject.ActiveInHierarchy);
        }

        Assert.True(close.ActiveInHierarchy);
        Assert.Equal(1, game.Store.GetInt("PrestigeTutorialCompleted", 0));
        Assert.Equal(1, game.Store.GetInt("ResetTutorialNotificationDone", 0));

        // A later opening starts it no more.
        game.Click(close);
        game.OpenPrestige();
        Assert.True(close.ActiveInHierarchy);
        Assert.All(tutorial.PrestigePages, p => Assert.False(p.GameObject.ActiveInHierarchy));
    }
}
