using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Monetisation.Ads;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Monetisation.WatchAd;

/// <summary>
/// The watch-ad offer panel. It holds one offer at a time, drawn at random without repeat from the
/// current tier (tiers 1 to 3; tier 3 repeats; every 12 hours the panel falls back to tier 1 the
/// next time it opens). The player watches a rewarded video for the offer and then collects it
/// with OK; an earned offer is saved and waits, across restarts and fall-backs, until it is
/// collected. Collecting cools the main screen's watch-ad button down for 5 minutes.
/// </summary>
public sealed partial class WatchAdHandler : Component
{
    public const string Category = "WatchAdHandler";

    public static readonly TimeSpan FallBackInterval = TimeSpan.FromHours(12);
    public static readonly TimeSpan ButtonCoolDown = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan TestButtonCoolDown = TimeSpan.FromSeconds(10);

    public readonly int tier1Length = WatchAdOffer.TierLengths[0];
    public readonly int tier2Length = WatchAdOffer.TierLengths[1];
    public readonly int tier3Length = WatchAdOffer.TierLengths[2];

    private bool _panelActive;

    public GameManager? gameManager { get; private set; }

    public WatchAdView View { get; private set; } = null!;

    /// <summary>This panel asked for the rewarded video; armed by the video button.</summary>
    public bool videoAdActive { get; private set; }

    /// <summary>The next fall-back to tier 1, as stored.</summary>
    public DateTime savedTime { get; private set; }

    public bool IsOpen => GameObject.ActiveSelf;

    public int currenctTier { get => Save.GetInt(StoredKeys.CurrenctTier); set => Save.SetInt(StoredKeys.CurrenctTier, value); }

    public int currenctTierRandomValue { get => Save.GetInt(StoredKeys.CurrenctTierRandomValue); set => Save.SetInt(StoredKeys.CurrenctTierRandomValue, value); }

    public string WatchAdSaveData { get => Save.GetText(StoredKeys.WatchAdSaveData); set => Save.SetText(StoredKeys.WatchAdSaveData, value); }

    /// <summary>An earned offer waits to be collected.</summary>
    public bool WatchAdHandlerSucessful { get => Save.GetFlag(StoredKeys.WatchAdHandlerSucessful); set => Save.SetFlag(StoredKeys.WatchAdHandlerSucessful, value); }

    /// <summary>The offer now on the panel.</summary>
    public WatchAdOffer CurrentOffer => WatchAdOffer.Find(currenctTier, currenctTierRandomValue);

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    private DateTime Now => Host.DeviceClock.Now;

    private GameUIHandler Ui => gameManager!.gameUIHandler;

    /// <summary>
    /// By the panel registry: builds and hides the panel, joins the rewarded-view broadcast, renews a
    /// fall-back time left from an earlier year (or never stored), and opens at once when an earned
    /// offer is waiting.
    /// </summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        View ??= WatchAdLayout.Build(this, manager.Translate);
        GameObject.SetActive(false);
        manager.MobileAdHandler.RegisterRewardedReceiver(RewardedViewReceiver.WatchAd, OnAdSuccessful, () => videoAdActive = false);

        savedTime = manager.dateTimeHandler.GetDateTimeData(StoredKeys.WatchAdHandlerSavedTime);
        if (savedTime.Year < Now.Year)
            StoreSavedTime(Now + FallBackInterval);
        if (WatchAdHandlerSucessful)
            OnEnterAnimation();
    }

    /// <summary>Opens the panel (main screen, missions, store, start-up) on the current offer, after the fall-backs that are due.</summary>
    public void OnEnterAnimation()
    {
        var manager = gameManager!;
        var view = View;
        videoAdActive = false;
        view.CloseButton.GameObject.SetActive(true);
        view.OkayButton.GameObject.SetActive(false);
        view.VideoButton.GameObject.SetActive(false);

        // An earned offer is never swapped for another: the fall-backs wait until it is collected.
        var earned = WatchAdHandlerSucessful;
        if (!earned && currenctTier == 1 && currenctTierRandomValue == 1 && manager.gameUIHandler.mainMenuHandler.AutoClickerPurchased)
        {
            WatchAdSaveData = "1";
            UpdateTierData();
        }

        if (!earned && savedTime <= Now)
        {
            currenctTier = 1;
            WatchAdSaveData = manager.gameUIHandler.mainMenuHandler.AutoClickerPurchased ? "1" : "";
            StoreSavedTime(Now + FallBackInterval);
            UpdateTierData();
        }

        ShowView(earned);
        UpdateUI();
        GameObject.SetActive(true);
        if (!_panelActive)
        {
            _panelActive = true;
            Ui.ActivePanel(true);
        }

        Ui.notificationHandler.OnHoldNotification = true;
    }

    /// <summary>The video button: arms the flag and asks the ad service for a rewarded video.</summary>
    public void OnClickAdButton()
    {
        gameManager!.audioHandler.PlaySfx(AudioClipType.ButtonSound);
        videoAdActive = true;
        gameManager.MobileAdHandler.ShowRewardedVideo();
    }

    /// <summary>The broadcast's seventh receiver: only while armed, the offer is earned and saved; the player can now only collect it.</summary>
    public void OnAdSuccessful()
    {
        if (!videoAdActive)
            return;
        videoAdActive = false;
        WatchAdHandlerSucessful = true;
        View.CloseButton.GameObject.SetActive(false);
        ShowView(true);
    }

    /// <summary>OK: the offer is granted, the main screen's button cools down, the next offer is drawn and the panel closes.</summary>
    public void OnClickOkayButton()
    {
        var manager = gameManager!;
        WatchAdHandlerSucessful = false;
        Grant(CurrentOffer);
        var coolDown = manager.testMode ? TestButtonCoolDown : ButtonCoolDown;
        manager.dateTimeHandler.SetDateTimeData(StoredKeys.WatchAdButtonDateTime, Now + coolDown);
        UpdateTierData();
        OnClickCloseButton();
    }

    /// <summary>Close (also the end of collecting): disarms, releases the mission banner, hides, counts out and returns to the main screen.</summary>
    public void OnClickCloseButton()
    {
        videoAdActive = false;
        Ui.notificationHandler.OnHoldNotification = false;
        OnExitAnimation();
        Ui.mainMenuHandler.OnEnterAnimation();
        gameManager!.audioHandler.PlaySfx(AudioClipType.ButtonSound);
    }

    /// <summary>Hides the panel and releases its count.</summary>
    public void OnExitAnimation()
    {
        GameObject.SetActive(false);
        if (!_panelActive)
            return;
        _panelActive = false;
        Ui.ActivePanel(false);
    }

    /// <summary>The texts of the current offer: the description, and above the collected one the line to start or get it.</summary>
    public void UpdateUI()
    {
        var manager = gameManager!;
        var offer = CurrentOffer;
        var description = offer.Prefix + manager.Translate(offer.DescriptionKey);
        View.DescriptionText.Value = description;
        View.CollectedDescriptionText.Value = description;
        View.CollectText.Value = manager.Translate(offer.CollectKey);
    }

    private void ShowView(bool earned)
    {
        View.OkayButton.GameObject.SetActive(earned);
        View.CollectedView.SetActive(earned);
        View.OfferView.SetActive(!earned);
        View.VideoButton.GameObject.SetActive(!earned);
    }

    private void StoreSavedTime(DateTime time)
    {
        savedTime = time;
        gameManager!.dateTimeHandler.SetDateTimeData(StoredKeys.WatchAdHandlerSavedTime, time);
    }
}
