/*
 * Checks the simulated purchase flow through a headless host: a request shows a card, and the
 * player's choice comes back through the callback passed with the request. Each test builds its
 * own host and service over an empty scene. The card is driven both by taps at the centre of its
 * buttons and by direct calls, so the tests cover the screen path as well as the card's own
 * methods.
 */
using CrudeTower.Engine.Hosting;
using CrudeTower.Engine.UI;
using CrudeTower.Platform.Purchases;

namespace CrudeTower.Tests.Platform.Purchases;

public class SimulatedPurchaseServiceTests
{
    private static (HeadlessHost Host, SimulatedPurchaseService Service) Service()
    {
        var host = new HeadlessHost();
        host.Scenes.Register("T", _ => { });
        var scene = host.Scenes.LoadNow("T");
        return (host, new SimulatedPurchaseService(scene));
    }

    private static void Tap(HeadlessHost host, CrudeTower.Engine.UI.Widgets.Button button) =>
        host.Tap(button.GetComponent<RectTransform>()!.ScreenRect.Center);

    [Theory]
    [InlineData(true, PurchaseOutcome.Purchased)]
    [InlineData(false, PurchaseOutcome.Cancelled)]
    public void The_card_names_the_offer_and_its_price_and_answers_once_with_the_players_choice(bool buy, PurchaseOutcome expected)
    {
        var (host, service) = Service();
        var answers = new List<PurchaseOutcome>();
        service.Purchase(new PurchaseRequest("pack", "Instant 2M", "$0.99"), answers.Add);
        host.Frame();
        var card = service.ShownCard!;
        Assert.Equal(("Instant 2M", "$0.99"), (card.OfferText.Value, card.PriceText.Value));

        Tap(host, buy ? card.BuyButton : card.CancelButton);
        // The tap has already settled the request, so neither direct call may add an answer: with
        // buy true, the list still holds one Purchased after Cancel.
        card.Buy();
        card.Cancel();

        Assert.Equal(new[] { expected }, answers);
        Assert.False(service.IsAsking);
        Assert.False(card.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_back_key_is_cancel_and_a_request_made_while_the_card_asks_is_refused_at_once()
    {
        var (host, service) = Service();
        var answers = new List<string>();
        service.Purchase(new PurchaseRequest("first", "First", "$1"), o => answers.Add("first " + o));
        service.Purchase(new PurchaseRequest("second", "Second", "$1"), o => answers.Add("second " + o));
        // The refusal arrives inside the second Purchase call, with no frame run, while the first
        // request is still open and unanswered.
        Assert.Equal(new[] { "second Failed" }, answers);

        // The game's back-key reader hands the press to the card, the front-most listener that takes it.
        var card = service.ShownCard!;
        Assert.True(card.TakesBackKey);
        card.PressBack();
        Assert.False(card.TakesBackKey);
        Assert.Equal(new[] { "second Failed", "first Cancelled" }, answers);
        Assert.Null(service.ShownCard);
    }
}
