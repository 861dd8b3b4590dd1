using CrudeTower.Game.Tutorial.Features;

namespace CrudeTower.Game.Tutorial;

/// <summary>
/// The layout editor's tutorial, steps 1 to 10, in memory (a relaunch starts it again from its
/// first page): two pages on the main screen, the layout button, the practice rack tapped and
/// dragged onto its target on the ground floor, four pages about the editor, and the rack's new
/// place kept. Steps act only in order, so a late or repeated call from the editor changes nothing.
/// </summary>
public sealed partial class TutorialHandler
{
    private EditLayoutTutorialView? _editLayoutView;
    private bool _editLayoutCountHeld;
    private bool _layoutButtonWired;

    /// <summary>The layout tutorial's current step; −1 before it starts.</summary>
    public int EditLayoutTutorialNumber { get; private set; } = -1;

    /// <summary>The layout and layout-reset tutorials' pages.</summary>
    public EditLayoutTutorialView EditLayoutView => _editLayoutView!;

    /// <summary>
    /// From the main screen's return at its level, with the main screen free: starts the tutorial
    /// unless it is done. Not during the first-time tutorial, whose pages the level-up can return to.
    /// </summary>
    public void CheckForEditLayoutTutorial()
    {
        if (EditLayoutTutorialInProgress || gameManager == null || !TutorialCompleted)
            return;
        EditLayoutTutorialInProgress = !EditTutorialDone;
        if (EditTutorialDone)
            return;
        EditLayoutTutorialNumber = 0;
        canClick = true;
        EditLayoutTutorial(1);
    }

    /// <summary>Moves the layout tutorial to <paramref name="stepNumber"/>; only the step right after the current one, and only while a tap is allowed.</summary>
    public void EditLayoutTutorial(int stepNumber)
    {
        if (!EditLayoutTutorialInProgress || stepNumber != EditLayoutTutorialNumber + 1 || !canClick || gameManager == null)
            return;
        EditLayoutTutorialNumber = stepNumber;
        DisableAll();
        canClick = false;
        var ui = gameManager.gameUIHandler;
        var panel = ui.editLayoutUIHandler;
        var ground = gameManager.floorsManager.floors[0];
        switch (stepNumber)
        {
            case 1:
                ActiveTimer();
                ShowLayoutPage(1);
                HoldEditLayoutCount(true);
                ui.mainMenuHandler.GlobalUnlockInProcess = true;
                ui.notificationHandler.OnHoldNotification = true;
                gameManager.cameraHandler.UpdateFloorIndex(0);
                ground.EnableEditTutorialObjects();
                panel.OnTutorialStateChange();
                gameManager.editLayoutHandler.EditLayoutActive = true;
                break;
            case 2:
                canClick = true;
                ShowLayoutPage(2);
                break;
            case 3:
                // The editor is open and counts itself in: the tutorial's hold on the main screen ends.
                ActiveTimer();
                ShowLayoutPage(3);
                HoldEditLayoutCount(false);
                ui.mainMenuHandler.GlobalUnlockInProcess = false;
                panel.ToggleBottomPanel(false);
                panel.ToggleResetBackButton(false);
                break;
            case 4:
                canClick = true;
                ShowLayoutPage(4);
                break;
            case 5:
                canClick = true;
                ShowLayoutPage(5);
                ground.ToggleEditTutorialHighlightObjects(true);
                EnableEditLayoutDragObjectTutorial();
                break;
            case 6:
                DisableClickAnimation();
                EditLayoutView.DragHint.GameObject.SetActive(false);
                ActiveTimer();
                ShowLayoutPage(6);
                ground.ToggleEditTutorialHighlightObjects(false);
                panel.ToggleBottomPanel(true);
                break;
            case 7 or 8 or 9:
                ActiveTimer();
                ShowLayoutPage(stepNumber);
                break;
            case 10:
                panel.ToggleResetBackButton(true);
                EditLayoutTutorialInProgress = false;
                EditTutorialDone = true;
                panel.OnTutorialStateChange();
                panel.OnClickAcceptButton();
                break;
        }

        if (EditLayoutEvent(stepNumber) is { } name)
            Send(name);
    }

    /// <summary>The analytics event of layout step <paramref name="step"/>: "tutorial_edit_layout_01" at step 2 to "_09" at step 10; none at step 1.</summary>
    public static string? EditLayoutEvent(int step) =>
        step is >= 2 and <= 10 ? "tutorial_edit_layout_0" + (step - 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : null;

    /// <summary>At step 5 only: the drag hint comes back a second after a drop short of the target.</summary>
    public void EnableEditLayoutDragObjectTutorial()
    {
        if (!EditLayoutTutorialInProgress || EditLayoutTutorialNumber != 5)
            return;
        EnableClickAnimation();
    }

    /// <summary>At step 5 only: a drag started, the hint goes.</summary>
    public void DisableEditLayoutDragObjectTutorial()
    {
        if (!EditLayoutTutorialInProgress || EditLayoutTutorialNumber != 5)
            return;
        DisableClickAnimation();
        EditLayoutView.DragHint.GameObject.SetActive(false);
    }

    /// <summary>Builds the layout tutorials' pages with the director; their taps move to the next step.</summary>
    private void BuildEditLayoutTutorials(Func<string, string> translate)
    {
        _editLayoutView = EditLayoutTutorialView.Build(View, translate);
        foreach (var page in _editLayoutView.Layout)
            if (page.TapButton is { } button)
                button.OnClick += () => OnClickFeaturePage(() => EditLayoutTutorial(EditLayoutTutorialNumber + 1));
        foreach (var page in _editLayoutView.Reset)
            page.TapButton!.OnClick += () => OnClickFeaturePage(() => EditLayoutResetTutorial(EditLayoutResetTutorialNumber + 1));
    }

    private void OnClickFeaturePage(Action next)
    {
        PlayButtonAudio();
        next();
    }

    /// <summary>The layout editor opened from the layout button while the second page points at it.</summary>
    private void OnEditLayoutButton()
    {
        if (EditLayoutTutorialNumber == 2 && gameManager!.gameUIHandler.editLayoutUIHandler.IsOpen)
            EditLayoutTutorial(3);
    }

    private void ShowLayoutPage(int number)
    {
        if (number == 2)
            WireLayoutButton();
        EditLayoutView.Layout[number - 1].GameObject.SetActive(true);
    }

    // The hub's own handler is on the button first, so the editor is open when this one runs.
    private void WireLayoutButton()
    {
        if (_layoutButtonWired)
            return;
        _layoutButtonWired = true;
        gameManager!.gameUIHandler.mainMenuHandler.View.EditLayout.Button.OnClick += OnEditLayoutButton;
    }

    private void HoldEditLayoutCount(bool hold)
    {
        if (hold == _editLayoutCountHeld)
            return;
        _editLayoutCountHeld = hold;
        gameManager!.gameUIHandler.ActivePanel(hold);
    }
}
