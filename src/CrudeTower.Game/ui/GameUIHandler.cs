using CrudeTower.Engine.Core;
using CrudeTower.Game.Cloud.Chooser;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Prestige;
using CrudeTower.Game.Leaderboard.Board;
using CrudeTower.Game.Leaderboard.Profile;
using CrudeTower.Game.Missions.BlackMarket;
using CrudeTower.Game.Missions.Chain;
using CrudeTower.Game.Missions.Events;
using CrudeTower.Game.Missions.Raids;
using CrudeTower.Game.Monetisation.Decor;
using CrudeTower.Game.Monetisation.LayoutEditor;
using CrudeTower.Game.Monetisation.LevelUp;
using CrudeTower.Game.Monetisation.Store;
using CrudeTower.Game.Monetisation.WatchAd;
using CrudeTower.Game.Tutorial.Developer;
using CrudeTower.Game.Tutorial.MoreGames;
using CrudeTower.Game.UI.HireReveal;
using CrudeTower.Game.UI.Language;
using CrudeTower.Game.UI.Loading;
using CrudeTower.Game.UI.MainMenu;
using CrudeTower.Game.UI.MissionBanner;
using CrudeTower.Game.UI.PassiveIncome;
using CrudeTower.Game.UI.Quit;
using CrudeTower.Game.UI.RatePrompt;
using CrudeTower.Game.UI.Settings;
using CrudeTower.Game.UI.ThreeTab;
using CrudeTower.Game.World.Bubble;

namespace CrudeTower.Game.UI;

/// <summary>
/// The root of the interface: the names other code reaches the panels by, each resolving the panel
/// that the interface builder registered in the host's services from <see cref="PanelList"/> (a
/// new panel needs no name here: <c>Host.Services.Get&lt;T&gt;()</c> finds it), and the
/// open-panel count, the single lock of the main screen.
/// <see cref="OnInitialise"/> runs once per scene start (after the floors, before the camera) and
/// initialises the panels in the list's order, last opening the loading panel.
/// </summary>
public sealed class GameUIHandler : Component
{
    public LoadingHandler loadingHandler => Host.Services.Get<LoadingHandler>();
    public MainMenuHandler mainMenuHandler => Host.Services.Get<MainMenuHandler>();
    public CustomizePanelHandler customizePanelHandler => Host.Services.Get<CustomizePanelHandler>();
    public ThreeTabHandler threeTabHandler => Host.Services.Get<ThreeTabHandler>();
    public StoreHandler storeHandler => Host.Services.Get<StoreHandler>();
    public SettingsHandler settingsHandler => Host.Services.Get<SettingsHandler>();
    public PassiveIncomeHandler passiveIncomeHandler => Host.Services.Get<PassiveIncomeHandler>();
    public LanguageHandler languageHandler => Host.Services.Get<LanguageHandler>();
    public MoreGamesHandler moreGamesHandler => Host.Services.Get<MoreGamesHandler>();
    public WatchAdHandler watchAdHandler => Host.Services.Get<WatchAdHandler>();
    public LeaderboardHandler leaderboardHandler => Host.Services.Get<LeaderboardHandler>();
    public ResetHandler resetHandler => Host.Services.Get<ResetHandler>();
    public MissionsHandler missionsHandler => Host.Services.Get<MissionsHandler>();
    public FBIHandler fbiHandler => Host.Services.Get<FBIHandler>();
    public NotificationHandler notificationHandler => Host.Services.Get<NotificationHandler>();
    public CustomizeClaimTwo customizeClaimTwo => Host.Services.Get<CustomizeClaimTwo>();
    public PrestigeStore prestigeStore => Host.Services.Get<PrestigeStore>();
    public BubbleElement bubbleElement => Host.Services.Get<BubbleElement>();
    public StoreNotification storeNotification => Host.Services.Get<StoreNotification>();
    public CheatUIHandler CheatUIHandler => Host.Services.Get<CheatUIHandler>();
    public UnlockAnimationHandler UnlockAnimationHandler => Host.Services.Get<UnlockAnimationHandler>();
    public UIRatePanel UIRatePanel => Host.Services.Get<UIRatePanel>();
    public QuitPanel QuitPanel => Host.Services.Get<QuitPanel>();

    /// <summary>The income coins, built beside the panels; not initialised here.</summary>
    public ParticleHandler? CoinParticleHandler => Host.Services.TryGet<ParticleHandler>();

    public EditLayoutUIHandler editLayoutUIHandler => Host.Services.Get<EditLayoutUIHandler>();
    public CustomizeClaimOnlyAccesory customizeClaimOnlyAccesory => Host.Services.Get<CustomizeClaimOnlyAccesory>();
    public EventsHandler eventHandler => Host.Services.Get<EventsHandler>();
    public BlackMarketHandler blackMarketHandler => Host.Services.Get<BlackMarketHandler>();
    public UIServerDataPanel serverDataPanel => Host.Services.Get<UIServerDataPanel>();
    public UIPlayerProfile playerProfile => Host.Services.Get<UIPlayerProfile>();

    public GameManager? gameManager { get; private set; }

    /// <summary>Open panels; starts at 0, never below 0, not saved. At 0 the main screen is free.</summary>
    public int ActivePanelCount { get; private set; }

    /// <summary>The panels in the order of <see cref="PanelList"/>, which is the order they are initialised in.</summary>
    public IReadOnlyList<Component> Panels => PanelList.Panels.Select(p => p.Resolve(Host)!).ToList();

    /// <summary>Start-up: the panels in their fixed order, then the loading panel opens (and counts itself in).</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        foreach (var entry in PanelList.Panels)
            entry.Initialise(Host, manager);
        loadingHandler.OnEnterAnimation();
    }

    /// <summary>
    /// Counts a panel in (true) or out (false, never below 0), then applies the lock on every
    /// call, also when the count did not move: at 0 the building scrolls and the click sound comes
    /// back up; above 0 the building is locked and the click sound dims.
    /// </summary>
    public void ActivePanel(bool em)
    {
        ActivePanelCount = em ? ActivePanelCount + 1 : Math.Max(0, ActivePanelCount - 1);
        if (gameManager == null)
            return;
        var free = ActivePanelCount <= 0;
        gameManager.ScrollActive = free;
        gameManager.audioHandler.ToggleClicker(!free);
    }

    /// <summary>The prestige reset's part of the interface: the speech bubble closes and the upgrade tabs are rebuilt.</summary>
    public void ResetElements()
    {
        bubbleElement.ResetElement();
        threeTabHandler.ResetElements();
    }
}
