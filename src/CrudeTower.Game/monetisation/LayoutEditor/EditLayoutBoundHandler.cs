using CrudeTower.Engine.Core;
using CrudeTower.Engine.World;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Monetisation.LayoutEditor;

/// <summary>
/// A zone the layout editor's objects must stay out of (above the top built floor, below the
/// ground floor). Once armed, a movable object entering or staying in it marks the selection out
/// of bounds and one leaving clears the mark; an object found in it while nothing is moved goes
/// back to its default placement.
/// </summary>
public sealed class EditLayoutBoundHandler : Component, ITriggerListener
{
    public GameManager? gameManager { get; private set; }

    public bool armed { get; private set; }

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
        if (!armed || gameManager == null || !other.Tag.Contains(EditLayoutHandler.MovableTag, StringComparison.Ordinal))
            return;
        var editor = gameManager.editLayoutHandler;
        editor.MovableOutOfBound = inside;
        editor.CheckIfObjectOrCharacterOnCollider(other.GameObject.Name);
    }
}
