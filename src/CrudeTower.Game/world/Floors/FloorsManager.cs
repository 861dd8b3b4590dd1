using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Tweens;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.World.Floors;

/// <summary>
/// The building of floors: the saved floor list, which floors show, the camera's upper limit, the
/// decor objects' unlocks and reveals, and the building animation (every floor's animated sprites
/// play while the player taps quickly, holds, or an auto-clicker runs).
/// Start-up calls <see cref="UpdateFloorData"/> before the old-save migration and
/// <see cref="OnInitialise"/> after the money ledger; the prestige reset calls <see cref="ResetFloors"/>.
/// </summary>
public sealed partial class FloorsManager : Component
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    public const string Category = "FloorsManager";

    private readonly List<FloorData> _floorTable = new();

    public GameManager? gameManager { get; private set; }

    /// <summary>The floors in floor order; index = floor index.</summary>
    public List<Floor> floors { get; } = new();

    /// <summary>The saved floor list, the same list as <see cref="SavedPlayerData.SavedFloorDatas"/>.</summary>
    public List<SaveFloorData> savedFloorDatas { get; private set; } = new();

    /// <summary>The highest unlocked floor; −1 before any is unlocked.</summary>
    public int maxFloor { get; private set; } = -1;

    /// <summary>The camera's upper limit for the highest unlocked floor.</summary>
    public float maxCameraMovement { get; private set; }

    /// <summary>The floor the camera last settled on, and the one before; −1 at start.</summary>
    public int floorOnFocus { get; private set; } = -1;

    public int lastfloorOnFocus { get; private set; } = -1;

    /// <summary>The first-time tutorial is not finished.</summary>
    public bool tutorialActive { get; private set; }

    public bool isInitialise { get; private set; }

    /// <summary>
    /// Start-up (and the prestige reset): pads the saved floor list with a locked record for each
    /// table row it does not reach; the ground floor's new record comes unlocked, so a new game
    /// starts with it.
    /// </summary>
    public void UpdateFloorData(GameManager manager)
    {
        gameManager = manager;
        _floorTable.Clear();
        _floorTable.AddRange(manager.dataHandler.floorDatas);
        savedFloorDatas = SavedPlayerData.SavedFloorDatas;
        for (var i = 0; i < _floorTable.Count; i++)
        {
            if (i == savedFloorDatas.Count)
                savedFloorDatas.Add(new SaveFloorData { unlocked = i == 0 ? 1 : 0 });
        }
    }

    /// <summary>
    /// Start-up, after the money ledger and before the panels (and again at a prestige reset):
    /// shows the unlocked floors, initialises every floor and sets the camera's upper limit.
    /// </summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        tutorialActive = !manager.tutorialHandler.TutorialCompleted;
        maxFloor = -1;
        maxCameraMovement = _floorTable.Count > 0 ? _floorTable[0].maxCameraMovement : manager.cameraHandler.minY;

        var count = Math.Min(_floorTable.Count, floors.Count);
        for (var i = 0; i < count; i++)
        {
            if (i < savedFloorDatas.Count && savedFloorDatas[i].unlocked > 0)
            {
                maxFloor = i;
                floors[i].GameObject.SetActive(true);
                maxCameraMovement = _floorTable[i].maxCameraMovement;
                manager.editLayoutHandler.UpdateValueOnFloorUpdate(i);
            }

            floors[i].OnInitialise(manager);
        }

        manager.cameraHandler.maxY = maxCameraMovement;
        Host.MarkWorldChanged();
        SavedPlayerData.SavedFloorDatas = savedFloorDatas;
        _floorTable.Clear();
        isInitialise = true;
    }

    /// <summary>
    /// Unlocks and shows the floors up to <paramref name="floor"/> and saves the list; a floor above
    /// the highest one so far raises the camera's limit and gets the building's cloud puff.
    /// Called when a staff member is hired for the first time.
    /// </summary>
    public void UpdateFloor(int floor)
    {
        var table = gameManager!.dataHandler.floorDatas;
        var last = Math.Min(table.Count, floors.Count) - 1;
        if (floor < 0 || last < 0)
        {
            Log.Warning(Category, $"UpdateFloor({floor}) names no floor; nothing is unlocked");
            return;
        }

        if (floor > last)
        {
            Log.Warning(Category, $"UpdateFloor({floor}) is past the top floor {last}; the building is unlocked up to the top");
            floor = last;
        }

        if (floor > maxFloor)
        {
            maxCameraMovement = table[floor].maxCameraMovement;
            maxFloor = floor;
            gameManager.cameraHandler.ShowBuildingCloudPuff(floor);
        }

        for (var i = 0; i <= floor; i++)
        {
            floors[i].GameObject.SetActive(true);
            savedFloorDatas[i].unlocked = 1;
        }

        Host.MarkWorldChanged();
        SavedPlayerData.SaveFloorData();
        gameManager.cameraHandler.maxY = maxCameraMovement;
        gameManager.editLayoutHandler.UpdateValueOnFloorUpdate(floor);
    }

    /// <summary>The prestige reset: every floor locked and hidden, the saved list emptied and written, then the floors start again from the table (the ground floor comes back unlocked).</summary>
    public void ResetFloors()
    {
        for (var i = 0; i < savedFloorDatas.Count; i++)
        {
            savedFloorDatas[i].unlocked = 0;
            if (i < floors.Count)
                floors[i].GameObject.SetActive(false);
        }

        savedFloorDatas.Clear();
        Host.MarkWorldChanged();
        SavedPlayerData.SaveFloorData();
        UpdateFloorData(gameManager!);
        OnInitialise(gameManager!);
    }

    /// <summary>The camera settled on <paramref name="floorIndex"/>.</summary>
    public void FloorUpdated(int floorIndex)
    {
        lastfloorOnFocus = floorOnFocus;
        floorOnFocus = floorIndex;
    }

    /// <summary>By the tutorial director when the first-time tutorial's state changes.</summary>
    public void UpdateTutorialBool() => tutorialActive = !gameManager!.tutorialHandler.TutorialCompleted;

    /// <summary>The layout editor: every floor's fade sprites to 0.7 opacity (<paramref name="em"/> true) or back to 1 over 0.3 seconds.</summary>
    public void FadeElements(bool em)
    {
        var alpha = em ? 0.7f : 1f;
        foreach (var floor in floors)
        {
            foreach (var sprite in floor.fadeElements)
            {
                Host.Tweens.Kill(sprite);
                sprite.TweenFade(alpha, 0.3f).SetEase(Ease.Linear);
            }
        }
    }

    public void ActivateAnimations()
    {
        foreach (var floor in floors)
            floor.ActiveAnimations();
    }

    public void DeactivateAnimation()
    {
        foreach (var floor in floors)
            floor.DeactiveAnimation();
    }
}
