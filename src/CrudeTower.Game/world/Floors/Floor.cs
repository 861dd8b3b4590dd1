using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.World;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Tutorial.Features;
using CrudeTower.Game.World.Animation;
using CrudeTower.Game.World.Decor;

namespace CrudeTower.Game.World.Floors;

/// <summary>
/// One floor of the building: its decor slots, the animated sprites that play while the building
/// is busy, and the sprites that fade while the layout editor runs. <see cref="OnInitialise"/> runs
/// at start-up and again after a prestige reset, for every floor, shown or not.
/// </summary>
public sealed class Floor : Component
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    public const string TutorialSlotName = "RACK";
    public const string TutorialHighlightSlotName = "RACKFINAL";

    /// <summary>Where the practice object of the layout tutorial stands, and where the tutorial puts it to be dragged back.</summary>
    public static readonly Vector2 TutorialSlotPosition = new(-0.084f, -2.147f);
    public static readonly Vector2 TutorialEditPosition = new(1.75f, 3.92f);

    private readonly List<(SpriteAnimator Animator, SpriteRenderer Renderer, string FirstFrame)> _animatorFrames = new();
    private GameManager gameManager = null!;
    private bool _initialisedOnce;

    public EFloorType floorType { get; set; }

    /// <summary>World height of the floor's base: what stands above it (up to the next floor's base) stands on this floor.</summary>
    public float floorStartPosition { get; set; }

    /// <summary>Sprites that fade while the layout editor runs.</summary>
    public List<WorldGraphic> fadeElements { get; } = new();

    /// <summary>The floor's animated sprites.</summary>
    public List<SpriteAnimator> buildingAnimators { get; } = new();

    /// <summary>The decor slots: those matching decor rows first, then the layout-tutorial slots.</summary>
    public List<FloorObjectrData> customizeList { get; } = new();

    /// <summary>Where the floor's reset button sits in the layout editor.</summary>
    public Transform? resetButtonPosition { get; set; }

    /// <summary>The decor row of each matched slot, in slot order.</summary>
    public List<int> customizeListNumbers { get; } = new();

    /// <summary>Position in <see cref="customizeList"/> of the slot waiting for its puff; −1 when none.</summary>
    public int unlockAccessoryNumber { get; internal set; } = -1;

    public int tutorialObjectNumber { get; private set; } = -1;

    public int tutorialHighlightObjectNumber { get; private set; } = -1;

    public bool animationActive { get; private set; }

    public int FloorIndex => (int)floorType;

    /// <summary>
    /// Matches the slots with the decor rows, collects the animators' first frames, stops the
    /// animation unless it runs, then shows the decor without reveals. The lists it fills are
    /// cleared first, so running it again (after a prestige reset) gives the same floor.
    /// </summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        customizeListNumbers.Clear();
        _animatorFrames.Clear();

        // Registered once only: the editor's list of reset buttons must not grow when the floors start again.
        if (!_initialisedOnce && resetButtonPosition != null)
            manager.gameUIHandler.editLayoutUIHandler?.AddFloorButtonTransfromToList(resetButtonPosition);

        var rows = manager.dataHandler.accessoryElementDatas;
        for (var k = 0; k < customizeList.Count; k++)
            MatchSlot(customizeList[k], k, rows);

        foreach (var animator in buildingAnimators)
            _animatorFrames.Add((animator, animator.Renderer, animator.Frames.Count > 0 ? animator.Frames[0] : animator.Renderer.Sprite));
        if (!animationActive)
            DeactiveAnimation();

        UpdateAccessory(false);
        _initialisedOnce = true;
    }

    /// <summary>
    /// Shows or hides every matched slot from the saved decor list. With <paramref name="em"/> true,
    /// an unlocked object not yet revealed is marked revealed and waits for its puff (the camera
    /// jumps to the floor if it is built; on a floor not built yet the object simply shows).
    /// </summary>
    public void UpdateAccessory(bool em)
    {
        unlockAccessoryNumber = -1;
        var saved = SavedPlayerData.SavedAccessoryDatas;
        for (var i = 0; i < customizeListNumbers.Count; i++)
        {
            var row = customizeListNumbers[i];
            if (row >= saved.Count)
                continue;
            var record = saved[row];
            var slot = customizeList[i].myObject;
            if (record.unlocked != 1)
            {
                slot.SetActive(false);
            }
            else if (record.animation == 1 || !em)
            {
                slot.SetActive(true);
            }
            else
            {
                if (FloorIndex <= gameManager.floorsManager.maxFloor)
                    gameManager.cameraHandler.UpdateFloorIndex(FloorIndex);
                record.animation = 1;
                unlockAccessoryNumber = i;
                if (!GameObject.ActiveSelf)
                    slot.SetActive(true);
            }
        }
        Host.MarkWorldChanged();
    }

    /// <summary>Switches on the animators whose objects are shown.</summary>
    public void ActiveAnimations()
    {
        foreach (var animator in buildingAnimators)
            if (animator.GameObject.ActiveInHierarchy)
                animator.Enabled = true;
        animationActive = true;
    }

    /// <summary>Switches off the animators whose objects are shown and puts their first frames back.</summary>
    public void DeactiveAnimation()
    {
        animationActive = false;
        foreach (var (animator, renderer, firstFrame) in _animatorFrames)
        {
            if (!animator.GameObject.ActiveInHierarchy)
                continue;
            animator.Enabled = false;
            renderer.Sprite = firstFrame;
        }
    }

    /// <summary>The number after the first "Movable" in a slot object's name: ShelfMovable12 gives 12, Desk gives −1.</summary>
    public static int GetMovableIndexFromName(string movableName)
    {
        var marked = movableName.Replace("Movable", "#", StringComparison.Ordinal);
        var at = marked.IndexOf('#');
        if (at < 0)
            return -1;
        return int.TryParse(marked.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var index) ? index : -1;
    }

    /// <summary>The layout editor's reset of this floor: each slot object, then the others standing on the floor, back to their places.</summary>
    public void EditLayoutResetFloor()
    {
        foreach (var slot in customizeList)
            gameManager.editLayoutHandler.ResetMovableElement(slot.movableIndex);
        gameManager.editLayoutHandler.ResetOtherMovableElement(FloorIndex);
    }

    /// <summary>The layout tutorial's start: the practice object shows at the spot it is to be dragged from.</summary>
    public void EnableEditTutorialObjects()
    {
        if (tutorialObjectNumber < 0)
            return;
        var practice = customizeList[tutorialObjectNumber].myObject;
        practice.Transform.LocalPosition = TutorialEditPosition;
        practice.SetActive(true);
        Host.MarkWorldChanged();
    }

    /// <summary>Shows or hides the layout tutorial's target zone.</summary>
    public void ToggleEditTutorialHighlightObjects(bool show)
    {
        if (tutorialHighlightObjectNumber >= 0)
        {
            customizeList[tutorialHighlightObjectNumber].myObject.SetActive(show);
            Host.MarkWorldChanged();
        }
    }

    private void MatchSlot(FloorObjectrData slot, int position, List<AccessoryElementData> rows)
    {
        var row = rows.FindIndex(r => r.accessoryName == slot.myName);
        if (row >= 0)
        {
            customizeListNumbers.Add(row);
            slot.movableIndex = GetMovableIndexFromName(slot.myObject.Name);
            rows[row].movableIndex = slot.movableIndex;
        }
        else if (floorType != EFloorType.GroundFloor)
        {
            Log.Warning(nameof(Floor), slot.myName + " accessory not found on " + Name);
        }
        else if (slot.myName == TutorialSlotName && !_initialisedOnce)
        {
            slot.myObject.Transform.LocalPosition = TutorialSlotPosition;
            if (gameManager.tutorialHandler.EditTutorialDone)
                slot.myObject.SetActive(true);
            else
                tutorialObjectNumber = position;
            slot.movableIndex = GetMovableIndexFromName(slot.myObject.Name);
        }
        else if (slot.myName == TutorialHighlightSlotName)
        {
            tutorialHighlightObjectNumber = position;
            slot.myObject.GetComponent<TutorialEditLayoutBoundHandler>()?.OnInitialise(gameManager);
        }
    }
}
