using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Cloud;
using CrudeTower.Game.Core.Badges;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.Core.Ledger;
using CrudeTower.Game.Core.Migration;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Operations;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Staff;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.Core.Territories;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Game.Leaderboard;
using CrudeTower.Game.Missions.Chain.Table;
using CrudeTower.Game.Missions.Chain;
using CrudeTower.Game.Missions;
using CrudeTower.Game.Monetisation.Ads;
using CrudeTower.Game.Monetisation.LayoutEditor;
using CrudeTower.Game.Monetisation;
using CrudeTower.Game.Tutorial;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.Notices;
using CrudeTower.Game.UI.Reminders;
using CrudeTower.Game.UI.Services.RemoteConfig;
using CrudeTower.Game.UI.Services;
using CrudeTower.Game.UI;
using CrudeTower.Game.World.Camera;
using CrudeTower.Game.World.Decor;
using CrudeTower.Game.World.Floors;
using CrudeTower.Game.World.Pools;
using CrudeTower.Game.World.Tables;
using CrudeTower.Game.World;

namespace CrudeTower.Game.Core;

public sealed partial class GameManager
{
    private const float _hudRefreshRate = 0.7f;
    private double _timer;

    /// <summary>
    /// Every service of the main scene and every start-up step, once, in start-up order. The scene
    /// builder creates the services in this order; when the scene starts the steps run in it. A new
    /// service is one line here beside its field above; the panels are listed in <see cref="PanelList"/>.
    /// </summary>
    internal static IReadOnlyList<StartUpEntry> StartUpList { get; } = new[]
    {
        // Services the start-up itself does not initialise.
        StartUpEntry.Service<DateTimeHandler>("DateTimeHandler", (m, s) => m.dateTimeHandler = s),
        StartUpEntry.Service<DataHandler>("DataHandler", (m, s) => m.dataHandler = s, fill: FillDesignTables),
        StartUpEntry.Service<AnalyticsHandler>("AnalyticsHandler", (m, s) => m.analyticsHandler = s),

        StartUpEntry.Step("invariant culture", _ => UseInvariantCulture()),
        StartUpEntry.Step("building may scroll", m => m.ScrollActive = true),
        StartUpEntry.Step("saved currency symbol", m => m.CurrencySymbol = m.SavedCurrencySymbol),
        StartUpEntry.Step("60 frames per second", m => m.Host.Clock.TargetFrameRate = 60),
        StartUpEntry.Step("network clock", m => m.EnableInternetTime()),
        StartUpEntry.Step("multi-touch off", m => m.Host.Input.MultiTouchEnabled = false),
        StartUpEntry.Service<RemoteConfigHandler>("RemoteConfigHandler", (m, s) => m.remoteConfigHandler = s, "remote configuration", m => m.remoteConfigHandler.OnInitialise(m.testMode), create: CreateRemoteConfig),
        StartUpEntry.Step("device language", m => m.gameUIHandler.languageHandler.SetDeviceLanguageToGameLanguage()),
        StartUpEntry.Step("saved lists", m => m.SavedPlayerData.LoadData(SavedListBounds.Of(m.dataHandler))),
        StartUpEntry.Service<ObjectPooler>("ObjectPooler", (m, s) => m.objectPooler = s, "world object pools", m => m.objectPooler.Init()),
        StartUpEntry.Service<ObjectPoolerCanvas>("ObjectPoolerCanvas", (m, s) => m.objectPoolerCanvas = s, "interface object pools", m => m.objectPoolerCanvas.Init()),
        StartUpEntry.Service<IndicatorManager>("IndicatorManager", (m, s) => m.indicatorManager = s, "upgrade badges", m => m.indicatorManager.OnInitialise(m),
            fill: (s, b) => s._indicatorDatas = b.Upgrades.BadgeWindows.ToArray()),
        StartUpEntry.Service<CharactersManager>("CharactersManager", (m, s) => m.charactersManager = s, "staff list aligned", m => m.charactersManager.OnInitialise(m)),
        StartUpEntry.Service<AccessoryManager>("AccessoryManager", (m, s) => m.accessoryManager = s, "decor list aligned", m => m.accessoryManager.OnInitialise(m)),
        StartUpEntry.Service<OperationManager>("OperationManager", (m, s) => m.operationManager = s, "operation list aligned", m => m.operationManager.OnInitialise(m)),
        StartUpEntry.Service<TerritoriesManager>("TerritoriesManager", (m, s) => m.territoriesManager = s, "territory list aligned", m => m.territoriesManager.OnInitialise(m)),
        StartUpEntry.Service<FloorsManager>("FloorsManager", (m, s) => m.floorsManager = s, "floor list aligned", m => m.floorsManager.UpdateFloorData(m)),
        StartUpEntry.Service<DornConverter>("DornConverter", (m, s) => m.converter = s, "old-save migration", m => m.converter.OnInitialise(m)),
        StartUpEntry.Service<SomePanelHandler>("NoAdSomePanel", (m, s) => m.noadSomePanelActive = s, "no-ads notice panel", m => m.noadSomePanelActive.OnInitialise(m)),
        StartUpEntry.Service<SomePanelHandler>("NoNetworkSomePanel", (m, s) => m.noNetworkSomePanelActive = s, "no-network notice panel", m => m.noNetworkSomePanelActive.OnInitialise(m)),
        StartUpEntry.Service<TutorialHandler>("TutorialHandler", (m, s) => m.tutorialHandler = s, "tutorial state", m => m.tutorialHandler.OnLoadTutorial(m),
            create: (b, m) => TutorialHandler.Create(b.Scene, m.Translate)),
        StartUpEntry.Service<AudioHandler>("AudioHandler", (m, s) => m.audioHandler = s, "audio", m => m.audioHandler.OnInitialise(m),
            create: (b, _) => InterfaceBuilder.BuildAudio(b.Scene)),
        StartUpEntry.Service<MobileAdHandler>("MobileAdHandler", (m, s) => m.MobileAdHandler = s, "ad service", m => m.MobileAdHandler.OnInitialise(m),
            create: MobileAdHandler.Create),
        StartUpEntry.Service<ObjectiveManager>("ObjectiveManager", (m, s) => m.objectiveManager = s, "missions", m => m.objectiveManager.OnInitialise(m),
            fill: (s, b) => s.Table = MissionTable.Load(b.Content, new MoneyNotation(b.Tables.Suffixes, b.Tables.Letters), b.Upgrades)),
        StartUpEntry.Service<CurrencyConverter>("CurrencyConverter", (m, s) => m.currencyConverter = s, "number notation", m => m.currencyConverter.OnInitialise(m)),
        StartUpEntry.Service<CurrencyHandler>("CurrencyHandler", (m, s) => m.currencyHandler = s, "money ledger", m => m.currencyHandler.OnInitialise(m)),
        StartUpEntry.Step("floors", m => m.floorsManager.OnInitialise(m)),
        StartUpEntry.Service<GameUIHandler>("GameUI", (m, s) => m.gameUIHandler = s, "panels", m => m.gameUIHandler.OnInitialise(m),
            create: (b, m) => InterfaceBuilder.Build(b.Scene, m.Translate, b.Gates)),
        StartUpEntry.Service<CameraHandler>("CameraHandler", (m, s) => m.cameraHandler = s, "camera", m => m.cameraHandler.OnInitialise(m)),
        StartUpEntry.Service<EditLayoutHandler>("EditLayoutHandler", (m, s) => m.editLayoutHandler = s, "layout editor", m => m.editLayoutHandler.OnInitialise(m),
            fill: (s, b) => s.config = EditLayoutConfig.Load(b.Content)),
        StartUpEntry.Step("income routine", m => m.currencyHandler.EnableMoneyPerSecond()),
        StartUpEntry.Step("floor and staff lists written back", m =>
        {
            m.SavedPlayerData.SaveFloorData();
            m.SavedPlayerData.SaveCharacaterData();
        }),
        StartUpEntry.Service<GameNotificationHandler>("GameNotificationHandler", (m, s) => m.GameNotificationHandler = s, "local reminders", m => m.GameNotificationHandler.OnInitialise(m)),
        StartUpEntry.Service<LeaderboardDataHandler>("LeaderboardDataHandler", (m, s) => m.LeaderboardDataHandler = s, "leaderboard engine gets the manager", m => m.LeaderboardDataHandler.OnInit(m)),
        StartUpEntry.Service<ZembrikCloudStorage>("ZembrikCloudStorage", (m, s) => m.zembrikCloudStorage = s, "cloud save gets the manager", m => m.zembrikCloudStorage.gameManager = m),
        StartUpEntry.Step("operations ad time", m => m.dateTimeHandler.SetDateTimeData(StoredKeys.OperationAdDateTime, m.Host.DeviceClock.Now)),
        StartUpEntry.Step("start-up finished", m => m.initialise = true),
    };

