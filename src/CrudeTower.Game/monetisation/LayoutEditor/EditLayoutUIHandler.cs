using System.Globalization;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Monetisation.LayoutEditor;

/// <summary>
/// The layout editor's overlay: opens and closes the editor, shows the selected object's buttons
/// (layer up and down, flip, close, accept, with the layer number) and runs the per-floor reset:
/// a button over each built floor, a yes/no confirmation, and a spinner while the reset tween
/// runs. While the layout tutorial runs every button of the panel is inert (the tutorial drives
/// accept and the reset view itself). The back key presses the front-most of the confirmation's
/// no, the reset view's back, the selection's cancel and the exit, so it steps back one view at a time.
/// </summary>
public sealed partial class EditLayoutUIHandler : Component
{
    /// <summary>The main screen's menus the editor hides while it is open.</summary>
    private static readonly string[] MainScreenMenus = { "Hud", "RightColumn", "BottomLift", "BoostColumn" };

    public GameManager? gameManager { get; private set; }

    public EditLayoutView View { get; private set; } = null!;

    /// <summary>The reset buttons' anchors, one per floor in floor order (registered by the floors).</summary>
    public List<Transform> floorButtonTransforms { get; } = new();

    /// <summary>One flag per reset button: shown in the reset view.</summary>
    public List<bool> resetButtonData { get; } = new();

    /// <summary>The selected object's number.</summary>
    public int moveableIndex { get; set; } = -1;

    public bool resetPanelActive { get; private set; }

    public bool editTutorialActive { get; private set; }

    public int resetFloorIndex { get; private set; }

    /// <summary>The panel is open (shown and counted in).</summary>
    public bool IsOpen { get; private set; }

    private EditLayoutHandler Editor => gameManager!.editLayoutHandler;

