/*
 * Checks what buying wild cards during a raid grants, and when. StoreOpen brings a raid to its
 * store before a card is turned over and puts a list in place of the purchase call, so a test
 * decides when and how often a purchase is answered. The last test leaves the game's own purchase
 * path in place.
 */
using CrudeTower.Game.Missions.Raids;
using CrudeTower.Tests.Game.Missions.Events;

namespace CrudeTower.Tests.Game.Missions.Raids;

public class WildCardStoreTests
{
    /// <summary>A raid on card 1 with 2 wild cards, its store open, and purchases answered by the test.</summary>
    private static (GameTestHost Game, List<(string Offer, Action<bool> Result)> Requests) StoreOpen()
    {
        var game = RiskTestKit.Playing(1000, g => g.Store.SetInt("wildcards", 2));
        game.Draws().Script(1, RaidCard.Count + 1, 1);
        var raid = game.Raid();
        var requests = new List<(string, Action<bool>)>();
        // Keeps the callback instead of answering it, so nothing is granted until the test calls
        // the result.
        raid.RequestPurchase = (offer, result) => requests.Add((offer, result));
        raid.CheckForAvailablityCheats();
        game.Run(FBIHandler.SirenSeconds + 0.1);
        game.Click("FbiArrivedOkayButton");
        game.Click("WildCardStoreButton");
        Assert.Equal("You own 2 wild cards", raid.View.wildCardCount.Value);
        return (game, requests);
    }

    /// <summary>
    /// Starting from 2 wild cards, the small offer leads to 7 and the large one to 22; a success
    /// counted twice would give 12 or 42.
    /// </summary>
    [Theory]
    [InlineData("Buy5WildCardButton", FBIHandler.Buy5WildCardOffer, 7)]
    [InlineData("Buy20WildCardButton", FBIHandler.Buy20WildCardOffer, 22)]
    public void A_bought_offer_grants_its_wild_cards_and_the_week_without_ads_once_even_if_its_success_is_reported_twice(string button, string offer, int owned)
    {
        var (game, requests) = StoreOpen();
        // StoreOpen hands the host over in a tuple, so the test has to take charge of disposing
        // it.
        using var _ = game;

        game.Click(button);
        var (asked, result) = Assert.Single(requests);
        Assert.Equal(offer, asked);
        Assert.Equal(2, game.Save.WildCard);
        result(true);
        result(true);

        Assert.Equal(owned, game.Save.WildCard);
        Assert.True(game.Game.NoAdPurchasedTemp);
        Assert.Equal($"You own {owned} wild cards", game.Raid().View.wildCardCount.Value);
        Assert.True(game.Raid().View.wildCardBoughtPanel.ActiveSelf);
        // The card drawn afterwards sees the new count.
        game.Click("Close");
        // The scripted draw makes this card 1, which the 2 wild cards from the start could not
        // pay.
        game.Click("FaceDownCard1");
        Assert.True(game.Raid().View.wildCardButtons[0]!.Interactable);
    }

    [Fact]
    public void A_purchase_that_fails_or_is_cancelled_grants_nothing()
    {
        var (game, requests) = StoreOpen();
        using var _ = game;

        game.Click("Buy5WildCardButton");
        requests[0].Result(false);
        // The first answer settles the request, so a success that arrives after the failure must
        // grant nothing.
        requests[0].Result(true);

        Assert.Equal(2, game.Save.WildCard);
        Assert.False(game.Game.NoAdPurchasedTemp);
        Assert.False(game.Raid().View.wildCardBoughtPanel.ActiveSelf);
    }

    [Fact]
    public void Through_the_store_itself_an_offer_that_cannot_be_bought_yet_grants_nothing()
    {
        // No wild cards are put in the save and the purchase call is not replaced, so the 0 below
        // shows that the store granted none.
        using var game = RiskTestKit.Playing(1000);
        var raid = game.Raid();
        raid.CheckForAvailablityCheats();
        game.Run(FBIHandler.SirenSeconds + 0.1);
        game.Click("FbiArrivedOkayButton");
        game.Click("WildCardStoreButton");

        game.Click("Buy20WildCardButton");

        Assert.Equal(0, game.Save.WildCard);
        Assert.False(game.Game.NoAdPurchasedTemp);
    }
}
