/*
 * Checks the perk store's tutorial after a first prestige, where the opening page depends on
 * whether the black market tutorial is done. The save is seeded in the setup, before loading ends,
 * because that is when the tutorial starts. Taps then lead from the first page into the store and
 * through pages 2 and 3, until the flag is saved and the close button returns.
 */
using CrudeTower.Tests.Game.Core.Prestige;
using CrudeTower.Tests.Game.Monetisation.Store;

namespace CrudeTower.Tests.Game.Tutorial.Features;

public class PrestigeStoreTutorialTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void After_the_first_prestige_the_perk_store_is_shown_page_by_page(bool blackMarketDone, int firstPage)
    {
        using var game = StoreTestKit.PlayingGame(setup: g =>
        {
            g.Store.SetInt("prestigelevel", 2);
            g.Store.SetInt("totalbongs", 10);
            g.Store.SetInt("BlackMarketTutorialCompleted", blackMarketDone ? 1 : 0);
            foreach (var flag in PrestigeTestKit.OtherTutorials.Where(f => f != "PrestigeStoreCompleted"))
                g.Store.SetInt(flag, 1);
        });
        var tutorial = game.Game.tutorialHandler;
        var pages = tutorial.PrestigeStorePages;
        var store = game.Game.gameUIHandler.prestigeStore;

        // The return to the main screen at the end of loading started it on the right first page.
        Assert.True(pages[firstPage].GameObject.ActiveInHierarchy);
        // Pages 0 and 1 are alternatives, so 1 - firstPage is the one that must stay hidden: with
        // the black market done, firstPage is 1 and page 0 is checked.
        Assert.False(pages[1 - firstPage].GameObject.ActiveInHierarchy);
        Assert.True(game.MainMenu.GlobalPrestigeStoreTutorialActive);

        game.Click(pages[firstPage].TapButton!.GameObject);
        Assert.True(store.IsOpen);
        Assert.False(store.View.CloseObject.ActiveSelf);
        foreach (var page in new[] { pages[2], pages[3] })
        {
            Assert.True(page.GameObject.ActiveInHierarchy);
            game.Run(0.8);
            game.Click(page.TapButton!.GameObject);
        }

        Assert.Equal(1, game.Store.GetInt("PrestigeStoreCompleted", 0));
        Assert.True(store.View.CloseObject.ActiveSelf);
        Assert.False(game.MainMenu.GlobalPrestigeStoreTutorialActive);
        game.Click("Close");
        Assert.False(store.IsOpen);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
    }
}
