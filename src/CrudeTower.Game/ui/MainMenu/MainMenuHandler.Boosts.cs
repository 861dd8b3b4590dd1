using System.Collections;
using CrudeTower.Engine.Routines;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.UI;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.UI.MainMenu;

/// <summary>
/// The boosts shown on the main screen: double income and the auto-clickers (the timed one and
/// the permanent one), their stored seconds, their dials and countdowns, and how each resumes
/// when the player comes back to the main screen.
/// </summary>
public sealed partial class MainMenuHandler
{
    private Routine? _timerAutoClickRoutine;
    private Routine? _timerX2Routine;

    /// <summary>Remaining seconds of double income.</summary>
    public int X2ClickTotalSecond { get => SavedPlayerData.GetInt(StoredKeys.X2ClickTotalSecond); set => SavedPlayerData.SetInt(StoredKeys.X2ClickTotalSecond, value); }

    /// <summary>Remaining seconds of the timed auto-clicker.</summary>
    public int AutoClickTotalSecond { get => SavedPlayerData.GetInt(StoredKeys.AutoClickTotalSecond); set => SavedPlayerData.SetInt(StoredKeys.AutoClickTotalSecond, value); }

    /// <summary>The auto-clicker is switched on.</summary>
    public bool AutoClickerActive { get => SavedPlayerData.GetFlag(StoredKeys.AutoClickerActive); set => SavedPlayerData.SetFlag(StoredKeys.AutoClickerActive, value); }

    /// <summary>The permanent auto-clicker is owned; granting it also switches it on.</summary>
    public bool AutoClickerPurchased
    {
        get => SavedPlayerData.GetFlag(StoredKeys.AutoClickerPurchased);
        set
        {
            SavedPlayerData.SetFlag(StoredKeys.AutoClickerPurchased, value);
            SavedPlayerData.SetFlag(StoredKeys.AutoClickerActive, value);
        }
    }

    /// <summary>The next return to the main screen restarts double income from its saved seconds (set by every grant of them).</summary>
    public bool UpdateX2Timer { get; set; }

    /// <summary>The next return to the main screen (re)starts the timed auto-clicker (set by every grant of its seconds).</summary>
    public bool AutoClickTotalSecondChanged { get; set; }

    /// <summary>The permanent auto-clicker's button: switches it off (clicks stop) or on (clicks start at once).</summary>
    public void OnClickAutoClickButton()
    {
        var manager = gameManager!;
        ButtonSound();
        View.AutoClickOnMarker.SetActive(false);
        View.AutoClickOffMarker.SetActive(false);
        if (AutoClickerActive)
        {
            manager.autoClickTimerActive = false;
            View.AutoClickOffMarker.SetActive(true);
            DeactiveAutoClick();
            DeactiveTimerAutoClick();
        }
        else
        {
            View.AutoClickOnMarker.SetActive(true);
            manager.autoClickTimerActive = true;
            manager.floorsManager.StartAnimation();
            ActiveAutoClick();
        }

        AutoClickerActive = !AutoClickerActive;
    }

    /// <summary>(Re)starts the timed auto-clicker's countdown; its first step runs at once.</summary>
    public void ActiveTimerAutoClick()
    {
        DeactiveTimerAutoClick();
        _timerAutoClickRoutine = StartRoutine(TimerAutoClickEnumerator(), nameof(TimerAutoClickEnumerator));
    }

    public void DeactiveTimerAutoClick() => StopRoutine(_timerAutoClickRoutine);

    /// <summary>(Re)starts the double-income countdown; its first step runs at once.</summary>
    public void ActiveTimerx2Click()
    {
        DeactiveTimerx2Click();
        _timerX2Routine = StartRoutine(TimerX2Enumerator(), nameof(TimerX2Enumerator));
    }

    public void DeactiveTimerx2Click() => StopRoutine(_timerX2Routine);

    /// <summary>Double income for <paramref name="seconds"/>: the dial's hand sweeps round and back, and double income ends with it.</summary>
    public void ActiveTheClock(float seconds)
    {
        View.DoubleIncomeDial.SetActive(true);
        DoubleMoneyActive = true;
        Sweep(View.DoubleIncomeHand, seconds, () =>
        {
            View.DoubleIncomeDial.SetActive(false);
            DoubleMoneyActive = false;
        });
    }

