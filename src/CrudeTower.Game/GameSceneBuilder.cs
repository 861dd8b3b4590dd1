using CrudeTower.Engine.Core;
using CrudeTower.Game.Cloud;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Badges;
using CrudeTower.Game.Core.Operations;
using CrudeTower.Game.Core.Staff;
using CrudeTower.Game.Core.Territories;
using CrudeTower.Game.Core.Upgrades;
using CrudeTower.Game.Leaderboard;
using CrudeTower.Game.Missions;
using CrudeTower.Game.Monetisation;
using CrudeTower.Game.Tutorial;
using CrudeTower.Game.UI;
using CrudeTower.Game.World;
using CrudeTower.Game.World.Building;
using CrudeTower.Game.World.Tables;
using CrudeTower.Engine.Hosting;
using CrudeTower.Platform.Ads;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Http;
using CrudeTower.Platform.Localization;
using CrudeTower.Platform.Network;
using CrudeTower.Platform.Random;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Game;

/// <summary>
/// Builds "GameScene" in code: the design tables first (a broken table stops here, naming its file
/// and row), then the root object with <see cref="GameManager"/> and one object per manager and
/// panel, wired as the scene would wire them. The start-up itself runs when the scene starts.
/// </summary>
internal static class GameSceneBuilder
{
    public static GameManager Build(Scene scene)
    {
        var services = scene.Host.Services;
        // The save belongs to the host: a reload of this scene finds the same one, lists and all.
        SavedPlayerData.Of(scene.Host);
        var content = services.Get<IContentSource>();
        var tables = DesignTables.Load(content);
        var upgrades = UpgradeTables.Load(content, new MoneyNotation(tables.Suffixes, tables.Letters));

        var root = scene.CreateObject("GameManager");
        var manager = root.AddComponent<GameManager>();
        manager.Settings = services.Get<GameSettings>();
        // A host without a reachability service of its own (a bench) gets one over its client.
        manager.Reachability = services.TryGet<Reachability>() ?? Reachability.FromSettings(services.Get<IHttpClient>(), manager.Settings);
        manager.Http = manager.Reachability;
        manager.Random = services.Get<IRandomSource>();
        manager.Localization = services.TryGet<LocalizationManager>();
        manager.testMode = manager.Settings.TestMode;

        T Add<T>(string name) where T : Component, new() => scene.CreateObject(name).AddComponent<T>();

        manager.dataHandler = Add<DataHandler>("DataHandler");
        manager.dataHandler.Fill(tables);
        WorldTables.Load(content).Fill(manager.dataHandler);
        manager.dataHandler.FillUpgrades(upgrades);
        manager.dateTimeHandler = Add<DateTimeHandler>("DateTimeHandler");
        manager.currencyConverter = Add<CurrencyConverter>("CurrencyConverter");
        manager.currencyHandler = Add<CurrencyHandler>("CurrencyHandler");
        manager.cameraHandler = Add<CameraHandler>("CameraHandler");
        manager.floorsManager = Add<FloorsManager>("FloorsManager");
        manager.charactersManager = Add<CharactersManager>("CharactersManager");
        manager.accessoryManager = Add<AccessoryManager>("AccessoryManager");
        manager.operationManager = Add<OperationManager>("OperationManager");
        manager.territoriesManager = Add<TerritoriesManager>("TerritoriesManager");
        manager.objectiveManager = Add<ObjectiveManager>("ObjectiveManager");
        manager.objectPooler = Add<ObjectPooler>("ObjectPooler");
        manager.objectPoolerCanvas = Add<ObjectPoolerCanvas>("ObjectPoolerCanvas");
        manager.audioHandler = InterfaceBuilder.BuildAudio(scene);
        manager.tutorialHandler = Add<TutorialHandler>("TutorialHandler");
        manager.analyticsHandler = Add<AnalyticsHandler>("AnalyticsHandler");
        manager.converter = Add<DornConverter>("DornConverter");
        manager.remoteConfigHandler = Add<RemoteConfigHandler>("RemoteConfigHandler");
        manager.remoteConfigHandler.Http = manager.Http;
        manager.remoteConfigHandler.remoteConfigURL = RemoteConfigSettings.Url(manager.Settings);
        manager.remoteConfigHandler.remoteConfigTestURL = RemoteConfigSettings.TestUrl(manager.Settings);
        manager.remoteConfigHandler.testMode = manager.remoteConfigHandler.remoteConfigTestURL.Length > 0;
        manager.zembrikCloudStorage = Add<ZembrikCloudStorage>("ZembrikCloudStorage");
        manager.LeaderboardDataHandler = Add<LeaderboardDataHandler>("LeaderboardDataHandler");
        manager.GameNotificationHandler = Add<GameNotificationHandler>("GameNotificationHandler");
        manager.noadSomePanelActive = Add<SomePanelHandler>("NoAdSomePanel");
        manager.noNetworkSomePanelActive = Add<SomePanelHandler>("NoNetworkSomePanel");
        manager.editLayoutHandler = Add<EditLayoutHandler>("EditLayoutHandler");
        manager.indicatorManager = Add<IndicatorManager>("IndicatorManager");
        manager.indicatorManager._indicatorDatas = upgrades.BadgeWindows.ToArray();
        manager.MobileAdHandler = BuildAds(scene, manager, services);
        manager.somkeObject = Effect(scene, "SmokeObject");
        manager.buildObject = Effect(scene, "BuildObject");
        manager.gameUIHandler = InterfaceBuilder.Build(scene, manager.Translate);
        WorldSceneBuilder.Build(scene, manager);
        return manager;
    }

    /// <summary>The ad service and its four adapters; the live one talks to the host's ad network, or to a simulated one.</summary>
    private static MobileAdHandler BuildAds(Scene scene, GameManager manager, ServiceRegistry services)
    {
        var root = scene.CreateObject("MobileAdHandler");
        var ads = root.AddComponent<MobileAdHandler>();
        ads.GoogleAdManager = new GameObject("GoogleAdManager", root).AddComponent<GoogleAdManager>();
        ads.AppLovinAdManager = new GameObject("AppLovinAdManager", root).AddComponent<AppLovinAdManager>();
        ads.ChartboostAdManager = new GameObject("ChartboostAdManager", root).AddComponent<ChartboostAdManager>();
        ads.GameDistributionAdManager = new GameObject("GameDistributionAdManager", root).AddComponent<GameDistributionAdManager>();
        ads.GoogleAdManager.Network = services.TryGet<AdNetworkSource>()?.Create(scene)
            ?? new SimulatedAdNetwork(scene, AdNetworkSettings.From(manager.Settings), manager.Random, null);
        return ads;
    }

    private static GameObject Effect(Scene scene, string name)
    {
        var effect = scene.CreateObject(name);
        effect.SetActive(false);
        return effect;
    }
}
