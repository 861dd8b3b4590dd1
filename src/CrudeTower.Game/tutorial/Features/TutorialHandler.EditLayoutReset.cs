using CrudeTower.Game.UI.MainMenu;

namespace CrudeTower.Game.Tutorial;

/// <summary>
/// The layout-reset tutorial, steps 1 to 3, in memory: once the layout tutorial is done, the
/// first visit to the editor (or the first accept or cancel there) shows a page, opens the reset
/// view with a button over each built floor, and hands the editor back.
/// </summary>
public sealed partial class TutorialHandler
{
    /// <summary>The layout-reset tutorial's current step; −1 before it starts.</summary>
    public int EditLayoutResetTutorialNumber { get; private set; } = -1;

    /// <summary>The editor opened from the hub, or a selection there accepted or cancelled: starts the reset tutorial when it is owed.</summary>
    public void CheckForEditLayoutResetTutorial()
    {
        if (gameManager == null || EditLayoutTutorialInProgress || !EditTutorialDone || EditResetTutorialDone)
            return;
        var gate = gameManager.gameUIHandler.mainMenuHandler.Gates[FeatureGates.EditLayoutTutorial];
        if (SavedPlayerData.Level < gate.Level)
            return;
        EditLayoutTutorialInProgress = true;
        canClick = true;
        EditLayoutResetTutorialNumber = 0;
        EditLayoutResetTutorial(1);
    }

    /// <summary>Moves the reset tutorial to <paramref name="stepNumber"/>; only the step right after the current one, and only while a tap is allowed.</summary>
    public void EditLayoutResetTutorial(int stepNumber)
    {
        if (!EditLayoutTutorialInProgress || stepNumber != EditLayoutResetTutorialNumber + 1 || !canClick || gameManager == null)
            return;
        EditLayoutResetTutorialNumber = stepNumber;
        DisableAll();
        canClick = false;
        var panel = gameManager.gameUIHandler.editLayoutUIHandler;
        var camera = gameManager.cameraHandler;
        switch (stepNumber)
        {
            case 1:
                ActiveTimer();
                EditLayoutView.Reset[0].GameObject.SetActive(true);
                panel.OnTutorialStateChange();
                camera.EditLayoutScrollActive = false;
                panel.ToggleResetBackButton(false);
                break;
            case 2:
                ActiveTimer();
                EditLayoutView.Reset[1].GameObject.SetActive(true);
                panel.OnClickResetButton();
                Send("tutorial_reset_edit_layout_01");
                camera.EditLayoutScrollActive = false;
                panel.ToggleResetBackButton(false);
                break;
            case 3:
                EditResetTutorialDone = true;
                EditLayoutTutorialInProgress = false;
                panel.OnTutorialStateChange();
                Send("tutorial_reset_edit_layout_02");
                camera.EditLayoutScrollActive = true;
                panel.ToggleResetBackButton(true);
                break;
        }
    }
}
