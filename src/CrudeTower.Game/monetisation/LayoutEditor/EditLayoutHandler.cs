using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.World;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Monetisation.LayoutEditor;

/// <summary>
/// The layout editor: the player taps a decor object to select it, drags it within the built
/// floors, moves it a layer up or down, flips it, and accepts the new placement (saved per object)
/// or closes it (the object snaps back); a floor's objects can be reset to their defaults. Object n
/// (from 1) is list position n − 1 of <see cref="movables"/>, <see cref="movableColliders"/> and
/// <see cref="movableSpriteRenderers"/>, filled when the scene is built. <see cref="OnInitialise"/>
/// runs at start-up after the camera and puts every saved placement back; input is handled each
/// frame only while the editor is open (<see cref="EditLayoutActive"/>) and no reset is under way.
/// Layers are the editor's numbers: a sprite draws at layer + <see cref="EditLayoutConfig.layerSortingBase"/>.
/// </summary>
public sealed partial class EditLayoutHandler : Component
{
    public const string Category = "EditLayout";

    public const string MovableTag = "movable";

    /// <summary>The object the layout tutorial moves.</summary>
    public const int TutorialMovableNumber = World.Tables.MovableTable.TutorialMovableNumber;

    public const float easeTime = 0.5f;
    public const float easeTimeNormalReset = 0.1f;
    public const float TapThreshold = 0.2f;
    public const float BlinkPeriod = 0.25f;
    public const float FadeAlpha = 0.55f;
    public const float FadeTime = 0.2f;

    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    public GameManager? gameManager { get; private set; }

    /// <summary>The limits, layers and zone sizes; set with the scene.</summary>
    public EditLayoutConfig config { get; set; } = new();

    public List<Transform> movables { get; } = new();

    public List<Collider2D> movableColliders { get; } = new();

    public List<SpriteRenderer> movableSpriteRenderers { get; } = new();

    public List<Vector2> movableStartPositions { get; } = new();

    public List<int> movableStartScales { get; } = new();

    public List<int> movableStartLayerIndexs { get; } = new();

    public List<EditLayoutBoundHandler> editLayoutBoundHandler { get; } = new();

    /// <summary>Shown while the selected object is out of bounds.</summary>
    public List<GameObject> blinkBoarderObjects { get; } = new();

    public GameObject? topColliderTransformElement { get; set; }

    public GameObject? bottomColliderTransformElement { get; set; }

    public float floorMaxY { get; private set; }

    public int movableCount { get; private set; }

    /// <summary>The object number the <see cref="MovableDataFlip"/> … properties address.</summary>
    public int movableDataIndex { get; set; } = 1;

    /// <summary>The editor is open.</summary>
    public bool EditLayoutActive { get; set; }

    /// <summary>The reset view is open; object input waits.</summary>
    public bool ResetLayoutActive { get; set; }

    /// <summary>A reset or snap-back tween runs; object input waits.</summary>
    public bool ResetAnimationActive { get; private set; }

    /// <summary>An object was tap-selected during this visit (the editor panel reports the mission objective).</summary>
    public bool HelloMovement { get; set; }

    public int MovableDataFlip { get => SavedPlayerData.GetInt(StoredKeys.MovableDataFlip[movableDataIndex]); set => SavedPlayerData.SetInt(StoredKeys.MovableDataFlip[movableDataIndex], value); }

    public int MovableDataLayerID { get => SavedPlayerData.GetInt(StoredKeys.MovableDataLayerID[movableDataIndex]); set => SavedPlayerData.SetInt(StoredKeys.MovableDataLayerID[movableDataIndex], value); }

    public float MovableDataPositionX { get => SavedPlayerData.GetFloat(StoredKeys.MovableDataPositionX[movableDataIndex]); set => SavedPlayerData.SetFloat(StoredKeys.MovableDataPositionX[movableDataIndex], value); }

    public float MovableDataPositionY { get => SavedPlayerData.GetFloat(StoredKeys.MovableDataPositionY[movableDataIndex]); set => SavedPlayerData.SetFloat(StoredKeys.MovableDataPositionY[movableDataIndex], value); }

    private EditLayoutUIHandler Panel => gameManager!.gameUIHandler.editLayoutUIHandler;

