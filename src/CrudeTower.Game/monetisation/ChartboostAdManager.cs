namespace CrudeTower.Game.Monetisation;

/// <summary>The "chartboost" adapter: no network.</summary>
public sealed class ChartboostAdManager : StubAdManager
{
}
