using System.Collections;
using CrudeTower.Engine.Routines;

namespace CrudeTower.Game.World.Floors;

public sealed partial class FloorsManager
{
    /// <summary>A pointer-down this soon after the previous one (or a start) sets the building going.</summary>
    public const float QuickTapWindow = 0.2f;

    /// <summary>With no clicks for longer than this, the building winds down.</summary>
    public const float IdleTime = 0.5f;

    // Frame times are summed floats: taps exactly 0.2 s apart must still count as quick.
    private const double TimeEpsilon = 1e-6;

    private double _lastTouchTime = double.NegativeInfinity;
    private Routine? _startingRoutine;
    private Routine? _continuingRoutine;
    private Routine? _stoppingRoutine;

    /// <summary>The building animation has been started and has not begun winding down.</summary>
    public bool touchActive { get; private set; }

    /// <summary>A hold starts, or an auto-clicker is switched on, resumed or started: the building gets going.</summary>
    public void StartAnimation()
    {
        if (!touchActive)
            BeginAnimation();
        _lastTouchTime = Host.Clock.Time;
    }

    /// <summary>Entering the layout editor: the hold ends and the building winds down.</summary>
    public void DeactiveAnimation()
    {
        gameManager!.autoClickHoldActive = false;
        touchActive = false;
        RestartStopping();
    }

    /// <summary>The level-up reward panel opens: the hold ends; the building winds down unless an auto-clicker runs.</summary>
    public void DeactiveHoldForCustomize()
    {
        gameManager!.autoClickHoldActive = false;
        if (!touchActive || gameManager.autoClickTimerActive)
            return;
        touchActive = false;
        RestartStopping();
    }

    /// <summary>
    /// Each frame while the building may scroll and loading is done: a second pointer-down within
    /// <see cref="QuickTapWindow"/> starts the animation; with no hold and no auto-clicker, more than
    /// <see cref="IdleTime"/> without one starts the wind-down. While a panel is open nothing is seen,
    /// so a running animation plays on until the main screen is free again.
    /// </summary>
    protected override void Update()
    {
        if (!isInitialise || gameManager is not { ScrollActive: true } manager || !manager.gameUIHandler.loadingHandler.LoadingDone)
            return;

        var now = Host.Clock.Time;
        if (Host.Input.PointerDown)
        {
            if (now - _lastTouchTime <= QuickTapWindow + TimeEpsilon && !touchActive)
                BeginAnimation();
            _lastTouchTime = now;
        }
        else if (touchActive && !manager.autoClickHoldActive && !manager.autoClickTimerActive && now - _lastTouchTime > IdleTime)
        {
            touchActive = false;
            RestartStopping();
        }
    }

    private void BeginAnimation()
    {
        StopRoutine(_stoppingRoutine);
        StopRoutine(_startingRoutine);
        _startingRoutine = StartRoutine(StartingEnumerator(), "building animation start");
        touchActive = true;
    }

    private void RestartStopping()
    {
        StopRoutine(_stoppingRoutine);
        _stoppingRoutine = StartRoutine(StoppingEnumerator(), "building animation stop");
    }

    private IEnumerator StartingEnumerator()
    {
        yield return new WaitForSeconds(0.5f);
        ActivateAnimations();
        StopRoutine(_continuingRoutine);
        _continuingRoutine = StartRoutine(ContinuingEnumerator(), "building animation continue");
    }

    private IEnumerator ContinuingEnumerator()
    {
        yield return new WaitForSeconds(0.7f);
        ActivateAnimations();
    }

    private IEnumerator StoppingEnumerator()
    {
        ActivateAnimations();
        StopRoutine(_startingRoutine);
        StopRoutine(_continuingRoutine);
        yield return new WaitForSeconds(0.7f);
        yield return new WaitForSeconds(0.4f);
        DeactivateAnimation();
    }
}
