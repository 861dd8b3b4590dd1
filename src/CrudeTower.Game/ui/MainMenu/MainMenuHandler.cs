using CrudeTower.Engine.Core;
using CrudeTower.Engine.Routines;
using CrudeTower.Engine.World;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Missions.Chain;
using CrudeTower.Game.Monetisation.Deals;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.UI.MainMenu;

/// <summary>
/// The main screen laid over the building. Its widgets (<see cref="View"/>) are built with the
/// scene; <see cref="OnInitialise"/> runs at the panel registry's fourth step, and the per-frame
/// work starts once loading is done. This file owns its state, the start-up, the frame and the
/// back key; each other concern has its own file:
/// <c>.Hud</c> the balance, income and level texts (from the ledger's announcements),
/// <c>.InfoBubbles</c> the three info bubbles, <c>.Hub</c> the buttons that open the panels,
/// <c>.Clicks</c> taps and holds, <c>.Boosts</c> double income and the auto-clickers,
/// <c>.CoolDowns</c> the three cooling-down buttons, and <c>.Return</c> the routine through
/// which every panel returns here.
/// </summary>
public sealed partial class MainMenuHandler : Component
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    public const string Category = "MainMenu";

    /// <summary>Seconds an info bubble stays open.</summary>
    public const float InfoSeconds = 4f;

    private WaitForSeconds _oneSecond = new(1f);
    private WaitForSeconds _fourSeconds = new(InfoSeconds);

    public GameManager? gameManager { get; private set; }

    /// <summary>The widgets; built with the scene, before start-up.</summary>
    public MainScreenView View { get; set; } = null!;

    /// <summary>The level, prestige and tutorial rules of the hub's buttons and of the return routine; built with the scene.</summary>
    public FeatureGates Gates { get; set; } = null!;

    /// <summary>The tap tracker that counts every automatic click (set with the scene).</summary>
    public ClickObjective? clickObjective { get; set; }

    public Camera2D? mainCamera { get; private set; }

    /// <summary>Prefix of the money texts.</summary>
    public string currencySymbol { get; private set; } = "$";

    /// <summary>The last level text received.</summary>
    public string levelString { get; private set; } = "";

    public int currentPlayerLevel { get; private set; }

    public int currentMission { get; private set; }

    /// <summary>The upgrade panel has been opened once in this run.</summary>
    public bool firstTimeOpenedMenuTab { get; private set; }

    public bool canShowBlackMarketCondition { get; private set; }

    /// <summary>The game area is squarer than 1 : 1.4 (read by the ad service for the banner).</summary>
    public bool IPadDevice { get; private set; }

    public bool passiveTimerUpdated { get; private set; }

    /// <summary>When the passive income store is full, as read at the last refresh.</summary>
    public DateTime passiveNotificationSystemDateTimeForUpdate { get; private set; }

    public bool isInitialise { get; private set; }

    /// <summary>The black-market tutorial has been started from the main screen (set once, never cleared).</summary>
    public bool BlackMarketNotificaton
    {
        get => SavedPlayerData.GetFlag(StoredKeys.BlackMarketNotificaton);
        set => SavedPlayerData.SetFlag(StoredKeys.BlackMarketNotificaton, value);
    }

    /// <summary>True when the device time is at or past the passive full time read at the last refresh.</summary>
    public bool IsPassiveIncomeFull => Host.DeviceClock.Now >= passiveNotificationSystemDateTimeForUpdate;

    private GameUIHandler Ui => gameManager!.gameUIHandler;

    private AudioHandler Audio => gameManager!.audioHandler;

    private bool NoPanelOpen => Ui.ActivePanelCount <= 0;

    /// <summary>By the panel registry, fourth. The money texts take the saved currency symbol from here on.</summary>
    public void OnInitialise(GameManager manager)
    {
        mainCamera = Host.MainCamera;
        AutoClickTotalSecondChanged = true;
        _oneSecond = new WaitForSeconds(1f);
        _fourSeconds = new WaitForSeconds(InfoSeconds);
        View.DoubleIncomeDial.SetActive(false);
        UpdateX2Timer = X2ClickTotalSecond > 0;

        gameManager = manager;
        currencySymbol = manager.CurrencySymbol;
        ListenToLedger();
        CloseInfoContainers();
        View.CheatButton.SetActive(manager.testMode);
        View.FpsObject.SetActive(manager.testMode);

        var area = Host.Screen.GameArea;
        IPadDevice = area.Width > 0 && area.Height / area.Width < 1.4f;

        var tutorial = manager.tutorialHandler;
        canShowBlackMarketCondition = tutorial.GlobalLeaderboardTutorialCompleted;
        if (!canShowBlackMarketCondition)
            canShowBlackMarketCondition = !IsOpen(FeatureGates.BlackMarket, SavedPlayerData.Level);
        if (tutorial.BlackMarketTutorialCompleted)
            canShowBlackMarketCondition = false;

        isInitialise = true;
    }

    /// <summary>Leaving the main screen for a panel: the building stops scrolling, the hand pointer and the info bubbles go. The argument is not used.</summary>
    public void OnExitAnimation(bool disable = false)
    {
        if (gameManager != null)
            gameManager.ScrollActive = false;
        passiveTimerUpdated = false;
        View.LayoutHandPointer.SetActive(false);
        CloseInfoContainers();
    }

    /// <summary>
    /// Each frame once initialised and loading is done: the passive badge, the deal timer, and the
    /// watch for a held finger. The back key comes through <see cref="OnBackKey"/>.
    /// </summary>
    protected override void Update()
    {
        if (!isInitialise || gameManager == null || !Ui.loadingHandler.LoadingDone)
            return;
        RefreshPassiveBadge();
        if (Host.Instance<SpecialDeals>() is { } deals)
            UpdateDealTimer(deals.status);
        WatchHold();
    }

    /// <summary>
    /// The back key when no shown panel took it: with the main screen free (loading done, the
    /// building scrolling, no panel open, the first-time tutorial finished, no notice overlay up)
    /// the quit prompt opens. Returns whether it took the press.
    /// </summary>
    public bool OnBackKey()
    {
        if (!isInitialise || gameManager == null || !Ui.loadingHandler.LoadingDone)
            return false;
        if (!gameManager.ScrollActive || !NoPanelOpen || !gameManager.tutorialHandler.TutorialCompleted || gameManager.SomeOverlayActive)
            return false;
        if (!Host.Input.TryConsumeBack())
            return false;
        Ui.QuitPanel.OnEnterAnimation();
        return true;
    }

    /// <summary>The app going to the background ends a hold.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            EndHold();
    }

    /// <summary>The gate of <paramref name="feature"/> is open at <paramref name="level"/>, with the prestige level, mission and tutorial flags as they are now.</summary>
    private bool IsOpen(string feature, int level) => Gates[feature].IsOpen(GateStateAt(level));

    private GateState GateStateAt(int level)
    {
        var tutorial = gameManager!.tutorialHandler;
        return new GateState(level, Ui.resetHandler.PrestigeLevel, CurrentMissionNumber, flag => FeatureGates.TutorialFlag(tutorial, flag));
    }

    private int CurrentMissionNumber => SavedPlayerData.GetInt(StoredKeys.CurrentMission);

    private void ButtonSound() => Audio.PlaySfx(AudioClipType.ButtonSound);

    /// <summary>Shows the passive-full badge once the device time reaches the full time read at the last refresh.</summary>
    private void RefreshPassiveBadge()
    {
        var badge = View.PassiveFullBadge;
        if (!badge.ActiveSelf && passiveTimerUpdated && IsPassiveIncomeFull)
            badge.SetActive(true);
    }
}
