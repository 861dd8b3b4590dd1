namespace CrudeTower.Platform.Purchases;

/// <summary>
/// Buying an offer for real money, as the game asks for it: one request at a time, answered once,
/// on the main thread inside a frame. No implementation in this program takes money.
/// </summary>
public interface IPurchaseService
{
    /// <summary>A request is waiting for the player's answer.</summary>
    bool IsAsking { get; }

    /// <summary>Asks for <paramref name="request"/>; <paramref name="done"/> gets the outcome.</summary>
    void Purchase(PurchaseRequest request, Action<PurchaseOutcome> done);
}
