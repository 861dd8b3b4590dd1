/*
 * Gives other code typed properties for the scene's services, each looked up in the host's
 * services on every read, with nothing cached here. A property is usable once the scene builder
 * has created and registered its service through the start-up list. Getting a service back does
 * not mean that its own start-up step has run: that depends on its place in the list. The two
 * notice panels share one type, so their lookups pass a name as well.
 */
using CrudeTower.Game.Cloud.Sync;
using CrudeTower.Game.Core.Badges;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.Core.Ledger;
using CrudeTower.Game.Core.Migration;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Operations;
using CrudeTower.Game.Core.Staff;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.Core.Territories;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Game.Missions.Chain;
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
using CrudeTower.Platform.Random;
using CrudeTower.Platform.Settings;

namespace CrudeTower.Game.Core;

/// <summary>
/// The names other code reaches the scene's services by. Each resolves the one that the start-up
/// list registered in the host's services (the panels are under <see cref="GameUIHandler"/>), so
/// a service a test put in place before the scene started is the one found. A new service needs
/// no name here: <c>Host.Services.Get&lt;T&gt;()</c> finds it.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The object names of the two notice panels, which share a type.</summary>
    public const string NoAdSomePanel = "NoAdSomePanel";

    /// <summary>
    /// Each of these names is used twice, to register the panel in the start-up list and to look it
    /// up below, so both uses must keep sharing the constant.
    /// </summary>
    public const string NoNetworkSomePanel = "NoNetworkSomePanel";

    /// <summary>
    /// Has no start-up step of its own, so it must work as soon as it is created.
    /// </summary>
    public DateTimeHandler dateTimeHandler => Host.Services.Get<DateTimeHandler>();

    public CameraHandler cameraHandler => Host.Services.Get<CameraHandler>();

    public CurrencyHandler currencyHandler => Host.Services.Get<CurrencyHandler>();

    public CurrencyConverter currencyConverter => Host.Services.Get<CurrencyConverter>();

    /// <summary>
    /// The device language step reads this before the panels' own step has run, which works because
    /// creation is a separate, earlier pass.
    /// </summary>
    public GameUIHandler gameUIHandler => Host.Services.Get<GameUIHandler>();

    public DataHandler dataHandler => Host.Services.Get<DataHandler>();

    public MobileAdHandler MobileAdHandler => Host.Services.Get<MobileAdHandler>();

    /// <summary>
    /// Takes part in two steps: its list is aligned early, and the floors themselves are
    /// initialised after the money ledger.
    /// </summary>
    public FloorsManager floorsManager => Host.Services.Get<FloorsManager>();

    public CharactersManager charactersManager => Host.Services.Get<CharactersManager>();

    public AccessoryManager accessoryManager => Host.Services.Get<AccessoryManager>();

    public OperationManager operationManager => Host.Services.Get<OperationManager>();

    public TerritoriesManager territoriesManager => Host.Services.Get<TerritoriesManager>();

    public ObjectiveManager objectiveManager => Host.Services.Get<ObjectiveManager>();

    public ObjectPooler objectPooler => Host.Services.Get<ObjectPooler>();

    public ObjectPoolerCanvas objectPoolerCanvas => Host.Services.Get<ObjectPoolerCanvas>();

    public AudioHandler audioHandler => Host.Services.Get<AudioHandler>();

    public TutorialHandler tutorialHandler => Host.Services.Get<TutorialHandler>();

    /// <summary>
    /// Start-up only creates it; the network-clock routine calls Init once a server date is known.
    /// </summary>
    public AnalyticsHandler analyticsHandler => Host.Services.Get<AnalyticsHandler>();

    public DornConverter converter => Host.Services.Get<DornConverter>();

    public RemoteConfigHandler remoteConfigHandler => Host.Services.Get<RemoteConfigHandler>();

    /// <summary>
    /// Start-up only hands it the manager; its OnInitialise waits for the network-clock routine,
    /// after crash reporting is ready.
    /// </summary>
    public ZembrikCloudStorage zembrikCloudStorage => Host.Services.Get<ZembrikCloudStorage>();

    public LeaderboardDataHandler LeaderboardDataHandler => Host.Services.Get<LeaderboardDataHandler>();

    public GameNotificationHandler GameNotificationHandler => Host.Services.Get<GameNotificationHandler>();

    public SomePanelHandler noadSomePanelActive => Host.Services.Get<SomePanelHandler>(NoAdSomePanel);

    public SomePanelHandler noNetworkSomePanelActive => Host.Services.Get<SomePanelHandler>(NoNetworkSomePanel);

    public EditLayoutHandler editLayoutHandler => Host.Services.Get<EditLayoutHandler>();

    public IndicatorManager indicatorManager => Host.Services.Get<IndicatorManager>();
}
