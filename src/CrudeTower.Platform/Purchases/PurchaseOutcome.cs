namespace CrudeTower.Platform.Purchases;

/// <summary>How a purchase ended: bought, turned down by the player, or refused (another purchase was under way).</summary>
public enum PurchaseOutcome
{
    Purchased,
    Cancelled,
    Failed,
}
