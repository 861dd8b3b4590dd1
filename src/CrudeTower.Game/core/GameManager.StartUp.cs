/*
 * Creates and starts the main scene's services from one ordered list, which is walked twice.
 * CreateServices makes the objects first, then RunStartUp, called from Start, runs the steps. A
 * step may therefore touch a service listed further down, as the device language step does with
 * the panels, but it can count only on the initialisation done above it. The last step sets
 * initialise, which the network-clock routine, started near the top, waits for before it goes on
 * to ads, leaderboard and cloud save. The frame rate text of test mode is refreshed here too, from
 * Update.
 */
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Cloud.Sync;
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
using CrudeTower.Game.Missions.Chain;
using CrudeTower.Game.Missions.Chain.Table;
using CrudeTower.Game.Monetisation.Ads;
using CrudeTower.Game.Monetisation.LayoutEditor;
using CrudeTower.Game.Tutorial;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.Notices;
using CrudeTower.Game.UI.Reminders;
using CrudeTower.Game.UI.Services;
using CrudeTower.Game.UI.Services.RemoteConfig;
using CrudeTower.Game.World.Camera;
using CrudeTower.Game.World.Decor;
using CrudeTower.Game.World.Floors;
using CrudeTower.Game.World.Pools;
using CrudeTower.Game.World.Tables;

