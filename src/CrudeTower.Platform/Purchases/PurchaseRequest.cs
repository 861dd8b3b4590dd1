namespace CrudeTower.Platform.Purchases;

/// <summary>One offer to buy: its name in the game, the title the confirmation shows, and its price as shown.</summary>
public sealed record PurchaseRequest(string Offer, string Title, string Price);
