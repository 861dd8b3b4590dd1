using System.Numerics;
using CrudeTower.Engine.Input;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.World.Floors;

namespace CrudeTower.Game.Monetisation.LayoutEditor;

public sealed partial class EditLayoutHandler
{
    private double onmousebuttondownTime = double.NegativeInfinity;
    private Vector2 touchStart;

    /// <summary>An object is selected.</summary>
    public bool movementActive { get; private set; }

    /// <summary>A drag of the selected object is under way.</summary>
    public bool hasStartPosition { get; private set; }

    /// <summary>
    /// Each frame while the editor is open and no reset runs (pointer = the mouse or the first
    /// touch): with nothing selected, a press released within <see cref="TapThreshold"/> seconds off
    /// the interface selects the object under it; with an object selected, a press off the
    /// interface starts a drag, holding moves the object, and the release keeps it where it is or,
    /// out of bounds, snaps it back.
    /// </summary>
    protected override void Update()
    {
        if (!EditLayoutActive || ResetLayoutActive || ResetAnimationActive || gameManager == null)
            return;
        var input = Host.Input;
        if (!movementActive)
        {
            TapToSelect(input);
            return;
        }

        if (input.PointerDown && !input.IsOverInterface(input.PointerPosition))
            StartDrag(input);
        else if (input.PointerHeld && hasStartPosition && !input.PointerUp)
            DragTo(input);

        if (input.PointerUp)
            Drop();
    }

    private void TapToSelect(InputState input)
    {
        if (input.PointerDown)
            onmousebuttondownTime = Host.Clock.UnscaledTime;
        if (!input.PointerUp || Host.Clock.UnscaledTime - onmousebuttondownTime >= TapThreshold || input.IsOverInterface(input.PointerPosition))
            return;
        var number = MovableUnder(PointerWorld(input));
        if (number < 1)
            return;
        gameManager!.audioHandler.PlaySfx(AudioClipType.ButtonSound);
        var tutorial = gameManager.tutorialHandler;
        if (tutorial.EditLayoutTutorialInProgress && number != TutorialMovableNumber)
            return;
        HelloMovement = true;
        SetDataOnSelect(number);
        movementActive = true;
        hasStartPosition = false;
        UpdateLayerOfSelectedObject();
    }

    private void StartDrag(InputState input)
    {
        touchStart = moveableTransform!.LocalPosition - PointerInParent(input);
        hasStartPosition = true;
        hasBlinkAnimation = false;
        if (!MovableOutOfBound)
            Tint(SelectedColour);
        if (gameManager!.tutorialHandler.EditLayoutTutorialInProgress)
            gameManager.tutorialHandler.DisableEditLayoutDragObjectTutorial();
    }

    private void DragTo(InputState input)
    {
        moveableTransform!.LocalPosition = PointerInParent(input) + touchStart;
        var tutorial = gameManager!.tutorialHandler;
        if (tutorial.EditLayoutTutorialInProgress)
        {
            Tint(MovableOutOfBound ? OutOfBoundColour : tutorial.EditLayoutMovedToFinalPosition ? TargetColour : SelectedColour);
            ShowBorders(MovableOutOfBound);
        }

        // Moving back inside leaves the mark: only a bound zone's exit clears it during a drag.
        if (IsOutOfBounds(moveableTransform.Position))
            MovableOutOfBound = true;
    }

    private void Drop()
    {
        hasStartPosition = false;
        if (IsOutOfBounds(moveableTransform!.Position))
            MovableOutOfBound = true;
        var tutorial = gameManager!.tutorialHandler;
        if (!MovableOutOfBound)
        {
            if (tutorial.EditLayoutTutorialInProgress)
            {
                if (tutorial.EditLayoutMovedToFinalPosition)
                {
                    tutorial.EditLayoutMovedToFinalPosition = false;
                    tutorial.EditLayoutTutorial(6);
                }
                else
                {
                    tutorial.EnableEditLayoutDragObjectTutorial();
                }
            }

            UpdateLayerOfSelectedObject();
            return;
        }

        if (tutorial.EditLayoutTutorialInProgress)
        {
            tutorial.EditLayoutMovedToFinalPosition = false;
            tutorial.EnableEditLayoutDragObjectTutorial();
        }

        ResetProgress();
        MovableOutOfBound = false;
    }

    /// <summary>The number of the movable object whose zone holds the world point (the topmost one), −1 for none.</summary>
    private int MovableUnder(Vector2 world)
    {
        foreach (var collider in Host.Physics.OverlapPointAll(world))
        {
            if (collider.Tag != MovableTag)
                continue;
            var number = Floor.GetMovableIndexFromName(collider.GameObject.Name);
            if (IsNumber(number))
                return number;
        }

        return -1;
    }

    private Vector2 PointerWorld(InputState input) => gameManager!.cameraHandler.Camera.ScreenToWorld(input.PointerPosition);

    // Placements are local to the object's floor: the finger's point is taken into the same space.
    private Vector2 PointerInParent(InputState input)
    {
        var world = PointerWorld(input);
        return moveableTransform!.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
    }
}
