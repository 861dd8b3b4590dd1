using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Tutorial;

/// <summary>The tutorial director; not built yet. Its stored completion flag is already the gate others read.</summary>
public sealed class TutorialHandler : Component
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    public GameManager? gameManager { get; private set; }

    /// <summary>The first-time tutorial is finished (stored flag "didtutorialfinish").</summary>
    public bool TutorialCompleted
    {
        get => SavedPlayerData.GetFlag(StoredKeys.TutorialCompleted);
        set => SavedPlayerData.SetFlag(StoredKeys.TutorialCompleted, value);
    }

    /// <summary>The layout-editor tutorial is finished (stored flag "EditTutorialDone").</summary>
    public bool EditTutorialDone
    {
        get => SavedPlayerData.GetFlag(StoredKeys.EditTutorialDone);
        set => SavedPlayerData.SetFlag(StoredKeys.EditTutorialDone, value);
    }

    /// <summary>The decor catalogue's tutorial is finished (stored flag "CustomizeTutorialCompleted").</summary>
    public bool CustomizeTutorialCompleted
    {
        get => SavedPlayerData.GetFlag(StoredKeys.CustomizeTutorialCompleted);
        set => SavedPlayerData.SetFlag(StoredKeys.CustomizeTutorialCompleted, value);
    }

    /// <summary>The layout editor's tutorial (or its reset tutorial) is running.</summary>
    public bool EditLayoutTutorialInProgress { get; set; }

    /// <summary>The layout tutorial's practice object lies in its target zone.</summary>
    public bool EditLayoutMovedToFinalPosition { get; set; }

    /// <summary>Start-up, after the save is loaded and the lists are aligned, before the money ledger.</summary>
    public void OnLoadTutorial(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }

    public void UpdateCurrencySymbol(string symbol) => NotYetBuilt.Call(this, symbol);

    /// <summary>A tap on the building, for the tap exercise.</summary>
    public void TapTapClick() => NotYetBuilt.Call(this);

    /// <summary>The black-market tutorial is in progress (stored flag "BlackMarketTutorialActive").</summary>
    public bool BlackMarketTutorialActive
    {
        get => SavedPlayerData.GetFlag(StoredKeys.BlackMarketTutorialActive);
        set => SavedPlayerData.SetFlag(StoredKeys.BlackMarketTutorialActive, value);
    }

    /// <summary>The black-market tutorial is finished (stored flag "BlackMarketTutorialCompleted").</summary>
    public bool BlackMarketTutorialCompleted
    {
        get => SavedPlayerData.GetFlag(StoredKeys.BlackMarketTutorialCompleted);
        set => SavedPlayerData.SetFlag(StoredKeys.BlackMarketTutorialCompleted, value);
    }

    /// <summary>The decor locate tutorial is finished (stored flag "CustomizeLocateTutorialCompleted").</summary>
    public bool CustomizeLocateTutorialCompleted
    {
        get => SavedPlayerData.GetFlag(StoredKeys.CustomizeLocateTutorialCompleted);
        set => SavedPlayerData.SetFlag(StoredKeys.CustomizeLocateTutorialCompleted, value);
    }

    /// <summary>The prestige-store tutorial is finished (stored flag "PrestigeStoreCompleted").</summary>
    public bool PrestigeStoreCompleted
    {
        get => SavedPlayerData.GetFlag(StoredKeys.PrestigeStoreCompleted);
        set => SavedPlayerData.SetFlag(StoredKeys.PrestigeStoreCompleted, value);
    }

    /// <summary>The prestige tutorial is finished (stored flag "PrestigeTutorialCompleted").</summary>
    public bool PrestigeTutorialCompleted
    {
        get => SavedPlayerData.GetFlag(StoredKeys.PrestigeTutorialCompleted);
        set => SavedPlayerData.SetFlag(StoredKeys.PrestigeTutorialCompleted, value);
    }

    /// <summary>The layout-reset tutorial is finished (stored flag "EditResetTutorialDone").</summary>
    public bool EditResetTutorialDone
    {
        get => SavedPlayerData.GetFlag(StoredKeys.EditResetTutorialDone);
        set => SavedPlayerData.SetFlag(StoredKeys.EditResetTutorialDone, value);
    }

    /// <summary>The leaderboard tutorial is finished (stored flag "GlobalLeaderboardTutorialCompleted").</summary>
    public bool GlobalLeaderboardTutorialCompleted
    {
        get => SavedPlayerData.GetFlag(StoredKeys.GlobalLeaderboardTutorialCompleted);
        set => SavedPlayerData.SetFlag(StoredKeys.GlobalLeaderboardTutorialCompleted, value);
    }

    /// <summary>The profile tutorial is finished (stored flag "PlayerProfileTutorialCompleted").</summary>
    public bool PlayerProfileTutorialCompleted
    {
        get => SavedPlayerData.GetFlag(StoredKeys.PlayerProfileTutorialCompleted);
        set => SavedPlayerData.SetFlag(StoredKeys.PlayerProfileTutorialCompleted, value);
    }

    /// <summary>A hold click, for the hold exercise.</summary>
    public void TapHoldClick() => NotYetBuilt.Once(this);

    /// <summary>First launch, at the end of loading: the tutorial takes the main screen.</summary>
    public void SetMainMenuState() => NotYetBuilt.Call(this);

    /// <summary>End of loading: starts or resumes the tutorial.</summary>
    public void OnInit() => NotYetBuilt.Call(this);

    /// <summary>Starts the prestige-store tutorial.</summary>
    public void OnClickPrestigeStore(bool em) => NotYetBuilt.Call(this, em.ToString());

    /// <summary>The main screen's return from level 3: the layout-editor tutorial, if owed.</summary>
    public void CheckForEditLayoutTutorial() => NotYetBuilt.Once(this);

    /// <summary>Entering the layout editor from the hub: the layout-reset tutorial, if owed.</summary>
    public void CheckForEditLayoutResetTutorial() => NotYetBuilt.Call(this);

    /// <summary>Moves the layout tutorial to <paramref name="stepNumber"/>.</summary>
    public void EditLayoutTutorial(int stepNumber) => NotYetBuilt.Call(this, stepNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The layout tutorial's drag hint comes back (the practice object was dropped short of its target).</summary>
    public void EnableEditLayoutDragObjectTutorial() => NotYetBuilt.Once(this);

    /// <summary>The layout tutorial's drag hint goes (a drag started).</summary>
    public void DisableEditLayoutDragObjectTutorial() => NotYetBuilt.Once(this);

    /// <summary>
    /// Starts or advances the decor catalogue's tutorial. Until it is built, its start hands the
    /// catalogue its close button back at once, so the catalogue never traps the player.
    /// </summary>
    public void OnClickCustomizeTutorialNext(bool increment)
    {
        NotYetBuilt.Call(this, increment.ToString());
        gameManager?.gameUIHandler.customizePanelHandler.ToggleCloseButton(true);
    }

    /// <summary>Starts or advances the decor locate tutorial; until it is built, the same as <see cref="OnClickCustomizeTutorialNext"/>.</summary>
    public void ActiveCustomizeLocateTutorial(bool increment)
    {
        NotYetBuilt.Call(this, increment.ToString());
        gameManager?.gameUIHandler.customizePanelHandler.ToggleCloseButton(true);
    }

    /// <summary>Starts or advances the profile tutorial.</summary>
    public void OnClickPlayerProfileTutorialNext(bool em) => NotYetBuilt.Once(this);

    /// <summary>Starts or advances the leaderboard tutorial.</summary>
    public void OnClickGlobalLeaderboardTutorialNext(bool em) => NotYetBuilt.Once(this);

    /// <summary>
    /// Starts or advances the black-market tutorial. Until it is built, a start from the main
    /// screen ends it again at the next frame (once the main screen has been left for it): the
    /// level may be saved again and the main screen comes back.
    /// </summary>
    public void OnClickBlackMarketTutorialNext(bool em)
    {
        NotYetBuilt.Call(this, em.ToString());
        if (!em && BlackMarketTutorialActive)
            Invoke(EndBlackMarketTutorial, 0f);
    }

    private void EndBlackMarketTutorial()
    {
        BlackMarketTutorialActive = false;
        if (gameManager == null)
            return;
        gameManager.currencyHandler.BlackMarketTutorialActive(false);
        gameManager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
    }

    /// <summary>Moves the first-time tutorial to its next step (the first territory purchase).</summary>
    public void OnClickTutorialNext() => NotYetBuilt.Call(this);

    /// <summary>Advances the first-time tutorial when it waits for what just happened (an operation purchase, a collection).</summary>
    public void ShowNextTutorialFunction() => NotYetBuilt.Call(this);
}
