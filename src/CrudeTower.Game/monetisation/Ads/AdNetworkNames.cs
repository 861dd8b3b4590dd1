namespace CrudeTower.Game.Monetisation.Ads;

/// <summary>The network names the remote lists may hold, each selecting one adapter; any other name is passed over.</summary>
public static class AdNetworkNames
{
    public const string AdMob = "admob";
    public const string AppLovin = "applovin";
    public const string Chartboost = "chartboost";
    public const string GameDistribution = "gameDistribution";
}
