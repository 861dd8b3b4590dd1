using CrudeTower.Platform.Purchases;

namespace CrudeTower.Tests.Game.Monetisation.Store;

/// <summary>A purchase service that answers every request at once with the scripted outcome, as many times as told (a store that reports twice).</summary>
internal sealed class ScriptedPurchases : IPurchaseService
{
    public PurchaseOutcome Outcome { get; set; } = PurchaseOutcome.Purchased;

    /// <summary>How many times each request is reported.</summary>
    public int Reports { get; set; } = 1;

    public List<PurchaseRequest> Requests { get; } = new();

    public bool IsAsking => false;

    public void Purchase(PurchaseRequest request, Action<PurchaseOutcome> done)
    {
        Requests.Add(request);
        for (var i = 0; i < Reports; i++)
            done(Outcome);
    }
}
