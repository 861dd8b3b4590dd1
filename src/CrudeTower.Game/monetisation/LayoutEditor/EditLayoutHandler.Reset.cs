using CrudeTower.Engine.Routines;
using CrudeTower.Engine.Tweens;

namespace CrudeTower.Game.Monetisation.LayoutEditor;

public sealed partial class EditLayoutHandler
{
    /// <summary>The old save format's objects: numbers 1 to this.</summary>
    public const int OldFormatMovableCount = 111;

    // Old placements were kept in pixels of a 540-wide screen.
    private const float OldPixel = 0.001851852f;

    private DelayedCall? _resetDone;

    /// <summary>The selected object snaps back to where it was selected: place in 0.1 s, layer and flip at once.</summary>
    public void ResetProgress()
    {
        if (!IsNumber(selectedMovableIndex))
            return;
        var i = selectedMovableIndex - 1;
        OnEnterResetAnimation();
        Host.Tweens.Kill(movables[i]);
        movables[i].TweenLocalMove(movableStartPosition, easeTimeNormalReset).SetEase(Ease.Linear);
        SetLayer(i, movableStartLayerID);
        selectedMovableLayerID = movableStartLayerID;
        SetFlip(i, movableStartScale);
        CompleteResetAfter(easeTimeNormalReset);
    }

    /// <summary>Accept: the selected object's place, layer and flip are saved under its keys.</summary>
    public void SaveMovableData()
    {
        if (!IsNumber(selectedMovableIndex))
            return;
        var i = selectedMovableIndex - 1;
        var place = movables[i].LocalPosition;
        new EditLayoutMovableData { FlipValue = FlipOf(i), LayerValue = LayerOf(i), PositionX = place.X, PositionY = place.Y }
            .Write(SavedPlayerData, selectedMovableIndex);
    }

    /// <summary>A floor's reset, for one of its own objects: back to the default in 0.5 s, flip and layer at once, the default saved.</summary>
    public void ResetMovableElement(int movableIndex)
    {
        if (!IsNumber(movableIndex))
            return;
        OnEnterResetAnimation();
        TweenToDefault(movableIndex - 1);
        CompleteResetAfter(easeTime);
    }

    /// <summary>A floor's reset, for every object standing on the floor (also those moved there from other floors).</summary>
    public void ResetOtherMovableElement(int floorIndex)
    {
        OnEnterResetAnimation();
        for (var i = 0; i < movables.Count; i++)
        {
            if (FloorUnder(movables[i].Position.Y) == floorIndex)
                TweenToDefault(i);
        }

        CompleteResetAfter(easeTime);
    }

    /// <summary>Every object back to its default placement, saved.</summary>
    public void ResetOnPrestige()
    {
        for (var i = 0; i < movables.Count; i++)
            ApplyDefault(i, save: true);
    }

    /// <summary>Copies placements of the old save format (objects 1 to 111) into the current keys; the old keys stay as they are.</summary>
    public void UpdateOldToNewDornData()
    {
        var save = SavedPlayerData;
        for (var n = 1; n <= OldFormatMovableCount; n++)
        {
            var flip = save.GetInt(Core.Save.StoredKeys.OldMovableScale[n]);
            if (flip is not (1 or -1))
                continue;
            new EditLayoutMovableData
            {
                FlipValue = flip,
                LayerValue = save.GetInt(Core.Save.StoredKeys.OldMovableLayer[n]),
                PositionX = save.GetFloat(Core.Save.StoredKeys.OldMovableX[n]) * OldPixel * 11f,
                PositionY = save.GetFloat(Core.Save.StoredKeys.OldMovableY[n]) * OldPixel * 6.5f,
            }.Write(save, n);
        }
    }

    /// <summary>
    /// A bound zone touched the object named <paramref name="objectName"/>: while nothing is being
    /// moved (and no reset tween carries objects through a zone) it goes back to its default, saved.
    /// </summary>
    public void CheckIfObjectOrCharacterOnCollider(string objectName)
    {
        if (movementActive || ResetAnimationActive)
            return;
        var number = World.Floors.Floor.GetMovableIndexFromName(objectName);
        if (IsNumber(number))
            ApplyDefault(number - 1, save: true);
    }

    /// <summary>The reset tween is over: input comes back and the panel leaves its reset view.</summary>
    public void OnCompleteResetAnimation()
    {
        ResetAnimationActive = false;
        Panel.ToggleResetPanel(true);
        Panel.OnClickResetCloseButton();
    }

    private void OnEnterResetAnimation()
    {
        ResetAnimationActive = true;
        Panel.ToggleResetPanel(false);
    }

    private void TweenToDefault(int i)
    {
        Host.Tweens.Kill(movables[i]);
        movables[i].TweenLocalMove(movableStartPositions[i], easeTime).SetEase(Ease.Linear);
        SetFlip(i, movableStartScales[i]);
        SetLayer(i, movableStartLayerIndexs[i]);
        SaveDefaults(i);
    }

    // A new reset replaces the pending end of the last one.
    private void CompleteResetAfter(float seconds)
    {
        _resetDone?.Cancel();
        _resetDone = Invoke(OnCompleteResetAnimation, seconds);
    }
}