namespace CrudeTower.Game.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// An interval in seconds, not a frequency: it is added to the current time, so a larger value
    /// refreshes the text less often.
    /// </summary>
    private const float _hudRefreshRate = 0.7f;
    /// <summary>
    /// The unscaled time that must be passed before the text is written again. It starts at 0, so
    /// the first frame with a positive time and duration writes at once.
    /// </summary>
    private double _timer;

    /// <summary>
    /// Every service of the main scene and every start-up step, once, in start-up order. The scene
    /// builder creates the services in this order and registers each in the host's services; when
    /// the scene starts the steps run in it. A new service is one line here, and any component
    /// finds it with <c>Host.Services.Get&lt;T&gt;()</c>; the panels are listed in <see cref="PanelList"/>.
    /// </summary>
    internal static IReadOnlyList<StartUpEntry> StartUpList { get; } = new[]
    {
        // Services the start-up itself does not initialise.
        StartUpEntry.Service<DateTimeHandler>("DateTimeHandler"),
        StartUpEntry.Service<DataHandler>("DataHandler", fill: FillDesignTables),
        StartUpEntry.Service<AnalyticsHandler>("AnalyticsHandler"),

        StartUpEntry.Step("invariant culture", _ => UseInvariantCulture()),
        StartUpEntry.Step("building may scroll", m => m.ScrollActive = true),
        StartUpEntry.Step("saved currency symbol", m => m.CurrencySymbol = m.SavedCurrencySymbol),
        StartUpEntry.Step("60 frames per second", m => m.Host.Clock.TargetFrameRate = 60),
        StartUpEntry.Step("network clock", m => m.EnableInternetTime()),
        StartUpEntry.Step("multi-touch off", m => m.Host.Input.MultiTouchEnabled = false),
        StartUpEntry.Service<RemoteConfigHandler>("RemoteConfigHandler", "remote configuration", (s, m) => s.OnInitialise(m.testMode), create: CreateRemoteConfig),
        StartUpEntry.Step("device language", m => m.gameUIHandler.languageHandler.SetDeviceLanguageToGameLanguage()),
        StartUpEntry.Step("saved lists", m => m.SavedPlayerData.LoadData(SavedListBounds.Of(m.dataHandler))),
        StartUpEntry.Service<ObjectPooler>("ObjectPooler", "world object pools", (s, _) => s.Init()),
        StartUpEntry.Service<ObjectPoolerCanvas>("ObjectPoolerCanvas", "interface object pools", (s, _) => s.Init()),
        StartUpEntry.Service<IndicatorManager>("IndicatorManager", "upgrade badges", (s, m) => s.OnInitialise(m),
            fill: (s, b) => s._indicatorDatas = b.Upgrades.BadgeWindows.ToArray()),
        StartUpEntry.Service<CharactersManager>("CharactersManager", "staff list aligned", (s, m) => s.OnInitialise(m)),
        StartUpEntry.Service<AccessoryManager>("AccessoryManager", "decor list aligned", (s, m) => s.OnInitialise(m)),
        StartUpEntry.Service<OperationManager>("OperationManager", "operation list aligned", (s, m) => s.OnInitialise(m)),
        StartUpEntry.Service<TerritoriesManager>("TerritoriesManager", "territory list aligned", (s, m) => s.OnInitialise(m)),
        StartUpEntry.Service<FloorsManager>("FloorsManager", "floor list aligned", (s, m) => s.UpdateFloorData(m)),
        StartUpEntry.Service<DornConverter>("DornConverter", "old-save migration", (s, m) => s.OnInitialise(m)),
        StartUpEntry.Service<SomePanelHandler>(NoAdSomePanel, "no-ads notice panel", (s, m) => s.OnInitialise(m), named: true),
        StartUpEntry.Service<SomePanelHandler>(NoNetworkSomePanel, "no-network notice panel", (s, m) => s.OnInitialise(m), named: true),
        StartUpEntry.Service<TutorialHandler>("TutorialHandler", "tutorial state", (s, m) => s.OnLoadTutorial(m),
            create: (b, m) => TutorialHandler.Create(b.Scene, m.Translate)),
        StartUpEntry.Service<AudioHandler>("AudioHandler", "audio", (s, m) => s.OnInitialise(m),
            create: (b, _) => InterfaceBuilder.BuildAudio(b.Scene)),
        StartUpEntry.Service<MobileAdHandler>("MobileAdHandler", "ad service", (s, m) => s.OnInitialise(m),
            create: MobileAdHandler.Create),
        StartUpEntry.Service<ObjectiveManager>("ObjectiveManager", "missions", (s, m) => s.OnInitialise(m),
            fill: (s, b) => s.Table = MissionTable.Load(b.Content, new MoneyNotation(b.Tables.Suffixes, b.Tables.Letters), b.Upgrades)),
        StartUpEntry.Service<CurrencyConverter>("CurrencyConverter", "number notation", (s, m) => s.OnInitialise(m)),
        StartUpEntry.Service<CurrencyHandler>("CurrencyHandler", "money ledger", (s, m) => s.OnInitialise(m)),
        StartUpEntry.Step("floors", m => m.floorsManager.OnInitialise(m)),
        StartUpEntry.Service<GameUIHandler>("GameUI", "panels", (s, m) => s.OnInitialise(m),
            create: (b, m) => InterfaceBuilder.Build(b.Scene, m.Translate, b.Gates)),
        StartUpEntry.Service<CameraHandler>("CameraHandler", "camera", (s, m) => s.OnInitialise(m)),
        StartUpEntry.Service<EditLayoutHandler>("EditLayoutHandler", "layout editor", (s, m) => s.OnInitialise(m),
            fill: (s, b) => s.config = EditLayoutConfig.Load(b.Content)),
        StartUpEntry.Step("income routine", m => m.currencyHandler.EnableMoneyPerSecond()),
        StartUpEntry.Step("floor and staff lists written back", m =>
        {
            // Placed after the saved lists were loaded, aligned and taken through the migration
            // and floors steps; moved ahead of them, it would store lists those steps had not yet
            // handled.
            m.SavedPlayerData.SaveFloorData();
            m.SavedPlayerData.SaveCharacaterData();
        }),
        StartUpEntry.Service<GameNotificationHandler>("GameNotificationHandler", "local reminders", (s, m) => s.OnInitialise(m)),
        StartUpEntry.Service<LeaderboardDataHandler>("LeaderboardDataHandler", "leaderboard engine gets the manager", (s, m) => s.OnInit(m)),
        StartUpEntry.Service<ZembrikCloudStorage>("ZembrikCloudStorage", "cloud save gets the manager", (s, m) => s.gameManager = m,
            create: (b, m) => CloudSaveLayout.Build(b.Scene, m.Translate)),
        StartUpEntry.Step("operations ad time", m => m.dateTimeHandler.SetDateTimeData(StoredKeys.OperationAdDateTime, m.Host.DeviceClock.Now)),
        StartUpEntry.Step("start-up finished", m => m.initialise = true),
    };

    /// <summary>By the scene builder: creates every service of <see cref="StartUpList"/>, in its order.</summary>
    internal void CreateServices(SceneBuild build)
    {
        // The list is static and shared by every manager, so the build and the manager are passed
        // in here. Nothing is caught in this loop: an exception out of one entry ends it and
        // leaves the later services uncreated.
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
        // Uses the same list and order as the creation pass, so moving an entry changes both when
        // its service is made and when its step runs.
        foreach (var entry in StartUpList)
        {
            // The try sits inside the loop so that the log can name the entry that failed.
            try
            {
                // A step counts as complete when its call returns. The network clock step, for
                // example, only starts a routine, whose request is still under way while the next
                // steps run.
                entry.Run(this);
            }
            catch (Exception ex)
            {
                // An exception in the audio step, for example, logs: Start-up stopped at "audio".
                Log.Error(Category, $"Start-up stopped at \"{entry.StepName}\"", ex);
                // Leaves out every later step, including the last one, so initialise stays false.
                // Steps already run are not undone, and Update goes on being called.
                return;
            }
        }
    }

    /// <summary>The remote document's addresses come from the settings; its requests go out through the game's client.</summary>
    private static RemoteConfigHandler CreateRemoteConfig(SceneBuild build, GameManager manager)
    {
        // Built by hand rather than by the default creation because the handler needs its client
        // and addresses before the remote configuration step calls OnInitialise.
        var remote = build.Scene.CreateObject("RemoteConfigHandler").AddComponent<RemoteConfigHandler>();
        remote.Http = manager.Http;
        remote.remoteConfigURL = RemoteConfigSettings.Url(manager.Settings);
        remote.remoteConfigTestURL = RemoteConfigSettings.TestUrl(manager.Settings);
        // Follows from whether a test address is configured, not from the manager's own testMode,
        // which reaches the handler separately as the argument of OnInitialise.
        remote.testMode = remote.remoteConfigTestURL.Length > 0;
        return remote;
    }

    /// <summary>
    /// Runs while the DataHandler is being created, so the tables are in place before any step
    /// runs; the saved lists step takes its bounds from them.
    /// </summary>
    private static void FillDesignTables(DataHandler data, SceneBuild build)
    {
        data.Fill(build.Tables);
        build.World.Fill(data);
        // AddRange only appends, so without this a list that already had entries would keep them,
        // and a second fill would hold each slot twice.
        data.movableSlotDatas.Clear();
        // The movable slots are loaded against the decor of the same build, so the two tables have
        // to come from one SceneBuild.
        data.movableSlotDatas.AddRange(MovableTable.Load(build.Content, build.World.Decor));
        // The same upgrade tables also supply the badge windows and the mission table in the
        // start-up list, so a change to them reaches all three.
        data.FillUpgrades(build.Upgrades);
    }

    /// <summary>Test mode: "FPS: " and the whole frames per second, refreshed every 0.7 seconds of unscaled time.</summary>
    private void RefreshFrameRateText()
    {
        var clock = Host.Clock;
        // The second test keeps a frame of zero length out of the division below. Returning here
        // leaves _timer as it was, so the very next frame tries again.
        if (clock.UnscaledTime <= _timer || clock.UnscaledDeltaTime <= 0)
            return;
        // Measures this single frame, not an average over the interval, and the cast drops the
        // fraction: a frame of 0.016 seconds gives 62.5 and shows "FPS: 62".
        gameUIHandler.mainMenuHandler.UpdateFPSTextElement("FPS: " + ((int)(1f / clock.UnscaledDeltaTime)).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Counted from now, not from the previous due time: a refresh at 10.0 allows the next one
        // on the first frame after 10.7, and a long frame causes no burst of catching up.
        _timer = clock.UnscaledTime + _hudRefreshRate;
    }
}
