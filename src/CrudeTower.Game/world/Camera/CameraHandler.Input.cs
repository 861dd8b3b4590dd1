using System.Numerics;
using CrudeTower.Engine.Input;
using CrudeTower.Game.World.Pools;

namespace CrudeTower.Game.World.Camera;

public sealed partial class CameraHandler
{
    /// <summary>World units the view moves per wheel notch.</summary>
    public const float WheelStep = 1.5f;

    /// <summary>Seconds after the last wheel notch before the view snaps to its floor.</summary>
    public const float WheelSettle = 0.25f;

    private float _touchStart;
    private float _dragTimer;
    private int _touchId = -1;
    private float _wheelSettle;

    /// <summary>The finger that drags the view; −1 when none.</summary>
    public int touchID => _touchId;

    protected override void Start() => FitCamera();

    /// <summary>
    /// Nothing before loading is done. Then, while no jump runs and the building may scroll (or
    /// the layout editor lets it): taps, the drag, the wheel. The layers follow the height every frame.
    /// </summary>
    protected override void Update()
    {
        if (!isInitialised || gameManager == null)
            return;
        if (gameManager.gameUIHandler.loadingHandler.LoadingDone)
            HandleInput(Host.Input);
        ParalaxHandler?.SomeUpdate(Height, maxY);
    }

    private void HandleInput(InputState input)
    {
        var works = !someAnimation && (gameManager!.ScrollActive || EditLayoutScrollActive);
        if (!works)
        {
            if (input.PointerUp)
                ResetDrag();
            _wheelSettle = 0f;
            return;
        }

        if (!ForceStopClickForTutorial)
            DetectTaps(input);
        if (input.TouchCount == 1)
            Drag(input);
        Wheel(input);
    }

    /// <summary>Every touch in its first frame, with the pointer off the interface, earns one tap.</summary>
    private void DetectTaps(InputState input)
    {
        if (EditLayoutScrollActive || input.IsOverInterface(input.PointerPosition))
            return;
        foreach (var touch in input.Touches)
        {
            if (touch.Phase != TouchPhase.Began)
                continue;
            var manager = gameManager!;
            var point = ScreenToWorldPoint(touch.Position);
            manager.objectPoolerCanvas.SpawnFromPool(ObjectPoolerCanvas.DollarTag, new Vector3(point, 10f), Vector3.Zero);
            manager.audioHandler.PlayClickSfx();
            manager.gameUIHandler.mainMenuHandler.OnClickButtonPerClick();
            manager.tutorialHandler.TapTapClick();
        }
    }

    /// <summary>One finger: after <see cref="DragThreshold"/> seconds the point first touched stays under the finger. The drag does not test the interface.</summary>
    private void Drag(InputState input)
    {
        if (input.PointerDown && _touchId == -1)
        {
            Host.Tweens.Kill(Transform);
            _dragTimer = 0f;
            _touchStart = WorldHeightUnderPointer(input);
            _touchId = input.GetTouch(0).FingerId;
        }
        else if (input.PointerHeld && !input.PointerDown && input.GetTouch(0).FingerId == _touchId)
        {
            _dragTimer += Host.Clock.DeltaTime;
            if (_dragTimer > DragThreshold)
                MoveTo(Height + _touchStart - WorldHeightUnderPointer(input));
        }

        if (input.PointerUp)
        {
            ResetDrag();
            UpdateFloorIndex();
        }
    }

    /// <summary>The wheel over the building moves the view; once it rests the view snaps to its floor.</summary>
    private void Wheel(InputState input)
    {
        if (input.Wheel != 0f && _touchId == -1 && !input.IsOverInterface(input.PointerPosition))
        {
            Host.Tweens.Kill(Transform);
            MoveTo(Height + input.Wheel * WheelStep);
            _wheelSettle = WheelSettle;
            return;
        }

        if (_wheelSettle <= 0f)
            return;
        _wheelSettle -= Host.Clock.DeltaTime;
        if (_wheelSettle <= 0f)
            UpdateFloorIndex();
    }

    private void ResetDrag()
    {
        _dragTimer = 0f;
        _touchId = -1;
    }

    /// <summary>The height, held between the limits (the lower limit wins should they cross).</summary>
    private void MoveTo(float height)
    {
        var clamped = height > maxY ? maxY : height;
        clamped = clamped < minY ? minY : clamped;
        Transform.Position = new Vector2(Transform.Position.X, clamped);
    }

    // Only the pointer's height counts: the view moves up and down the building, never sideways.
    private float WorldHeightUnderPointer(InputState input) => Camera.ScreenToWorld(new Vector2(0f, input.PointerPosition.Y)).Y;
}
