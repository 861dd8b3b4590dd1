namespace CrudeTower.Game.Missions.BlackMarket;

/// <summary>One black-market item: the risk of being caught and the price, in whole percent (of 100, and of the balance), its icon and its texts' entries under "BlackMarket/".</summary>
public sealed record BlackMarketItem(int percentage, int costPercentage, string icon, string title, string description);
