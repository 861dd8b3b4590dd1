using System.Collections;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Monetisation.LevelUp;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Platform.Random;

namespace CrudeTower.Game.Missions.BlackMarket;

public sealed partial class BlackMarketHandler
{
    /// <summary>Where the wheel rests when the purchase goes through.</summary>
    public static readonly float[] noriskAngles = { 180f, 360f };

    /// <summary>Where the wheel rests when the purchase is caught.</summary>
    public static readonly float[] riskAngles = { 60f, 120f, 240f, 300f };

    /// <summary>The pause between the wheel stopping and the result.</summary>
    public const float ResultDelaySeconds = 1f;

    private readonly WheelSpin _spin = new();
    private Routine? _wheelRoutine;

    /// <summary>The current purchase is caught.</summary>
    public bool risk { get; private set; } = true;

    /// <summary>The last risk roll, 1 to 100.</summary>
    public int randomNumber { get; private set; }

    /// <summary>The wheel is turning.</summary>
    public bool IsSpinning => _spin.IsSpinning;

    /// <summary>An item's button: the confirmation with the item's risk (during the tutorial it confirms at once).</summary>
    public void BMButton(int index)
    {
        ToggleCloseButton(false);
        ButtonAudio();
        someIndex = index;
        var manager = gameManager!;
        View.percentageText.Value = manager.Translate("BlackMarket/warningDescription1") + " <color=#FF0000>" + items[index].percentage + "%</color> " + manager.Translate("BlackMarket/warningDescription2");
        View.panel3.SetActive(true);
        if (manager.tutorialHandler.BlackMarketTutorialActive)
        {
            manager.tutorialHandler.DisableAll();
            Confirm();
        }
    }

    /// <summary>The confirmation's cancel: nothing is bought and the market can be closed again.</summary>
    public void OnClickCancelButton()
    {
        ButtonAudio();
        View.panel3.SetActive(false);
        ToggleCloseButton(true);
    }

    /// <summary>Buying: a slot is taken, the price paid (nothing during the tutorial), the risk rolled, and the wheel spins.</summary>
    public void Confirm()
    {
        var manager = gameManager!;
        var index = someIndex;
        manager.analyticsHandler.SendEvent("blackmarket_0" + (index + 1));
        manager.audioHandler.PlaySfx(AudioClipType.AnyPurchaseSound);
        View.panel3.SetActive(false);

        var slotLength = testMode ? TestSlotLength : SlotLength;
        if (Save.BlackmarketButtonIndex1 < 0)
        {
            Save.BlackmarketButtonIndex1 = index;
            manager.dateTimeHandler.SetDateTimeData(StoredKeys.BlackMarketDateTime1, Now + slotLength);
        }
        else if (Save.BlackmarketButtonIndex2 < 0)
        {
            Save.BlackmarketButtonIndex2 = index;
            manager.dateTimeHandler.SetDateTimeData(StoredKeys.BlackMarketDateTime2, Now + slotLength);
        }

        View.buttons[index].Interactable = false;
        randomNumber = Host.Services.Get<IRandomSource>().Range(1, 101);
        var inTutorial = manager.tutorialHandler.BlackMarketTutorialActive;
        if (manager.tutorialHandler.BlackMarketTutorialCompleted)
        {
            var price = Price(index);
            manager.currencyHandler.UpdateCurrency(price, false, false, false);
            manager.currencyHandler.UpdateExpenseCurrency(price);
        }

        risk = !inTutorial && items[index].percentage >= randomNumber;
        CheckTimers();
        ActivateTheWheel();
    }

    /// <summary>The success notice's OK: back to the list.</summary>
    public void OnClickSuccessOkayButton()
    {
        ButtonAudio();
        View.panel2.SetActive(false);
    }

    /// <summary>Spins the wheel to a caught or a safe segment, three full turns past it.</summary>
    public void ActivateTheWheel()
    {
        ToggleCloseButton(false);
        View.panel4.SetActive(true);
        var angles = risk ? riskAngles : noriskAngles;
        var angle = angles[Host.Services.Get<IRandomSource>().Range(0, angles.Length)];
        _spin.Start(View.wheel.Transform, angle);
        gameManager!.audioHandler.PlaySfx(AudioClipType.WheelSpin);
    }

    protected override void Update()
    {
        if (!_spin.Advance(View.wheel.Transform, Host.Clock.DeltaTime))
            return;
        StopRoutine(_wheelRoutine);
        _wheelRoutine = StartRoutine(WheelFunctionality(), nameof(WheelFunctionality));
    }

    private IEnumerator WheelFunctionality()
    {
        yield return waitForSeconds;
        if (gameManager!.tutorialHandler.BlackMarketTutorialCompleted)
            ToggleCloseButton(true);
        Result();
    }

    /// <summary>The wheel's verdict: counted for the missions either way; caught starts a raid, else the boost is granted.</summary>
    private void Result()
    {
        var manager = gameManager!;
        View.panel4.SetActive(false);
        manager.objectiveManager.ObjectiveBlackMarket(someIndex);
        if (risk)
        {
            OnExitAnimation();
            Ui.fbiHandler.OnEnterAnimation();
            return;
        }

        if (manager.tutorialHandler.BlackMarketTutorialActive)
            manager.tutorialHandler.OnClickBlackMarketTutorialNext(true);
        else
            View.panel2.SetActive(true);
        BlackMarketBoost.Grant(someIndex, manager.currencyHandler, Save, Now);
    }
}
