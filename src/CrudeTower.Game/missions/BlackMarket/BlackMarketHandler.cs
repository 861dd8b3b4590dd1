using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Platform.Content;

namespace CrudeTower.Game.Missions.BlackMarket;

/// <summary>
/// The black market sells seven boosts for a share of the balance; every purchase spins a risk
/// wheel, and a caught purchase closes the market and starts a raid instead of granting. Two
/// slots of 6 hours (30 seconds in test mode) hold the last purchases; while both are busy the
/// main screen greys the market's button. During its tutorial the first item is free and never caught.
/// </summary>
public sealed partial class BlackMarketHandler : Component
{
    public const string Category = "BlackMarket";

    /// <summary>Below this balance (after the tutorial) the market only says so.</summary>
    public static readonly BigInteger MinimumBalance = 100000;

    public static readonly TimeSpan SlotLength = TimeSpan.FromHours(6);
    public static readonly TimeSpan TestSlotLength = TimeSpan.FromSeconds(30);

    /// <summary>Row pitch of the list, for scrolling an item into view.</summary>
    public const float RowPitch = BlackMarketLayout.RowHeight + BlackMarketLayout.RowSpacing;

    private readonly WaitForSeconds waitForSeconds = new(ResultDelaySeconds);
    private Routine? _slot1Routine;
    private Routine? _slot2Routine;
    private bool _panelActive;

    public GameManager? gameManager { get; private set; }

    public BlackMarketView View { get; private set; } = null!;

    public IReadOnlyList<BlackMarketItem> items { get; private set; } = [];

    public int buttonCount => items.Count;

    public bool testMode { get; private set; }

    /// <summary>The balance taken when the market opened or its prices were refreshed.</summary>
    public BigInteger currentCurrency { get; private set; }

    /// <summary>The item being bought.</summary>
    public int someIndex { get; private set; }

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>The market can be opened from a mission row: a balance of 100 000 or more, and its tutorial done.</summary>
    public bool IsBlackMarketAvailable =>
        gameManager != null && gameManager.currencyHandler.currency >= MinimumBalance && gameManager.tutorialHandler.BlackMarketTutorialCompleted;

    /// <summary>While both slots hold an item, the earlier of their ends; otherwise now.</summary>
    public DateTime ButtonTime
    {
        get
        {
            var now = Host.DeviceClock.Now;
            if (Save.BlackmarketButtonIndex1 < 0 || Save.BlackmarketButtonIndex2 < 0 || gameManager == null)
                return now;
            var dates = gameManager.dateTimeHandler;
            var end1 = dates.GetDateTimeData(StoredKeys.BlackMarketDateTime1);
            var end2 = dates.GetDateTimeData(StoredKeys.BlackMarketDateTime2);
            return end1 < end2 ? end1 : end2;
        }
    }

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    private GameUIHandler Ui => gameManager!.gameUIHandler;

    private DateTime Now => Host.DeviceClock.Now;

