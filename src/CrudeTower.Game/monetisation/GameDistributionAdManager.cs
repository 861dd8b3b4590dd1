namespace CrudeTower.Game.Monetisation;

/// <summary>The "gameDistribution" adapter: no network.</summary>
public sealed class GameDistributionAdManager : StubAdManager
{
}
