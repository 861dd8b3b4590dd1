using CrudeTower.Engine.Core;
using CrudeTower.Engine.Input;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.UI.BackKey;

/// <summary>
/// Put on a button: the back key presses it (runs its click handlers) while it is shown and
/// interactable, the first-time tutorial is finished and no notice overlay is up.
/// <see cref="BackKeyHandler"/> hands each press to the front-most such button that takes it,
/// so a press never reaches two of them.
/// </summary>
public class AndroidBackButton : Component, IBackKeyListener
{
    /// <summary>The button pressed; the one on the same object unless set.</summary>
    public Button? button;

    /// <summary>Found in the scene at creation unless set.</summary>
    public GameManager? gameManager;

    /// <summary>Whether this button takes the back key now.</summary>
    public virtual bool TakesBackKey =>
        button is { IsInteractable: true } && gameManager is { } manager && !manager.SomeOverlayActive && manager.tutorialHandler.TutorialCompleted;

    /// <summary>Presses the button as a tap would; false when it could not be pressed.</summary>
    public bool Press() => button?.Click() ?? false;

    void IBackKeyListener.PressBack() => Press();

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        gameManager ??= GameObject.Scene?.FindComponents<GameManager>(includeInactive: true).FirstOrDefault();
    }
}
