using System.Collections;
using System.Numerics;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.World.Pools;

namespace CrudeTower.Game.UI.MainMenu;

/// <summary>
/// Taps and holds on the building: one tap's income (twice with double income), a finger held
/// down turning into automatic clicks, and the automatic click routine the auto-clickers share.
/// </summary>
public sealed partial class MainMenuHandler
{
    /// <summary>Seconds between automatic clicks (holds and auto-clickers).</summary>
    public const float ClickDelay = 0.1f;

    /// <summary>A finger kept down longer than this starts the hold clicks.</summary>
    public const float HoldThreshold = 0.12f;

    /// <summary>The hold timer's value while a hold runs.</summary>
    private const float HoldRunning = 1f;

    private Routine? _autoClickRoutine;
    private Routine? _holdRoutine;
    private Vector2 _touchPosition;

    // A hold may only grow out of a press that went down while the building was free: a hold
    // ended by a panel does not come back while the same finger stays down.
    private bool _holdArmed;

    /// <summary>Seconds the finger has been down; <see cref="HoldRunning"/> while a hold runs.</summary>
    public float holdTimer { get; private set; }

    public bool holdActive { get; private set; }

    /// <summary>Double income runs: every tap, hold click and automatic click credits twice.</summary>
    public bool DoubleMoneyActive { get; set; }

    /// <summary>No hold may start (the tutorial director).</summary>
    public bool ForceStopClickForTutorial { get; set; }

    /// <summary>No money texts for automatic clicks; the return routine skips its tutorial steps (staff reveal, leaderboard and profile tutorial steps).</summary>
    public bool GlobalUnlockInProcess { get; set; }

    /// <summary>No money texts for automatic clicks (prestige-store tutorial, layout editor open).</summary>
    public bool GlobalPrestigeStoreTutorialActive { get; set; }

    /// <summary>The black-market tutorial runs; kept for the tutorial director.</summary>
    public bool GlobalBlackMarketTutorialActive { get; set; }

    /// <summary>One tap on the building: one tap's income, twice while double income runs. Called by the camera's tap detection.</summary>
    public void OnClickButtonPerClick()
    {
        var ledger = gameManager!.currencyHandler;
        ledger.MoneyPerClick();
        if (DoubleMoneyActive)
            ledger.MoneyPerClick();
    }

    /// <summary>(Re)starts the automatic clicks of the auto-clickers.</summary>
    public void ActiveAutoClick()
    {
        DeactiveAutoClick();
        _autoClickRoutine = StartRoutine(AutoClickEnumerator(fromHold: false), nameof(AutoClickEnumerator));
    }

    public void DeactiveAutoClick() => StopRoutine(_autoClickRoutine);

    /// <summary>(Re)starts the clicks of a hold.</summary>
    public void ActiveAutoClickOnHold()
    {
        DeactiveAutoClickOnHold();
        _holdRoutine = StartRoutine(AutoClickEnumerator(fromHold: true), "AutoClickOnHoldEnumerator");
    }

    public void DeactiveAutoClickOnHold() => StopRoutine(_holdRoutine);

    /// <summary>Ends a running hold (the layout editor, the level-up reward panel).</summary>
    public void DeactiveHoldForCustomize() => EndHold();

    /// <summary>
    /// The hold watch, each frame once loading is done: with one finger on the building and the
    /// main screen free, a press kept down past <see cref="HoldThreshold"/> starts the hold clicks
    /// and the building animation; lifting the finger, or a panel opening, ends them.
    /// </summary>
    private void WatchHold()
    {
        var manager = gameManager!;
        var input = Host.Input;
        if (!manager.ScrollActive)
        {
            _holdArmed = false;
            if (holdTimer == HoldRunning)
                EndHold();
            return;
        }

        if (input.TouchCount == 1)
        {
            if (input.PointerDown)
            {
                holdTimer = 0f;
                _holdArmed = true;
                _touchPosition = input.PointerPosition;
            }
            else if (input.PointerHeld && _holdArmed && !ForceStopClickForTutorial)
            {
                holdTimer += Host.Clock.DeltaTime;
                if (holdTimer > HoldThreshold)
                {
                    holdTimer = HoldRunning;
                    _touchPosition = input.PointerPosition;
                    if (!holdActive)
                        StartHold();
                }
            }
        }

        if (input.PointerUp)
        {
            _holdArmed = false;
            EndHold();
        }
    }

    private void StartHold()
    {
        holdActive = true;
        gameManager!.autoClickHoldActive = true;
        gameManager.floorsManager.StartAnimation();
        ActiveAutoClickOnHold();
    }

    /// <summary>Ends a hold: the flag read by the building clears when a hold was running; timer 0, clicks stopped.</summary>
    private void EndHold()
    {
        if (holdTimer == HoldRunning && gameManager != null)
            gameManager.autoClickHoldActive = false;
        holdTimer = 0f;
        holdActive = false;
        DeactiveAutoClickOnHold();
    }

    /// <summary>
    /// One automatic click every 0.1 seconds: the income (twice with double income), the tap
    /// tracker, a money text across the middle of the screen with the click sound, and for a hold
    /// the tutorial's hold exercise.
    /// </summary>
    private IEnumerator AutoClickEnumerator(bool fromHold)
    {
        // Clicks fall due by the time that has passed, not by frames: a wait per click would end
        // on the first frame after it, so a slow frame rate would earn fewer than ten a second.
        var due = 0f;
        while (true)
        {
            for (; due <= 0f; due += ClickDelay)
                AutoClick(fromHold);
            yield return null;
            due -= Host.Clock.DeltaTime;
        }
    }

    private void AutoClick(bool fromHold)
    {
        OnClickButtonPerClick();
        clickObjective?.AutoClickUpdate();
        if (!GlobalPrestigeStoreTutorialActive && !GlobalUnlockInProcess)
        {
            SpawnClickText();
            Audio.PlayClickSfx();
        }

        if (fromHold)
            gameManager!.tutorialHandler.TapHoldClick();
    }

    /// <summary>A floating money text at a random point across the middle of the screen.</summary>
    private void SpawnClickText()
    {
        var manager = gameManager!;
        var area = Host.Screen.GameArea;
        var width = (int)area.Width;
        var height = (int)area.Height;
        var x = manager.Random.Range(100, Math.Max(101, width - 100));
        var screenPoint = new Vector2(area.X + x, area.Y + height / 2);
        var camera = Host.MainCamera;
        var world = camera != null ? camera.ScreenToWorld(screenPoint) : screenPoint;
        manager.objectPoolerCanvas.SpawnFromPool(ObjectPoolerCanvas.DollarTag, new Vector3(world, 0f), Vector3.Zero);
    }
}
