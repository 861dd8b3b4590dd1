using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.World;
using CrudeTower.Game.Core;
using CrudeTower.Game.World.Parallax;

namespace CrudeTower.Game.World.Camera;

/// <summary>
/// The building's camera. Each frame once loading is done it turns touches that begin outside the
/// interface into taps, lets the player drag (or wheel) the view up and down the building within
/// <see cref="minY"/> and <see cref="maxY"/>, snaps the view to the nearest floor's focus height when
/// the finger lifts, and places the background layers. <see cref="OnInitialise"/> runs at start-up
/// after the panel registry; the floors write <see cref="maxY"/>.
/// </summary>
public sealed partial class CameraHandler : Component
{
    public const string Category = "CameraHandler";

    /// <summary>World units per second of the snap to a floor.</summary>
    public const float SnapSpeed = 10f;

    /// <summary>How long a finger is down before the view follows it (the hold clicks start at the same moment).</summary>
    public const float DragThreshold = 0.12f;

    public GameManager? gameManager { get; private set; }

    /// <summary>The orthographic camera this sits on.</summary>
    public Camera2D Camera { get; private set; } = null!;

    public ParalaxHandler? ParalaxHandler { get; set; }

    public float minY { get; set; }

    /// <summary>The highest camera height; the floors replace it as they unlock.</summary>
    public float maxY { get; set; } = 10f;

    /// <summary>The view's width in world units.</summary>
    public float referenceValue { get; set; } = 15f;

    /// <summary>Band i holds the camera heights strictly between positionMin[i] and positionMax[i]; its focus is focusPositionY[i]. One band per floor.</summary>
    public List<float> positionMin { get; } = new();

    public List<float> positionMax { get; } = new();

    public List<float> focusPositionY { get; } = new();

    /// <summary>Taps on the building are ignored (the tutorial director's lock).</summary>
    public bool ForceStopClickForTutorial { get; set; }

    /// <summary>The layout editor lets the view move while the main screen is locked; taps are ignored meanwhile.</summary>
    public bool EditLayoutScrollActive { get; set; }

    /// <summary>A jump to a floor is running.</summary>
    public bool someAnimation { get; private set; }

    public bool isInitialised { get; private set; }

    public int BandCount => focusPositionY.Count;

    /// <summary>The camera's height.</summary>
    public float Height => Transform.Position.Y;

    /// <summary>Start-up, after the panel registry: records the background layers' heights and snaps the view to its band.</summary>
    public void OnInitialise(GameManager manager)
    {
        ParalaxHandler?.OnInitialise();
        gameManager = manager;
        isInitialised = true;
        UpdateFloorIndex();
    }

    /// <summary>Snaps to the band that holds the current height: a glide to its focus at <see cref="SnapSpeed"/>. A height in no band stays.</summary>
    public void UpdateFloorIndex()
    {
        var y = Height;
        for (var i = 0; i < Math.Min(BandCount, Math.Min(positionMin.Count, positionMax.Count)); i++)
        {
            if (!(positionMin[i] < y && y < positionMax[i]))
                continue;
            var distance = Math.Abs(Math.Abs(y) - Math.Abs(focusPositionY[i]));
            Host.Tweens.Kill(Transform);
            Transform.TweenMove(new Vector2(Transform.Position.X, focusPositionY[i]), distance / SnapSpeed).SetEase(Ease.OutQuad);
            gameManager?.floorsManager.FloorUpdated(i);
            return;
        }
    }

    /// <summary>Jumps to a floor's focus at once (the decor reveal, the catalogue's locate, the prestige reset, the layout tutorial).</summary>
    public void UpdateFloorIndex(int floorIndex)
    {
        if (floorIndex < 0 || floorIndex >= BandCount)
        {
            Log.Warning(Category, $"No camera band for floor {floorIndex}; the view stays");
            return;
        }

        someAnimation = true;
        Host.Tweens.Kill(Transform);
        Transform.TweenMove(new Vector2(Transform.Position.X, focusPositionY[floorIndex]), 0f).OnComplete(() => someAnimation = false);
        gameManager?.floorsManager.FloorUpdated(floorIndex);
    }

    /// <summary>The building's cloud puff over a newly built floor (with the build effect and the puff sound).</summary>
    public void ShowBuildingCloudPuff(int floorIndex)
    {
        if (floorIndex < 0 || floorIndex >= BandCount)
        {
            Log.Warning(Category, $"No camera band for floor {floorIndex}; no cloud puff");
            return;
        }

        gameManager?.EnableSmokeObject(0f, focusPositionY[floorIndex], 0f, 7f);
    }

    /// <summary>The world point under a window point (x, y), as the floating money texts are placed.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screenPoint) => Camera.ScreenToWorld(screenPoint);

    /// <summary>At creation: takes (or adds) the camera and sizes it so the view is <see cref="referenceValue"/> wide.</summary>
    protected override void Awake()
    {
        Camera = GetComponent<Camera2D>() ?? GameObject.AddComponent<Camera2D>();
        FitCamera();
    }

    private void FitCamera()
    {
        var area = Host.Screen.GameArea;
        if (area.Width > 0)
            Camera.OrthographicSize = referenceValue * (area.Height / area.Width) * 0.5f;
    }
}
