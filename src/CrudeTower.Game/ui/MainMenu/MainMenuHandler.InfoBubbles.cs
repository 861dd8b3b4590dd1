using CrudeTower.Engine.Routines;

namespace CrudeTower.Game.UI.MainMenu;

/// <summary>
/// The three info bubbles under the balance, the money per second and the money per tap: the
/// full amounts, one bubble open at a time once the first-time tutorial is done, closing by
/// themselves after <see cref="InfoSeconds"/>.
/// </summary>
public sealed partial class MainMenuHandler
{
    private Routine? _infoTimer;

    public void OnClickBalanceInfoButton() => ToggleInfo(View.BalanceInfo);

    public void OnClickMoneyPerSecondInfoButton() => ToggleInfo(View.MoneyPerSecondInfo);

    public void OnClickMoneyPerClickInfoButton() => ToggleInfo(View.MoneyPerClickInfo);

    public void OnClickCloseInfoButton()
    {
        CloseTimer();
        CloseInfoContainers();
    }

    /// <summary>(Re)starts the 4-second timer after which the info bubbles close.</summary>
    public void StartTimer()
    {
        CloseTimer();
        _infoTimer = StartRoutine(InfoTimerEnumerator(), nameof(InfoTimerEnumerator));
    }

    public void CloseTimer() => StopRoutine(_infoTimer);

    private void ToggleInfo(Engine.Core.GameObject container)
    {
        if (!gameManager!.tutorialHandler.TutorialCompleted)
            return;
        ButtonSound();
        if (container.ActiveSelf)
        {
            OnClickCloseInfoButton();
            return;
        }

        StartTimer();
        View.BalanceInfo.SetActive(container == View.BalanceInfo);
        View.MoneyPerSecondInfo.SetActive(container == View.MoneyPerSecondInfo);
        View.MoneyPerClickInfo.SetActive(container == View.MoneyPerClickInfo);
    }

    private void CloseInfoContainers()
    {
        View.BalanceInfo.SetActive(false);
        View.MoneyPerSecondInfo.SetActive(false);
        View.MoneyPerClickInfo.SetActive(false);
    }

    private System.Collections.IEnumerator InfoTimerEnumerator()
    {
        yield return _fourSeconds;
        CloseInfoContainers();
    }
}
