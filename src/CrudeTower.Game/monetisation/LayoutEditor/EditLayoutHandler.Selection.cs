using System.Collections;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Routines;
using CrudeTower.Engine.Tweens;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.Monetisation.LayoutEditor;

public sealed partial class EditLayoutHandler
{
    public static readonly Color SelectedColour = Palette.MoveSelected;
    public static readonly Color OutOfBoundColour = Palette.MoveOutOfBounds;
    public static readonly Color TargetColour = Palette.MoveOnTarget;

    private bool _movableOutOfBound;
    private Routine? _blink;

    /// <summary>The selected object's number; −1 before the first selection.</summary>
    public int selectedMovableIndex { get; private set; } = -1;

    public int selectedMovableLayerID { get; private set; }

    public Vector2 movableStartPosition { get; private set; }

    public int movableStartScale { get; private set; }

    public int movableStartLayerID { get; private set; }

    public Transform? moveableTransform { get; private set; }

    /// <summary>The selection blinks (selected from the catalogue) until the first touch.</summary>
    public bool hasBlinkAnimation { get; private set; }

    /// <summary>
    /// The selected object is out of bounds: red with the border highlights shown, the accept
    /// button greyed; cleared, it turns green (white when nothing is selected) and the borders go.
    /// Ignored when unchanged or when nothing is selected.
    /// </summary>
    public bool MovableOutOfBound
    {
        get => _movableOutOfBound;
        set
        {
            if (value == _movableOutOfBound || !movementActive)
                return;
            _movableOutOfBound = value;
            Tint(value ? OutOfBoundColour : SelectedColour);
            ShowBorders(value);
            Panel.ToggleAcceptElements(value);
        }
    }

    /// <summary>The catalogue's locate: selects the object blinking, without counting as a tap. Refused during the layout tutorial but for its own object.</summary>
    public void SelectFromLocateButton(int movableIndex)
    {
        if (!IsNumber(movableIndex))
        {
            Log.Warning(Category, $"Locate asked for object {movableIndex}, which does not exist");
            return;
        }

        if (gameManager!.tutorialHandler.EditLayoutTutorialInProgress && movableIndex != TutorialMovableNumber)
            return;
        SetDataOnSelect(movableIndex);
        EnableBlinkAnimation();
        movementActive = true;
        hasStartPosition = false;
        UpdateLayerOfSelectedObject();
    }

    /// <summary>Starts the selection's blink: green and white by turns every 0.25 s of real time.</summary>
    public void EnableBlinkAnimation()
    {
        hasBlinkAnimation = true;
        StopRoutine(_blink);
        _blink = StartRoutine(Blink(), nameof(Blink));
    }

    /// <summary>Back from a selection: the shown objects' zones and the bounds on, the object white, nothing selected, the fade undone.</summary>
    public void GoToNormal()
    {
        // A mark left from the last drag would grey the accept button for the next selection.
        MovableOutOfBound = false;
        ToggleColliders(true, false);
        Tint(Color.White);
        movementActive = false;
        hasBlinkAnimation = false;
        ToggleFade(false);
    }

    /// <summary>Each shown object's zone on with <paramref name="em"/>, else off unless <paramref name="onselect"/>; unless <paramref name="onselect"/>, the top and bottom bounds shown with <paramref name="em"/>.</summary>
    public void ToggleColliders(bool em, bool onselect)
    {
        for (var i = 0; i < movableColliders.Count; i++)
        {
            if (em && movables[i].GameObject.ActiveSelf)
                movableColliders[i].Enabled = true;
            else if (!onselect)
                movableColliders[i].Enabled = false;
        }

        if (onselect)
            return;
        topColliderTransformElement?.SetActive(em);
        bottomColliderTransformElement?.SetActive(em);
    }

    /// <summary>Every object but the selected one fades to 0.55 (<paramref name="em"/>) or back to 1 over 0.2 s, and the floors with them.</summary>
    public void ToggleFade(bool em)
    {
        for (var i = 0; i < movableSpriteRenderers.Count; i++)
        {
            if (em && i == selectedMovableIndex - 1)
                continue;
            var sprite = movableSpriteRenderers[i];
            Host.Tweens.Kill(sprite);
            sprite.TweenFade(em ? FadeAlpha : 1f, FadeTime).SetEase(Ease.Linear);
        }

        gameManager!.floorsManager.FadeElements(em);
    }

    private void SetDataOnSelect(int number)
    {
        var i = number - 1;
        selectedMovableIndex = number;
        Panel.ToggleAcceptElements(MovableOutOfBound);
        gameManager!.cameraHandler.EditLayoutScrollActive = false;
        selectedMovableLayerID = LayerOf(i);
        movableStartLayerID = selectedMovableLayerID;
        movableStartScale = FlipOf(i);
        movableStartPosition = movables[i].LocalPosition;
        Panel.UpdateLayerID(selectedMovableLayerID);
        Panel.MoveableSelected(number);
        moveableTransform = movables[i];
        Tint(SelectedColour);
        if (number == TutorialMovableNumber)
            gameManager.tutorialHandler.EditLayoutTutorial(5);
        ToggleFade(true);
    }

    /// <summary>The selected object's colour, keeping its fade.</summary>
    private void Tint(Color colour)
    {
        if (selectedMovableIndex < 1)
            return;
        var sprite = movableSpriteRenderers[selectedMovableIndex - 1];
        Host.Tweens.Kill(sprite);
        sprite.Color = colour with { A = 255 };
    }

    private void ShowBorders(bool show)
    {
        foreach (var border in blinkBoarderObjects)
            border.SetActive(show);
    }

    private IEnumerator Blink()
    {
        var wait = new WaitForSecondsRealtime(BlinkPeriod);
        while (hasBlinkAnimation && movementActive)
        {
            Tint(SelectedColour);
            yield return wait;
            if (!hasBlinkAnimation || !movementActive)
                yield break;
            Tint(Color.White);
            yield return wait;
        }
    }
}