    /// <summary>By the scene builder: creates every service of <see cref="StartUpList"/>, in its order.</summary>
    internal void CreateServices(SceneBuild build)
    {
        foreach (var entry in StartUpList)
            entry.Create(build, this);
    }

    /// <summary>
    /// The start-up, once, when the main scene starts. Each step completes before the next; a step
    /// that fails stops the start-up there (logged with the step's name), so the game never runs
    /// on a half-made state and the network-clock routine keeps waiting.
    /// </summary>
    private void RunStartUp()
    {
        foreach (var entry in StartUpList)
        {
            try
            {
                entry.Run(this);
            }
            catch (Exception ex)
            {
                Log.Error(Category, $"Start-up stopped at \"{entry.StepName}\"", ex);
                return;
            }
        }
    }

    /// <summary>The remote document's addresses come from the settings; its requests go out through the game's client.</summary>
    private static RemoteConfigHandler CreateRemoteConfig(SceneBuild build, GameManager manager)
    {
        var remote = build.Scene.CreateObject("RemoteConfigHandler").AddComponent<RemoteConfigHandler>();
        remote.Http = manager.Http;
        remote.remoteConfigURL = RemoteConfigSettings.Url(manager.Settings);
        remote.remoteConfigTestURL = RemoteConfigSettings.TestUrl(manager.Settings);
        remote.testMode = remote.remoteConfigTestURL.Length > 0;
        return remote;
    }

    private static void FillDesignTables(DataHandler data, SceneBuild build)
    {
        data.Fill(build.Tables);
        build.World.Fill(data);
        data.movableSlotDatas.Clear();
        data.movableSlotDatas.AddRange(MovableTable.Load(build.Content, build.World.Decor));
        data.FillUpgrades(build.Upgrades);
    }

    /// <summary>Test mode: "FPS: " and the whole frames per second, refreshed every 0.7 seconds of unscaled time.</summary>
    private void RefreshFrameRateText()
    {
        var clock = Host.Clock;
        if (clock.UnscaledTime <= _timer || clock.UnscaledDeltaTime <= 0)
            return;
        gameUIHandler.mainMenuHandler.UpdateFPSTextElement("FPS: " + ((int)(1f / clock.UnscaledDeltaTime)).ToString(System.Globalization.CultureInfo.InvariantCulture));
        _timer = clock.UnscaledTime + _hudRefreshRate;
    }
}
