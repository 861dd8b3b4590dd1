using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;
using CrudeTower.Platform.Ads;

namespace CrudeTower.Game.Monetisation.Ads;

public sealed partial class MobileAdHandler
{
    /// <summary>
    /// By the scene builder: the ad service and its four adapters; the live one talks to the
    /// host's ad network, or to a simulated one when the host has none.
    /// </summary>
    internal static MobileAdHandler Create(SceneBuild build, GameManager manager)
    {
        var scene = build.Scene;
        var root = scene.CreateObject("MobileAdHandler");
        var ads = root.AddComponent<MobileAdHandler>();
        ads.testMode = manager.testMode;
        ads.GoogleAdManager = new GameObject("GoogleAdManager", root).AddComponent<GoogleAdManager>();
        ads.AppLovinAdManager = new GameObject("AppLovinAdManager", root).AddComponent<AppLovinAdManager>();
        ads.ChartboostAdManager = new GameObject("ChartboostAdManager", root).AddComponent<ChartboostAdManager>();
        ads.GameDistributionAdManager = new GameObject("GameDistributionAdManager", root).AddComponent<GameDistributionAdManager>();
        ads.GoogleAdManager.Network = scene.Host.Services.TryGet<AdNetworkSource>()?.Create(scene)
            ?? new SimulatedAdNetwork(scene, AdNetworkSettings.From(manager.Settings), manager.Random, null);
        return ads;
    }
}
