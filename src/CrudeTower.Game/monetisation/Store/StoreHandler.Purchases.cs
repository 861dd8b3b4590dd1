using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Purchases;

namespace CrudeTower.Game.Monetisation.Store;

public sealed partial class StoreHandler
{
    /// <summary>The purchase service of this scene: the host's, or the simulated confirmation card.</summary>
    public IPurchaseService Purchases { get; private set; } = null!;

    /// <summary>
    /// Buys <paramref name="offer"/> (any offer name; a name with no listed price still gets the
    /// card) and reports the outcome to <paramref name="onResult"/>: true only when bought. The
    /// report comes once, whatever the service does: a second report of the same purchase is
    /// logged and dropped, so a grant can never be applied twice. What the grant writes is
    /// committed together.
    /// </summary>
    public void RequestPurchase(string offer, Action<bool> onResult) => Purchase(StoreOffers.Request(offer, gameManager.Translate), onResult);

    /// <summary>A booster's buy button: the back button hides until the purchase reports.</summary>
    internal void Take(string offer, Action<bool> onResult)
    {
        ButtonSound();
        View.BackButton.GameObject.SetActive(false);
        RequestPurchase(offer, onResult);
    }

    /// <summary>A cash pack's buy button; the card names the pack as its label shows it.</summary>
    internal void TakePack(int pack)
    {
        ButtonSound();
        View.BackButton.GameObject.SetActive(false);
        Action<bool> callback = pack switch
        {
            1 => Store1Callback,
            2 => Store2Callback,
            3 => Store3Callback,
            _ => Store4Callback,
        };
        var offer = "instantCash" + pack;
        Purchase(StoreOffers.Request(offer, gameManager.Translate, storeLabel[pack - 1]), callback);
    }

    private void Purchase(PurchaseRequest request, Action<bool> onResult)
    {
        var reported = false;
        Purchases.Purchase(request, outcome =>
        {
            if (reported)
            {
                Log.Warning(Category, $"The purchase of \"{request.Offer}\" reported again ({outcome}); only its first report counts.");
                return;
            }

            reported = true;
            using (Save.HoldFlushes())
                onResult(outcome == PurchaseOutcome.Purchased);
        });
    }

    private void OpenPurchases()
    {
        var scene = GameObject.Scene!;
        Purchases = Host.Services.TryGet<PurchaseServiceSource>()?.Create(scene) ?? new SimulatedPurchaseService(scene);
    }
}