    /// <summary>Start-up, after the camera: arms the bound zones, counts the objects and puts the saved placements back.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        foreach (var zone in editLayoutBoundHandler)
            zone.OnInitialise(manager);
        movableCount = movableColliders.Count;
        OnStartSetup();
    }

    /// <summary>A floor was built (or found built at start-up): the top limit and the top bound follow the new top floor.</summary>
    public void UpdateValueOnFloorUpdate(int floorIndex)
    {
        if (floorIndex < 0 || floorIndex >= config.topColliderPositionY.Count)
            return;
        floorMaxY = config.topColliderPositionY[floorIndex];
        if (topColliderTransformElement != null)
            topColliderTransformElement.Transform.Position = topColliderTransformElement.Transform.Position with { Y = floorMaxY };
    }

    /// <summary>The floor object <paramref name="movableIndex"/> stands on: the highest built floor starting below it; −1 when none does.</summary>
    public int GetMovableFloorIndex(int movableIndex) =>
        IsNumber(movableIndex) ? FloorUnder(movables[movableIndex - 1].Position.Y) : -1;

    /// <summary>The default placements first, then the saved ones over them, then every placement out of bounds back to its default.</summary>
    private void OnStartSetup()
    {
        movableStartPositions.Clear();
        movableStartScales.Clear();
        movableStartLayerIndexs.Clear();
        if (floorMaxY == 0f && config.topColliderPositionY.Count > 0)
            floorMaxY = config.topColliderPositionY[0];
        for (var i = 0; i < movables.Count; i++)
        {
            movableColliders[i].Enabled = false;
            movableStartPositions.Add(movables[i].LocalPosition);
            movableStartScales.Add(FlipOf(i));
            movableStartLayerIndexs.Add(LayerOf(i));
        }

        var saved = new bool[movables.Count];
        for (var n = 1; n <= movables.Count; n++)
        {
            var data = EditLayoutMovableData.Read(SavedPlayerData, n);
            if (!data.IsSaved)
                continue;
            if (!data.IsUsable)
            {
                Log.Warning(Category, $"The saved placement of object {n} is broken (layer {data.LayerValue}, place {data.PositionX}, {data.PositionY}); it goes back to its default");
                ApplyDefault(n - 1, save: true);
                continue;
            }

            movables[n - 1].LocalPosition = new Vector2(data.PositionX, data.PositionY);
            SetLayer(n - 1, data.LayerValue);
            SetFlip(n - 1, data.FlipValue);
            saved[n - 1] = true;
        }

        // An object that was never moved stands at its default already; only saved ones can be out of place.
        for (var i = 0; i < movables.Count; i++)
        {
            if (saved[i] && IsOutOfBounds(movables[i].Position))
                ApplyDefault(i, save: true);
        }
    }

    private bool IsNumber(int movableIndex) => movableIndex >= 1 && movableIndex <= movables.Count;

    /// <summary>Outside the world x range, below the lowest floor or above the top built floor's limit.</summary>
    private bool IsOutOfBounds(Vector2 world) =>
        world.Y < config.floorMinY || world.Y > floorMaxY || world.X < config.minX || world.X > config.maxX;

    /// <summary>From the top built floor down, the first whose start lies below <paramref name="worldY"/>; −1 when none.</summary>
    private int FloorUnder(float worldY)
    {
        var floors = gameManager!.floorsManager;
        for (var f = Math.Min(floors.maxFloor, floors.floors.Count - 1); f >= 0; f--)
        {
            if (floors.floors[f].floorStartPosition < worldY)
                return f;
        }

        return -1;
    }

    private int LayerOf(int i) => movableSpriteRenderers[i].SortingOrder - config.layerSortingBase;

    private void SetLayer(int i, int layer) => movableSpriteRenderers[i].SortingOrder = layer + config.layerSortingBase;

    private int FlipOf(int i) => movableSpriteRenderers[i].Transform.LocalScale.X < 0f ? -1 : 1;

    private void SetFlip(int i, int flip) => movableSpriteRenderers[i].Transform.LocalScale = new Vector2(flip < 0 ? -1f : 1f, 1f);

    /// <summary>Object list position <paramref name="i"/> back to its default place, flip and layer at once.</summary>
    private void ApplyDefault(int i, bool save)
    {
        Host.Tweens.Kill(movables[i]);
        movables[i].LocalPosition = movableStartPositions[i];
        SetFlip(i, movableStartScales[i]);
        SetLayer(i, movableStartLayerIndexs[i]);
        if (save)
            SaveDefaults(i);
    }

    private void SaveDefaults(int i) => new EditLayoutMovableData
    {
        FlipValue = movableStartScales[i],
        LayerValue = movableStartLayerIndexs[i],
        PositionX = movableStartPositions[i].X,
        PositionY = movableStartPositions[i].Y,
    }.Write(SavedPlayerData, i + 1);
}
