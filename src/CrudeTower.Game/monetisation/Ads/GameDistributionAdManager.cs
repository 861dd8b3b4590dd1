namespace CrudeTower.Game.Monetisation.Ads;

/// <summary>The "gameDistribution" adapter: no network.</summary>
public sealed class GameDistributionAdManager : StubAdManager
{
}
