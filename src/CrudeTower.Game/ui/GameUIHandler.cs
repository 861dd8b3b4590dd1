using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;
using CrudeTower.Game.Leaderboard;
using CrudeTower.Game.Missions;
using CrudeTower.Game.Monetisation;

namespace CrudeTower.Game.UI;

/// <summary>
/// The root of the interface: one reference to every panel and the open-panel count. For now it
/// holds the panels the economy talks to; the others join as they are built.
/// </summary>
public sealed class GameUIHandler : Component
{
    public LoadingHandler loadingHandler = null!;
    public MainMenuHandler mainMenuHandler = null!;
    public StoreHandler storeHandler = null!;
    public LanguageHandler languageHandler = null!;
    public LeaderboardHandler leaderboardHandler = null!;
    public ResetHandler resetHandler = null!;
    public FBIHandler fbiHandler = null!;
    public CustomizeClaimTwo customizeClaimTwo = null!;

    /// <summary>Reference only; not initialised here.</summary>
    public ParticleHandler? CoinParticleHandler;

    public EventsHandler eventHandler = null!;

    public GameManager? gameManager { get; private set; }

    /// <summary>Open panels; never below 0, not saved. At 0 the main screen is free.</summary>
    public int ActivePanelCount { get; private set; }

    /// <summary>Start-up: the panels in their fixed order, then the loading panel opens.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        loadingHandler.OnInitialise(manager);
        customizeClaimTwo.OnInitialise(manager);
        mainMenuHandler.OnInitialise(manager);
        storeHandler.OnInitialise(manager);
        languageHandler.OnInitialise(manager);
        leaderboardHandler.OnInitialise(manager);
        resetHandler.OnInitialise(manager);
        eventHandler.OnInitialise(manager);
        fbiHandler.OnInitialise(manager);
        loadingHandler.OnEnterAnimation();
    }

    /// <summary>Counts a panel in (true) or out (false, never below 0), then locks or frees the building.</summary>
    public void ActivePanel(bool em)
    {
        ActivePanelCount = em ? ActivePanelCount + 1 : Math.Max(0, ActivePanelCount - 1);
        var free = ActivePanelCount <= 0;
        if (gameManager == null)
            return;
        gameManager.ScrollActive = free;
        gameManager.audioHandler.ToggleClicker(!free);
    }
}
