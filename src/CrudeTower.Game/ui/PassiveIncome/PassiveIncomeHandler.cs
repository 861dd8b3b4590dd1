using System.Collections;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Operations;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Monetisation.Ads;
using CrudeTower.Game.UI.Audio;
using CrudeTower.Game.UI.Reminders;

namespace CrudeTower.Game.UI.PassiveIncome;

/// <summary>
/// The passive income panel: shows how full the store is, pays it out, doubles a full store's
/// payout once after a rewarded video, and sends the player to the operations tab to raise the
/// capacity. While open it brings the store up to date and redraws the bar once per refresh
/// interval (fixed when the panel opens).
/// </summary>
public sealed class PassiveIncomeHandler : Component
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    private Routine? _timer;

    public GameManager gameManager { get; private set; } = null!;

    public PassiveIncomeView View { get; private set; } = null!;

    public NotificationAlertHandler notificationAlertHandler { get; private set; } = null!;

    /// <summary>1 = a rewarded video has doubled the next payout.</summary>
    public int WatchedAdPassiveIncome
    {
        get => SavedPlayerData.GetInt(StoredKeys.WatchedAdPassiveIncome);
        set => SavedPlayerData.SetInt(StoredKeys.WatchedAdPassiveIncome, value);
    }

    /// <summary>Payout multiplier, 1 or 2.</summary>
    public int watchedAd { get; private set; } = 1;

    /// <summary>This panel asked for the rewarded video that is showing.</summary>
    public bool videoAdActive { get; private set; }

    /// <summary>This panel holds one count in the open-panel counter.</summary>
    public bool panelActive { get; private set; }

    /// <summary>The end-of-loading check has run this session.</summary>
    public bool checkOnceIfFull { get; private set; }

    /// <summary>The store was full when it was last collected.</summary>
    public bool passiveIncomeFull { get; private set; }

    public float hourPercent { get; private set; }

    public float storagePercent { get; private set; }

    public BigInteger passiveCapacityIncome { get; private set; }

    public string doubleAmountText { get; private set; } = "";

    /// <summary>Seconds between refreshes while open (the operations' refresh interval when the panel opened).</summary>
    public float waitTime { get; private set; }

    public string currencySymbol { get; private set; } = "$";

    public string titleText { get; private set; } = "";

    public bool IsOpen => GameObject.ActiveSelf;

    private OperationHandler Operations => gameManager.gameUIHandler.threeTabHandler.operationHandler;

    /// <summary>By the panel registry, right after the upgrade panel: builds the panel, hides it and prepares the permission prompt.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        if (View == null)
        {
            View = PassiveIncomeLayout.Build(this, manager.Translate);
            // Beside the panel, not in it: the prompt shows after the panel has closed.
            notificationAlertHandler = new GameObject("NotificationAlert", GameObject.Parent!).AddComponent<NotificationAlertHandler>();
        }

        GameObject.SetActive(false);
        notificationAlertHandler.OnInitialise(manager);
        manager.MobileAdHandler.RegisterRewardedReceiver(RewardedViewReceiver.PassiveIncome, OnAdSuccessful, () => videoAdActive = false);
    }

    /// <summary>Opens the panel (from the main screen, a mission, the tutorial or the end of loading) and starts its refresh routine.</summary>
    public void OnEnterAnimation()
    {
        currencySymbol = gameManager.CurrencySymbol;
        gameManager.gameUIHandler.mainMenuHandler.View?.PassiveFullBadge.SetActive(false);

        var title = gameManager.Translate("PassiveIncome/title");
        if (title.Contains('$'))
        {
            titleText = title.Replace("$", currencySymbol, StringComparison.Ordinal);
            View.TitleText.Value = titleText;
        }

        var view = View;
        view.BackButton.SetActive(true);
        gameManager.MobileAdHandler.RequestRewardedVideo();
        SetCollectable(false);
        watchedAd = 1;
        hourPercent = 0f;
        storagePercent = 0f;
        videoAdActive = false;
        view.DoubleRewardMarker.SetActive(false);
        if (WatchedAdPassiveIncome == 1)
        {
            watchedAd = 2;
            view.DoubleRewardMarker.SetActive(true);
            view.BackButton.SetActive(false);
        }

        if (!panelActive)
        {
            panelActive = true;
            gameManager.gameUIHandler.ActivePanel(true);
        }

        var now = Host.DeviceClock.Now;
        hourPercent = TimedBoosts.DropExpiredAndSum(SavedPlayerData.CapacityHourPercentCurrency, now);
        storagePercent = TimedBoosts.DropExpiredAndSum(SavedPlayerData.CapacityPercentCurrency, now);

        GameObject.SetActive(true);
        var operations = Operations;
        view.RateText.Value = currencySymbol + " " + Short(operations.PassiveIncomeHourData) + BoostPercent.Suffix(hourPercent);
        view.CapacityText.Value = currencySymbol + " " + Short(operations.PassiveIncomeMoneyData) + BoostPercent.Suffix(storagePercent);
        passiveCapacityIncome = PercentageRule.Apply(operations.PassiveIncomeMoneyData, storagePercent);

        waitTime = operations.coroutineTime;
        ActiveTimer();
    }

    /// <summary>Clears the panel's flags, stops the refresh, hides the panel and releases its count.</summary>
    public void OnExitAnimation()
    {
        videoAdActive = false;
        DeactiveTimer();
        GameObject.SetActive(false);
        if (!panelActive)
            return;
        panelActive = false;
        gameManager.gameUIHandler.ActivePanel(false);
    }

    public void OnClickCloseButton()
    {
        OnExitAnimation();
        gameManager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
        gameManager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
    }

    /// <summary>Pays out the store (twice after a rewarded video), empties it, returns to the main screen and asks for notification permission.</summary>
    public void OnClickCollectButton()
    {
        var operations = Operations;
        passiveIncomeFull = View.Slider.Value == 0f;
        View.DoubleRewardMarker.SetActive(false);
        WatchedAdPassiveIncome = 0;
        var amount = operations.PassiveIncome * watchedAd;
        gameManager.currencyHandler.UpdateCurrency(amount, true, true, true);
        gameManager.objectiveManager.ObjectiveOfflineEarning(amount);
        operations.ResetPassiveIncome();
        OnExitAnimation();
        gameManager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
        gameManager.tutorialHandler.ShowNextTutorialFunction();
        // The prompt asks at the first collection, full store or not, and never again after it was shown.
        notificationAlertHandler.OnEnterAnimation();
    }

    /// <summary>Closes this panel and opens the operations tab, where the capacity is raised.</summary>
    public void OnClickIncreaseSizeButton()
    {
        OnExitAnimation();
        var threeTab = gameManager.gameUIHandler.threeTabHandler;
        threeTab.OnEnterAnimation(0, -2);
        threeTab.OnClickTab3(-2);
        gameManager.tutorialHandler.ShowNextTutorialFunction();
        gameManager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
    }

    /// <summary>Asks for a rewarded video that doubles the payout of the full store.</summary>
    public void OnClickAdButton()
    {
        gameManager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
        videoAdActive = true;
        gameManager.MobileAdHandler.ShowRewardedVideo();
    }

    /// <summary>In the rewarded-view broadcast: acts only when this panel asked for the video.</summary>
    public void OnAdSuccessful()
    {
        if (!videoAdActive)
            return;
        watchedAd = 2;
        videoAdActive = false;
        var view = View;
        view.VideoOfferPanel.SetActive(false);
        WatchedAdPassiveIncome = 1;
        view.EarnedText.Value = gameManager.Translate("PassiveIncome/youearned") + " " + doubleAmountText;
        view.DoubleRewardMarker.SetActive(true);
        view.BackButton.SetActive(false);
    }

    /// <summary>End of loading, once a session and only while no panel is open: opens the panel and keeps it open only when the store is full.</summary>
    public void CheckForStartPassiveIncomeFull()
    {
        if (checkOnceIfFull || gameManager.gameUIHandler.ActivePanelCount > 0)
            return;
        checkOnceIfFull = true;
        OnEnterAnimation();
        if (View.Slider.Value == 0f)
            return;
        OnExitAnimation();
        gameManager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
    }

    /// <summary>(Re)starts the refresh routine; its first pass runs at once.</summary>
    public void ActiveTimer()
    {
        DeactiveTimer();
        _timer = StartRoutine(TimerEnumerator(), nameof(TimerEnumerator));
    }

    public void DeactiveTimer()
    {
        StopRoutine(_timer);
        _timer = null;
    }

    /// <summary>Redraws the bar, the texts, the doubling offer and the collect button from the store.</summary>
    public void UpdatePassiveIncomeBar()
    {
        var view = View;
        var slider = view.Slider;
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        var maximum = Operations.PassiveIncomeMoneyData + passiveCapacityIncome;
        var stored = Operations.PassiveIncome;
        view.BarText.Value = currencySymbol + " " + Short(stored) + " / " + currencySymbol + " " + Short(maximum);
        var fill = maximum.IsZero ? BigInteger.Zero : BigInteger.Clamp(stored * 100 / maximum, 0, 100);
        slider.Value = 100f - (float)fill;
        var full = slider.Value == 0f;

        if (!full && watchedAd == 2)
        {
            WatchedAdPassiveIncome = 0;
            watchedAd = 1;
        }

        view.VideoOfferPanel.SetActive(full && WatchedAdPassiveIncome != 1);
        view.EarnedText.GameObject.SetActive(full);
        view.HintText.SetActive(!full);
        if (full)
        {
            doubleAmountText = currencySymbol + " " + Short(stored * 2);
            view.EarnedText.Value = gameManager.Translate("PassiveIncome/youearned") + " " + doubleAmountText;
        }

        SetCollectable(stored > 0);
    }

    private IEnumerator TimerEnumerator()
    {
        var wait = float.IsFinite(waitTime) ? new WaitForSeconds(waitTime) : null;
        while (true)
        {
            Operations.CalculatePassiveIncome();
            UpdatePassiveIncomeBar();
            // At a rate of 0 nothing changes: the state is shown once.
            if (wait == null)
                yield break;
            yield return wait;
        }
    }

    private void SetCollectable(bool collectable)
    {
        var button = View.CollectButton;
        button.Interactable = collectable;
        ((Theme.BevelBox)button.TargetGraphic!).Dimmed = !collectable;
    }

    private string Short(BigInteger amount) => gameManager.currencyConverter.MegaShortForm(MoneyText.Digits(amount));
}
