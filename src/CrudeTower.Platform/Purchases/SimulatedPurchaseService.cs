using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Platform.Purchases;

/// <summary>
/// Purchases with no shop behind them: each request shows a confirmation card (<see cref="PurchaseCard"/>)
/// naming the offer and its price, and the player's Buy or Cancel is the outcome. No money is taken.
/// A request made while the card is asking is refused at once, so every request hears exactly once.
/// </summary>
public sealed class SimulatedPurchaseService : IPurchaseService
{
    public const string Category = "Purchases";

    private readonly GameObject _root;
    private PurchaseCard? _card;

    public SimulatedPurchaseService(Scene scene) => _root = scene.CreateObject("SimulatedPurchases");

    public bool IsAsking => _card is { IsAsking: true };

    /// <summary>The card now asking, if any.</summary>
    public PurchaseCard? ShownCard => IsAsking ? _card : null;

    public void Purchase(PurchaseRequest request, Action<PurchaseOutcome> done)
    {
        if (IsAsking)
        {
            Log.Warning(Category, $"Purchase of \"{request.Offer}\" refused: another purchase is waiting for an answer.");
            done(PurchaseOutcome.Failed);
            return;
        }

        _card ??= PurchaseCard.Create(_root);
        _card.Ask(request, outcome =>
        {
            Log.Info(Category, $"Simulated purchase of \"{request.Offer}\" ({request.Price}): {outcome}; no money was taken.");
            done(outcome);
        });
    }
}