    /// <summary>The timed auto-clicker's dial for <paramref name="seconds"/>; at its end the timer hides.</summary>
    public void ActiveTheAutoClickClock(float seconds)
    {
        View.AutoClickTimerContainer.SetActive(true);
        Sweep(View.AutoClickHand, seconds, () => View.AutoClickTimerContainer.SetActive(false));
    }

    /// <summary>A dial hand: from 0 to −180 degrees in half the time, linearly, and back to 0 in the other half.</summary>
    private void Sweep(RectTransform hand, float seconds, Action done)
    {
        Host.Tweens.Kill(hand);
        hand.Transform.LocalRotation = 0f;
        var half = Math.Max(0f, seconds) * 0.5f;
        hand.Transform.TweenRotation(-180f, half).SetEase(Ease.Linear).OnComplete(() =>
            hand.Transform.TweenRotation(0f, half).SetEase(Ease.Linear).OnComplete(done));
    }

    /// <summary>The auto-click step of the return to the main screen.</summary>
    private void ResumeAutoClickOnReturn()
    {
        var manager = gameManager!;
        View.AutoClick.Root.SetActive(false);
        View.AutoClickOnMarker.SetActive(false);
        View.AutoClickOffMarker.SetActive(false);
        if (AutoClickTotalSecond <= 0)
            View.AutoClickTimerContainer.SetActive(false);

        if (AutoClickerPurchased)
        {
            DeactiveTimerAutoClick();
            View.AutoClick.Root.SetActive(true);
            View.AutoClickTimerContainer.SetActive(false);
            if (AutoClickerActive)
            {
                View.AutoClickOnMarker.SetActive(true);
                manager.autoClickTimerActive = true;
                manager.floorsManager.StartAnimation();
                ActiveAutoClick();
            }
            else
            {
                View.AutoClickOffMarker.SetActive(true);
            }
        }
        else if (AutoClickTotalSecond > 0 && AutoClickTotalSecondChanged)
        {
            AutoClickTotalSecondChanged = false;
            AutoClickerActive = true;
            ActiveTheAutoClickClock(AutoClickTotalSecond);
            View.AutoClickTimerText.Value = CountdownText.Format(AutoClickTotalSecond);
            View.AutoClickTimerContainer.SetActive(true);
            View.AutoClickOnMarker.SetActive(true);
            ActiveAutoClick();
            ActiveTimerAutoClick();
        }
    }

    /// <summary>The double-income step of the return to the main screen.</summary>
    private void ResumeDoubleIncomeOnReturn()
    {
        if (!UpdateX2Timer || X2ClickTotalSecond <= 0)
            return;
        ActiveTheClock(X2ClickTotalSecond);
        ActiveTimerx2Click();
        UpdateX2Timer = false;
    }

    /// <summary>The timed auto-clicker: its seconds count down once a second; at 0 it stops, unless the permanent one is owned.</summary>
    private IEnumerator TimerAutoClickEnumerator()
    {
        var manager = gameManager!;
        manager.autoClickTimerActive = true;
        manager.floorsManager.StartAnimation();
        var first = true;
        while (true)
        {
            if (!first)
                AutoClickTotalSecond -= 1;
            first = false;
            var remaining = AutoClickTotalSecond;
            if (remaining <= 0)
                break;
            View.AutoClickTimerText.Value = CountdownText.Format(remaining);
            yield return _oneSecond;
        }

        manager.autoClickTimerActive = false;
        View.AutoClickTimerContainer.SetActive(false);
        if (!AutoClickerPurchased)
        {
            DeactiveAutoClick();
            View.AutoClick.Root.SetActive(false);
        }
    }

    /// <summary>The double-income seconds count down once a second; double income itself ends with its dial.</summary>
    private IEnumerator TimerX2Enumerator()
    {
        var first = true;
        while (true)
        {
            if (!first)
                X2ClickTotalSecond -= 1;
            first = false;
            var remaining = X2ClickTotalSecond;
            if (remaining <= 0)
                yield break;
            View.DoubleIncomeText.Value = CountdownText.Format(remaining);
            yield return _oneSecond;
        }
    }
}
