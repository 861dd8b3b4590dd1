using System.Collections;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Monetisation.LevelUp;

public sealed partial class CustomizeClaimTwo
{
    /// <summary>Seconds of cheering between the wheel stopping and the claim being offered.</summary>
    public const float CheerSeconds = 1.5f;

    private static readonly WaitForSeconds CheerWait = new(CheerSeconds);

    private readonly WheelSpin _spin = new();
    private Routine? _wheelRoutine;

    /// <summary>The wheel is turning.</summary>
    public bool IsSpinning => _spin.IsSpinning;

    /// <summary>The bonus-spin button: the wheel view opens with its spin button.</summary>
    public void OnClickBonusSpinButton()
    {
        View.spinButton.GameObject.SetActive(true);
        View.wheelObject.SetActive(true);
        View.claimSpinObject.GameObject.SetActive(false);
        ButtonSound();
    }

    /// <summary>The spin button: three full turns clockwise past the drawn segment, in 2.5 seconds.</summary>
    public void ActivateTheWheel()
    {
        if (_spin.IsSpinning)
            return;
        ButtonSound();
        View.spinButton.GameObject.SetActive(false);
        _spin.Start(View.wheel.Transform, WheelSpinData.spinangles[randomNumber]);
        gameManager!.audioHandler.PlaySfx(AudioClipType.WheelSpin);
        gameManager.gameUIHandler.notificationHandler.OnHoldNotification = true;
        View.spinCloseButton.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!_spin.Advance(View.wheel.Transform, Host.Clock.DeltaTime))
            return;
        StopRoutine(_wheelRoutine);
        _wheelRoutine = StartRoutine(WheelFunctionality(), nameof(WheelFunctionality));
    }

    /// <summary>The cheer, a short pause, then the claim is offered with the prize.</summary>
    private IEnumerator WheelFunctionality()
    {
        gameManager!.audioHandler.PlaySfx(AudioClipType.Cheer);
        yield return CheerWait;
        OnSpinComplete();
        gameManager.gameUIHandler.notificationHandler.OnHoldNotification = false;
    }

    private void OnSpinComplete()
    {
        View.wheelObject.SetActive(false);
        View.claimSpinObject.GameObject.SetActive(false);
        View.buttonContainer.SetActive(true);
        SetBenefitText(currencySymbol + " " + Short(rewardCurrency));
    }
}
