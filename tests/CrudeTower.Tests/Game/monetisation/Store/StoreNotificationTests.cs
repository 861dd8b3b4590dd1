/*
 * Taps a hire price with an empty balance, then declines the shop question, checking that the list
 * returns and nothing was bought.
 */
namespace CrudeTower.Tests.Game.Monetisation.Store;

public class StoreNotificationTests
{
    [Fact]
    public void A_price_the_balance_cannot_cover_asks_to_visit_the_shop_and_no_goes_back_to_the_list()
    {
        using var game = StoreTestKit.PlayingGame();
        var ui = game.Game.gameUIHandler;
        game.Click("UpgradesButton");
        // Counted after the list opens, so only the refused tap adds to it.
        var sounds = game.SoundsPlayed("NoMoney");

        game.Click(ui.threeTabHandler.territoriesHireHandler.itemHandlers[0].View.PriceButton.GameObject);
        Assert.True(ui.storeNotification.IsOpen);
        Assert.False(ui.threeTabHandler.closeButtonObject.ActiveSelf);
        Assert.Equal(sounds + 1, game.SoundsPlayed("NoMoney"));
        // The question lies over the list, so both count as active until No closes it.
        Assert.Equal(2, ui.ActivePanelCount);

        game.Click("NoButton");
        Assert.False(ui.storeNotification.IsOpen);
        Assert.True(ui.threeTabHandler.closeButtonObject.ActiveSelf);
        Assert.True(ui.threeTabHandler.IsOpen);
        Assert.Equal(1, ui.ActivePanelCount);
        Assert.Equal(0, ui.threeTabHandler.territoriesHireHandler.itemHandlers[0].level);
    }
}
