using System.Numerics;

namespace CrudeTower.Game.Monetisation.LayoutEditor;

public sealed partial class EditLayoutUIHandler
{
    /// <summary>Where the layout tutorial's marker sits in the reset view, in world units.</summary>
    public static readonly Vector2 TutorialRackPosition = new(1.75f, 3.92f);

    /// <summary>Opens the reset view: one button over each built floor; object input waits. The layout-reset tutorial calls it too.</summary>
    public void OnClickResetButton()
    {
        var floors = gameManager!.floorsManager;
        for (var i = 0; i < View.resetButtons.Count; i++)
        {
            var built = i <= floors.maxFloor;
            View.resetButtons[i].GameObject.SetActive(built);
            resetButtonData[i] = built;
        }

        resetPanelActive = true;
        ToggleBottomPanel(false);
        View.resetPanel.SetActive(true);
        Editor.ResetLayoutActive = true;
        FollowFloors();
        ButtonSound();
    }

    /// <summary>A floor's reset button: asks for confirmation.</summary>
    public void OnClickResetFloorButton(int floorIndex)
    {
        resetFloorIndex = floorIndex;
        resetPanelActive = false;
        View.resetPanel.SetActive(false);
        View.resetNotificatonPanel.SetActive(true);
        gameManager!.cameraHandler.EditLayoutScrollActive = false;
        ButtonSound();
    }

    public void OnClickResetNoButton()
    {
        BackToResetView();
        ButtonSound();
    }

    /// <summary>Resets the floor asked for; its button goes, the spinner runs until the tween ends and the view closes.</summary>
    public void OnClickResetYesButton()
    {
        BackToResetView();
        ResetFloor(resetFloorIndex);
        if (resetFloorIndex >= 0 && resetFloorIndex < View.resetButtons.Count)
        {
            View.resetButtons[resetFloorIndex].GameObject.SetActive(false);
            resetButtonData[resetFloorIndex] = false;
        }

        ButtonSound();
    }

    /// <summary>Leaves the reset view (also at the end of every reset or snap-back tween); inert during the layout tutorial.</summary>
    public void OnClickResetCloseButton()
    {
        if (editTutorialActive)
            return;
        resetPanelActive = false;
        ToggleBottomPanel(true);
        View.resetPanel.SetActive(false);
        Editor.ResetLayoutActive = false;
        ButtonSound();
    }

    /// <summary>The spinner in place of the reset buttons (false) or the buttons back (true).</summary>
    public void ToggleResetPanel(bool em)
    {
        View.resetLoadingElement.ToggleSpinner(!em);
        View.resetButtonsPanel.SetActive(em);
    }

    /// <summary>With <paramref name="em"/>, each built floor's button as its flag says; without, none.</summary>
    public void ToggleFloorResetButtons(bool em)
    {
        var top = gameManager!.floorsManager.maxFloor;
        for (var i = 0; i < View.resetButtons.Count; i++)
            View.resetButtons[i].GameObject.SetActive(em && i <= top && resetButtonData[i]);
    }

    public void ResetFloor(int floorIndex)
    {
        var floors = gameManager!.floorsManager.floors;
        if (floorIndex >= 0 && floorIndex < floors.Count)
            floors[floorIndex].EditLayoutResetFloor();
    }

    protected override void Update()
    {
        if (resetPanelActive)
            FollowFloors();
    }

    private void BackToResetView()
    {
        resetPanelActive = true;
        View.resetPanel.SetActive(true);
        View.resetNotificatonPanel.SetActive(false);
        gameManager!.cameraHandler.EditLayoutScrollActive = true;
    }

    // Each built floor's button, and the spinner at the chosen floor, stay on their anchors as the view scrolls.
    private void FollowFloors()
    {
        var camera = gameManager!.cameraHandler.Camera;
        var screen = Host.Screen;
        Vector2 OnScreen(Vector2 world) => screen.ScreenToReference(camera.WorldToScreen(world));
        var top = gameManager.floorsManager.maxFloor;
        for (var i = 0; i <= top && i < floorButtonTransforms.Count && i < View.resetButtons.Count; i++)
            View.resetButtons[i].RectTransform.ReferencePosition = OnScreen(floorButtonTransforms[i].Position);
        if (resetFloorIndex >= 0 && resetFloorIndex < floorButtonTransforms.Count)
            View.resetLoadingElement.GetComponent<Engine.UI.RectTransform>()!.ReferencePosition = OnScreen(floorButtonTransforms[resetFloorIndex].Position);
        if (editTutorialActive)
            View.rackImageRect.ReferencePosition = OnScreen(TutorialRackPosition);
    }
}
