using CrudeTower.Engine.Core;
using CrudeTower.Engine.World;
using CrudeTower.Game.Core;
using CrudeTower.Game.Monetisation.LayoutEditor;

namespace CrudeTower.Game.Tutorial.Features;

/// <summary>
/// The layout tutorial's target zone on the ground floor. Once armed, a movable object entering
/// or staying in it marks the practice rack as on its target, and one leaving clears the mark; the
/// editor reads and clears the mark at the drop.
/// </summary>
public sealed class TutorialEditLayoutBoundHandler : Component, ITriggerListener
{
    public GameManager? gameManager { get; private set; }

    public bool armed { get; private set; }

    /// <summary>By the ground floor's initialisation.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        armed = true;
    }

    public void OnTriggerEnter2D(Collider2D other) => Contact(other, inside: true);

    public void OnTriggerStay2D(Collider2D other) => Contact(other, inside: true);

    public void OnTriggerExit2D(Collider2D other) => Contact(other, inside: false);

    private void Contact(Collider2D other, bool inside)
    {
        if (armed && gameManager != null && other.Tag.Contains(EditLayoutHandler.MovableTag, StringComparison.Ordinal))
            gameManager.tutorialHandler.EditLayoutMovedToFinalPosition = inside;
    }
}