    /// <summary>By the panel registry: reads the items, builds and hides the market.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        testMode = manager.testMode;
        items = BlackMarketTable.Load(Host.Services.Get<IContentSource>());
        View ??= BlackMarketLayout.Build(this, items, manager.Translate);
        GameObject.SetActive(false);
    }

    /// <summary>Opens the market (the main screen's button, the tutorial): the list, or below 100 000 only the low-balance notice.</summary>
    public void OnEnterAnimation()
    {
        var manager = gameManager!;
        var tutorialDone = manager.tutorialHandler.BlackMarketTutorialCompleted;
        View.blackMarketWarningTextElement.Value = manager.Translate("BlackMarket/blackMarketDiscription").Replace("$", manager.CurrencySymbol, StringComparison.Ordinal);
        View.scrollRect.Vertical = tutorialDone;
        View.panel1.SetActive(false);
        View.balanceNotification.SetActive(false);
        View.selectionRectTransform.GameObject.SetActive(false);
        currentCurrency = manager.currencyHandler.currency;
        if (!_panelActive)
        {
            _panelActive = true;
            Ui.ActivePanel(true);
        }

        if (currentCurrency < MinimumBalance && tutorialDone)
        {
            View.balanceNotification.SetActive(true);
            GameObject.SetActive(true);
            return;
        }

        View.panel1.SetActive(true);
        View.panel2.SetActive(false);
        View.panel3.SetActive(false);
        View.panel4.SetActive(false);
        GameObject.SetActive(true);
        UpdatePrice();
        CheckTimers();
    }

    /// <summary>Opens the market on an item (a mission row's locate button), highlighted and scrolled into view; −1 scrolls to the top.</summary>
    public void OnEnterAnimation(int itemIndex)
    {
        if (itemIndex >= View.itemRectTransforms.Count)
            return;
        OnEnterAnimation();
        if (itemIndex >= 0)
        {
            var highlight = View.selectionRectTransform;
            highlight.GameObject.SetParent(View.itemRectTransforms[itemIndex].GameObject);
            highlight.Stretch();
            highlight.GameObject.SetActive(true);
            View.container.AnchoredPosition = new Vector2(0f, itemIndex * RowPitch - RowPitch / 2f);
        }
        else
        {
            View.container.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>Prices from the balance now; every button usable. Until the tutorial is done, the first item is free.</summary>
    public void UpdatePrice()
    {
        var manager = gameManager!;
        currentCurrency = manager.currencyHandler.currency;
        for (var i = 0; i < buttonCount; i++)
        {
            View.buttonTextElement[i].Value = manager.currencyHandler.currencyConverter.MegaShortForm(Price(i).ToString(System.Globalization.CultureInfo.InvariantCulture));
            View.buttons[i].Interactable = true;
        }

        if (!manager.tutorialHandler.BlackMarketTutorialCompleted)
            View.buttonTextElement[0].Value = manager.Translate("free");
    }

    /// <summary>The slots: a held item's button is unusable until its slot ends; a slot that has ended is freed.</summary>
    public void CheckTimers()
    {
        StopRoutine(_slot1Routine);
        StopRoutine(_slot2Routine);
        _slot1Routine = CheckSlot(1);
        _slot2Routine = CheckSlot(2);
    }

    /// <summary>The close button: closes and returns to the main screen.</summary>
    public void OnClickCloseButton()
    {
        OnExitAnimation();
        ButtonAudio();
        Ui.mainMenuHandler.OnEnterAnimation();
    }

    /// <summary>Closes the market (also the tutorial and a caught purchase, which go on elsewhere).</summary>
    public void OnExitAnimation()
    {
        ToggleCloseButton(true);
        View.balanceNotification.SetActive(false);
        StopRoutine(_slot1Routine);
        StopRoutine(_slot2Routine);
        GameObject.SetActive(false);
        if (!_panelActive)
            return;
        _panelActive = false;
        Ui.ActivePanel(false);
    }

    public void ToggleCloseButton(bool show) => View.closeButton.GameObject.SetActive(show);

    public void ButtonAudio() => gameManager!.audioHandler.PlaySfx(AudioClipType.ButtonSound);

    private BigInteger Price(int item) => currentCurrency * items[item].costPercentage / 100;

    private Routine? CheckSlot(int slot)
    {
        var item = SlotItem(slot);
        if (item < 0)
            return null;
        if (item >= buttonCount)
        {
            // No play stores such an item: the slot is taken for free.
            FreeSlot(slot);
            return null;
        }

        View.buttons[item].Interactable = false;
        if (SlotEnd(slot) > Now)
            return StartRoutine(SlotCountdown(slot), "BlackMarketSlot" + slot);
        View.buttons[item].Interactable = true;
        FreeSlot(slot);
        return null;
    }

    /// <summary>Writes the slot's time left on its item's label once a second; at the end frees it and refreshes the prices.</summary>
    private System.Collections.IEnumerator SlotCountdown(int slot)
    {
        while (true)
        {
            var remaining = SlotEnd(slot) - Now;
            var item = SlotItem(slot);
            if (item >= 0 && item < buttonCount)
                View.buttonTextElement[item].Value = Countdown(remaining);
            yield return waitForSeconds;
            if (remaining <= TimeSpan.Zero)
                break;
        }

        FreeSlot(slot);
        UpdatePrice();
    }

    /// <summary>Hours, minutes and seconds in two-digit groups, the hours only when at least one is left.</summary>
    public static string Countdown(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero)
            remaining = TimeSpan.Zero;
        var c = System.Globalization.CultureInfo.InvariantCulture;
        return remaining.TotalHours >= 1
            ? ((int)remaining.TotalHours).ToString("00", c) + ":" + remaining.Minutes.ToString("00", c) + ":" + remaining.Seconds.ToString("00", c)
            : remaining.Minutes.ToString("00", c) + ":" + remaining.Seconds.ToString("00", c);
    }

    private int SlotItem(int slot) => slot == 1 ? Save.BlackmarketButtonIndex1 : Save.BlackmarketButtonIndex2;

    private DateTime SlotEnd(int slot) => gameManager!.dateTimeHandler.GetDateTimeData(slot == 1 ? StoredKeys.BlackMarketDateTime1 : StoredKeys.BlackMarketDateTime2);

    private void FreeSlot(int slot)
    {
        if (slot == 1)
            Save.BlackmarketButtonIndex1 = -1;
        else
            Save.BlackmarketButtonIndex2 = -1;
    }
}
