using CrudeTower.Engine.Core;
using CrudeTower.Game.Cloud.Chooser;
using CrudeTower.Game.Cloud;
using CrudeTower.Game.Core.Prestige;
using CrudeTower.Game.Core;
using CrudeTower.Game.Leaderboard.Board;
using CrudeTower.Game.Leaderboard.Profile;
using CrudeTower.Game.Leaderboard;
using CrudeTower.Game.Missions.BlackMarket;
using CrudeTower.Game.Missions.Chain;
using CrudeTower.Game.Missions.Events;
using CrudeTower.Game.Missions.Raids;
using CrudeTower.Game.Missions;
using CrudeTower.Game.Monetisation.Decor;
using CrudeTower.Game.Monetisation.LayoutEditor;
using CrudeTower.Game.Monetisation.LevelUp;
using CrudeTower.Game.Monetisation.Store;
using CrudeTower.Game.Monetisation.WatchAd;
using CrudeTower.Game.Monetisation;
using CrudeTower.Game.Tutorial.Developer;
using CrudeTower.Game.Tutorial.MoreGames;
using CrudeTower.Game.Tutorial;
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
using CrudeTower.Game.World;

namespace CrudeTower.Game.UI;

/// <summary>
/// The root of the interface: one reference to every panel, set by the interface builder from
/// <see cref="PanelList"/>, and the open-panel count, the single lock of the main screen.
/// <see cref="OnInitialise"/> runs once per scene start (after the floors, before the camera) and
/// initialises the panels in the list's order, last opening the loading panel.
/// </summary>
public sealed class GameUIHandler : Component
{
    private readonly List<(PanelEntry Entry, Component Panel)> _panels = new();

    public LoadingHandler loadingHandler = null!;
    public MainMenuHandler mainMenuHandler = null!;
    public CustomizePanelHandler customizePanelHandler = null!;
    public ThreeTabHandler threeTabHandler = null!;
    public StoreHandler storeHandler = null!;
    public SettingsHandler settingsHandler = null!;
    public PassiveIncomeHandler passiveIncomeHandler = null!;
    public LanguageHandler languageHandler = null!;
    public MoreGamesHandler moreGamesHandler = null!;
    public WatchAdHandler watchAdHandler = null!;
    public LeaderboardHandler leaderboardHandler = null!;
    public ResetHandler resetHandler = null!;
    public MissionsHandler missionsHandler = null!;
    public FBIHandler fbiHandler = null!;
    public NotificationHandler notificationHandler = null!;
    public CustomizeClaimTwo customizeClaimTwo = null!;
    public PrestigeStore prestigeStore = null!;
    public BubbleElement bubbleElement = null!;
    public StoreNotification storeNotification = null!;
    public CheatUIHandler CheatUIHandler = null!;
    public UnlockAnimationHandler UnlockAnimationHandler = null!;
    public UIRatePanel UIRatePanel = null!;
    public QuitPanel QuitPanel = null!;

    /// <summary>Reference only; not initialised here.</summary>
    public ParticleHandler? CoinParticleHandler;

    public EditLayoutUIHandler editLayoutUIHandler = null!;
    public CustomizeClaimOnlyAccesory customizeClaimOnlyAccesory = null!;
    public EventsHandler eventHandler = null!;
    public BlackMarketHandler blackMarketHandler = null!;
    public UIServerDataPanel serverDataPanel = null!;
    public UIPlayerProfile playerProfile = null!;

    public GameManager? gameManager { get; private set; }

    /// <summary>Open panels; starts at 0, never below 0, not saved. At 0 the main screen is free.</summary>
    public int ActivePanelCount { get; private set; }

    /// <summary>The panels in the order of <see cref="PanelList"/>, which is the order they are initialised in.</summary>
    public IReadOnlyList<Component> Panels => _panels.Select(p => p.Panel).ToList();

    /// <summary>Start-up: the panels in their fixed order, then the loading panel opens (and counts itself in).</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        foreach (var (entry, panel) in _panels)
            entry.Initialise(panel, manager);
        loadingHandler.OnEnterAnimation();
    }

    /// <summary>By the interface builder, once per panel, in the order of <see cref="PanelList"/>.</summary>
    internal void Keep(PanelEntry entry, Component panel) => _panels.Add((entry, panel));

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
