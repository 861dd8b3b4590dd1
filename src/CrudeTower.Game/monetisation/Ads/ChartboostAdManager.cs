namespace CrudeTower.Game.Monetisation.Ads;

/// <summary>The "chartboost" adapter: no network.</summary>
public sealed class ChartboostAdManager : StubAdManager
{
}