    /// <summary>By the panel registry: one flag per reset button, hidden.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        resetButtonData.Clear();
        resetButtonData.AddRange(View.resetButtons.Select(_ => false));
        GameObject.SetActive(false);
    }

    /// <summary>With the interface, so the editor can take the red borders before start-up.</summary>
    internal void Build(Func<string, string> translate) => View = EditLayoutLayout.Build(this, translate);

    /// <summary>A floor registers its reset button's place at its first initialisation, in floor order.</summary>
    public void AddFloorButtonTransfromToList(Transform floorButton) => floorButtonTransforms.Add(floorButton);

    /// <summary>Opens the editor (the main screen's layout button, the catalogue's locate).</summary>
    public void OnEnterAnimation()
    {
        var manager = gameManager!;
        manager.gameUIHandler.notificationHandler.OnHoldNotification = true;
        manager.MobileAdHandler.ToggleBannerAds(false);
        if (!IsOpen)
            manager.gameUIHandler.ActivePanel(true);
        IsOpen = true;
        GameObject.SetActive(true);
        ToggleMovableSelected(false);
        Editor.ToggleColliders(true, false);
        Editor.EditLayoutActive = true;
        manager.MobileAdHandler.EditLayoutActive = true;
        ToggleMainScreenMenus(false);
        manager.gameUIHandler.mainMenuHandler.GlobalPrestigeStoreTutorialActive = true;
        if (manager.tutorialHandler.EditTutorialDone)
            manager.cameraHandler.EditLayoutScrollActive = true;
    }

    /// <summary>The exit button; inert during the layout tutorial.</summary>
    public void OnClickExitLayoutButton()
    {
        if (editTutorialActive)
            return;
        OnExitAnimation();
    }

    /// <summary>Leaves the editor for the main screen; a tap-selection during the visit reports the layout mission objective once.</summary>
    public void OnExitAnimation()
    {
        var manager = gameManager!;
        manager.gameUIHandler.notificationHandler.OnHoldNotification = false;
        manager.cameraHandler.EditLayoutScrollActive = false;
        manager.gameUIHandler.mainMenuHandler.GlobalPrestigeStoreTutorialActive = false;
        Editor.EditLayoutActive = false;
        manager.MobileAdHandler.EditLayoutActive = false;
        manager.MobileAdHandler.ToggleBannerAds(true);
        ToggleMovableSelected(false);
        Editor.ToggleColliders(false, false);
        GameObject.SetActive(false);
        ButtonSound();
        if (IsOpen)
            manager.gameUIHandler.ActivePanel(false);
        IsOpen = false;
        manager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
        ToggleMainScreenMenus(true);
        if (!Editor.HelloMovement)
            return;
        Editor.HelloMovement = false;
        manager.objectiveManager.ObjectiveEditLayout();
    }

    public void OnClickLayerUpButton()
    {
        if (editTutorialActive)
            return;
        Editor.MovableLayerUp();
        ToggleLayerDownElements(false);
        ButtonSound();
    }

    public void OnClickLayerDownButton()
    {
        if (editTutorialActive)
            return;
        Editor.MovableLayerDown();
        ButtonSound();
    }

    public void OnClickFlipButton()
    {
        if (editTutorialActive)
            return;
        Editor.FlipMovable();
        ButtonSound();
    }

    /// <summary>Cancels the selection: the object snaps back to where it was selected.</summary>
    public void OnClickCloseButton()
    {
        if (editTutorialActive)
            return;
        ToggleMovableSelected(false);
        Editor.ResetProgress();
        Editor.GoToNormal();
        gameManager!.cameraHandler.EditLayoutScrollActive = true;
        gameManager.tutorialHandler.CheckForEditLayoutResetTutorial();
        ButtonSound();
    }

    /// <summary>Keeps the new placement and saves it. The layout tutorial calls it too.</summary>
    public void OnClickAcceptButton()
    {
        if (editTutorialActive)
            return;
        ToggleMovableSelected(false);
        Editor.GoToNormal();
        Editor.SaveMovableData();
        gameManager!.cameraHandler.EditLayoutScrollActive = true;
        gameManager.tutorialHandler.CheckForEditLayoutResetTutorial();
        ButtonSound();
    }

    /// <summary>The layer label: "Layer" and the number.</summary>
    public void UpdateLayerID(int layer) =>
        View.layerText.Value = gameManager!.Translate("EditLayout/layer") + " " + layer.ToString(CultureInfo.InvariantCulture);

    /// <summary>The selected object's buttons with <paramref name="em"/>, the reset button and its dot without; the exit button greyed while selected.</summary>
    public void ToggleMovableSelected(bool em)
    {
        View.exitButton.GameObject.SetActive(true);
        View.selectionBar.SetActive(em);
        View.layerObject.SetActive(em);
        View.resetButton.GameObject.SetActive(!em);
        View.notificationObject.SetActive(!em);
        Grey(View.exitButton, View.exitEffectElement, em);
    }

    /// <summary>The accept button greyed and not clickable while the object is out of bounds.</summary>
    public void ToggleAcceptElements(bool outOfBound) => Grey(View.acceptButton, View.acceptEffectElement, outOfBound);

    public void ToggleLayerDownElements(bool disable) => Grey(View.layerDownButton, View.layerDownEffectElement, disable);

    /// <summary>The reset view's back button and the exit button clickable with <paramref name="em"/>.</summary>
    public void ToggleResetBackButton(bool em)
    {
        Grey(View.exitResetButton, View.exitResetEffectElement, !em);
        Grey(View.exitButton, View.exitEffectElement, !em);
    }

    /// <summary>Selects object <paramref name="movableIndex"/> on the panel: its buttons show.</summary>
    public void MoveableSelected(int movableIndex)
    {
        moveableIndex = movableIndex;
        ToggleMovableSelected(true);
    }

    /// <summary>The layout tutorial started or ended.</summary>
    public void OnTutorialStateChange() => editTutorialActive = gameManager!.tutorialHandler.EditLayoutTutorialInProgress;

    public void ToggleBottomPanel(bool em) => View.bottomPanel.SetActive(em);

    private void ButtonSound() => gameManager!.audioHandler.PlaySfx(AudioClipType.ButtonSound);

    private static void Grey(Button button, GameObject veil, bool greyed)
    {
        button.Interactable = !greyed;
        veil.SetActive(greyed);
    }

    private void ToggleMainScreenMenus(bool show)
    {
        var screen = gameManager!.gameUIHandler.mainMenuHandler.View.Root;
        foreach (var name in MainScreenMenus)
            screen.Find(name)?.SetActive(show);
    }
}
