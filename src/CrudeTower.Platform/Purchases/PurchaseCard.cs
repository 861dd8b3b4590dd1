using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Input;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Platform.Cards;

namespace CrudeTower.Platform.Purchases;

/// <summary>
/// The confirmation card of a simulated purchase, over the whole game: the offer, its price, a
/// line saying that no money is taken, and Buy and Cancel. The back key is Cancel, and never
/// reaches the game behind the card. The card answers once per request.
/// </summary>
public sealed class PurchaseCard : Component, IBackKeyListener
{
    public const string Note = "A simulated purchase: no money is taken.";

    private readonly PendingAnswer<PurchaseOutcome> _pending = new();

    public bool IsAsking => _pending.IsAsking;

    public bool TakesBackKey => IsAsking;

    public Text OfferText { get; private set; } = null!;

    public Text PriceText { get; private set; } = null!;

    public Button BuyButton { get; private set; } = null!;

    public Button CancelButton { get; private set; } = null!;

    internal static PurchaseCard Create(GameObject parent) => CardFrame.Create<PurchaseCard>(parent, "PurchaseCard", CardFrame.DialogLayer, card => card.Build());

    /// <summary>Buy: the offer is bought (for nothing).</summary>
    public void Buy() => Answer(PurchaseOutcome.Purchased);

    public void Cancel() => Answer(PurchaseOutcome.Cancelled);

    public void PressBack() => Cancel();

    internal void Ask(PurchaseRequest request, Action<PurchaseOutcome> answer)
    {
        OfferText.Value = request.Title;
        PriceText.Value = request.Price;
        _pending.Ask(answer);
        GameObject.SetActive(true);
    }

    private void Answer(PurchaseOutcome outcome)
    {
        if (_pending.Take() is not { } answer)
            return;
        GameObject.SetActive(false);
        answer(outcome);
    }

    private void Build()
    {
        var root = GameObject;
        var card = CardFrame.Card(root, 860f);
        var title = UiBuilder.Label(card.GameObject, "Title", "Confirm your purchase", 60f, CardFrame.Ink);
        title.AutoSize = true;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(800f, 90f));
        OfferText = UiBuilder.Label(card.GameObject, "Offer", "", 52f, CardFrame.Ink);
        OfferText.AutoSize = true;
        OfferText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(800f, 150f));
        PriceText = UiBuilder.Label(card.GameObject, "Price", "", 72f, new Color(40, 130, 70));
        PriceText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(800f, 100f));
        var note = UiBuilder.Label(card.GameObject, "Note", Note, 38f, new Color(110, 90, 60));
        note.AutoSize = true;
        note.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -440f), new Vector2(800f, 80f));
        (BuyButton, CancelButton) = CardFrame.AnswerButtons(card, "BuyButton", "Buy", Buy, Cancel, 190f);
    }
}
