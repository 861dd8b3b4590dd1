using System.Collections;
using System.Globalization;
using CrudeTower.Engine.Routines;

namespace CrudeTower.Game.Tutorial;

/// <summary>The director's three routines, one of each kind at a time: the page countdown, the step delay and the exercise hint.</summary>
public sealed partial class TutorialHandler
{
    /// <summary>Seconds each countdown number shows; a page may be tapped three of them after it is shown.</summary>
    public const float CountdownStep = 0.25f;

    /// <summary>(Re)starts the countdown before the shown page may be tapped.</summary>
    public void ActiveTimer()
    {
        DeactiveTimer();
        _countdownRoutine = StartRoutine(CountDownTimer(), nameof(CountDownTimer));
    }

    public void DeactiveTimer() => StopRoutine(_countdownRoutine);

    /// <summary>(Re)starts the delay after which the saved step shows its page.</summary>
    public void DelayTutorial(float delay)
    {
        StopRoutine(_delayRoutine);
        _delayRoutine = StartRoutine(DelayTutorialEnumerator(delay), nameof(DelayTutorialEnumerator));
    }

    /// <summary>(Re)starts the exercise hint: it comes back a second after the last click.</summary>
    public void EnableClickAnimation()
    {
        DisableClickAnimation();
        _hintRoutine = StartRoutine(ClickAnimationEnumerator(), nameof(ClickAnimationEnumerator));
    }

    public void DisableClickAnimation() => StopRoutine(_hintRoutine);

    private IEnumerator CountDownTimer()
    {
        canClick = false;
        countdown = 3;
        activeSound = true;
        foreach (var text in View.CountdownTexts)
            text.GameObject.SetActive(true);
        var wait = new WaitForSeconds(CountdownStep);
        while (countdown > 0)
        {
            var shown = countdown.ToString(CultureInfo.InvariantCulture);
            foreach (var text in View.CountdownTexts)
                text.Value = shown;
            yield return wait;
            activeSound = false;
            countdown--;
        }

        activeSound = true;
        foreach (var text in View.CountdownTexts)
            text.Value = _tapToContinue;
        canClick = true;
    }

    private IEnumerator DelayTutorialEnumerator(float delay)
    {
        yield return new WaitForSeconds(delay);
        switch (TutorialActiveNumber)
        {
            case 12:
                ActiveTimer();
                ShowPage(10);
                View.MenuButton.GameObject.SetActive(false);
                break;
            case 4:
                ActiveTimer();
                ShowTopBar();
                ShowPage(4);
                break;
            case 3:
                ShowTopBar();
                canClick = true;
                OnClickTutorialNext();
                break;
        }
    }

    private IEnumerator ClickAnimationEnumerator()
    {
        yield return new WaitForSeconds(1f);
        View.HoldHint.SetActive(true);
        View.TapHint.SetActive(true);
        _editLayoutView?.DragHint.GameObject.SetActive(true);
    }
}
