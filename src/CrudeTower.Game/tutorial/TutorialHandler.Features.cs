namespace CrudeTower.Game.Tutorial;

/// <summary>
/// The feature tutorials' entries. They are not in the game yet: each call is recorded and
/// answers at once, so nothing waits on them.
/// </summary>
public sealed partial class TutorialHandler
{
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
}
