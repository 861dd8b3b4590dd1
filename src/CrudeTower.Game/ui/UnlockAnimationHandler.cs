using CrudeTower.Game.Core;

namespace CrudeTower.Game.UI;

/// <summary>
/// The full-screen reveal of a newly hired staff member; its animation is not built yet beyond
/// the panel convention, but it already takes over from the upgrade panel while open and, when
/// closed, marks the member revealed, returns to the main screen and lets the first-time
/// tutorial go on.
/// </summary>
public sealed class UnlockAnimationHandler : SimplePanel
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    /// <summary>The staff row being revealed, set by the hiring code before it opens the reveal.</summary>
    public int unlockCharacterIndex;

    /// <summary>A copy of the first-time tutorial's completion, taken at initialisation.</summary>
    public bool TutorialCompleted { get; set; }

    protected override bool KeepsOpenFlag => true;

    protected override int SortOrder => PanelLayers.Popup;

    protected override string TitleKey => "MainMenu/newHire";

    /// <summary>By the panel registry: stores the manager, hides, and copies the tutorial's completion.</summary>
    public void OnInit(GameManager manager)
    {
        OnInitialise(manager);
        TutorialCompleted = manager.tutorialHandler.TutorialCompleted;
    }

    /// <summary>Opens the reveal of the staff member whose icon is <paramref name="itemIcon"/>; the upgrade panel closes behind it.</summary>
    public void OnEnterAnimation(string itemIcon)
    {
        if (gameManager is { } manager)
        {
            manager.gameUIHandler.mainMenuHandler.GlobalUnlockInProcess = true;
            Open();
            manager.gameUIHandler.threeTabHandler.OnClickCloseButton();
            return;
        }

        Open();
    }

    /// <summary>Closing: the member is marked revealed, the main screen comes back, then the first-time tutorial may advance.</summary>
    public override void OnExitAnimation()
    {
        if (!IsOpen)
            return;
        var saved = SavedPlayerData.SavedCharacterDatas;
        if (unlockCharacterIndex >= 0 && unlockCharacterIndex < saved.Count)
            saved[unlockCharacterIndex].animation = 1;
        if (gameManager != null)
            gameManager.gameUIHandler.mainMenuHandler.GlobalUnlockInProcess = false;
        Close();
        gameManager?.tutorialHandler.ShowNextTutorialFunction();
    }
}
