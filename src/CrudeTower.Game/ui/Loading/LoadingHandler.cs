using CrudeTower.Engine.Core;
using CrudeTower.Engine.Tweens;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Monetisation.Deals;

namespace CrudeTower.Game.UI.Loading;

/// <summary>
/// The start-up loading panel. Opened as the panel registry's last step, it holds the main screen
/// locked behind a 7-second bar; when the bar ends, <see cref="OnExitAnimation"/> runs the chain that
/// starts play, in a fixed order, and sets <see cref="LoadingDone"/>. Until then the building takes
/// no taps, holds or drags and the level is neither saved nor rewarded.
/// </summary>
public sealed class LoadingHandler : Component
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    public const float loadingTime = 7f;

    /// <summary>Minutes the decor catalogue's video offer is held back after a first launch (2 in test mode).</summary>
    public const int CustomizationBufferMinutes = 30;
    public const int CustomizationBufferTestMinutes = 2;

    public GameManager? gameManager { get; private set; }

    /// <summary>The splash and its bar; built with the scene.</summary>
    public LoadingView View { get; set; } = null!;

    /// <summary>The loading bar: 1 at the start, 0 at the end.</summary>
    public Slider slider => View.Bar;

    /// <summary>The launch counter as counted by this loading (0 on a first launch).</summary>
    public int launchCounter { get; private set; }

    /// <summary>The end-of-loading steps that wait for a special-deal screen are still owed.</summary>
    public bool DealNotProcessed { get; set; }

    /// <summary>True once the start-up loading bar has finished, for the rest of the scene.</summary>
    public bool LoadingDone { get; set; }

    private GameUIHandler Ui => gameManager!.gameUIHandler;

    /// <summary>By the panel registry, first of all panels.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        LoadingDone = false;
        slider.Value = 1f;
        GameObject.SetActive(false);
    }

    /// <summary>Starts the loading: the panel shows and counts in, the click sound is off, and the bar runs for 7 seconds.</summary>
    public void OnEnterAnimation()
    {
        var manager = gameManager!;
        slider.Value = 1f;
        GameObject.SetActive(true);
        manager.ScrollActive = false;
        Ui.notificationHandler.OnHoldNotification = true;
        Ui.ActivePanel(true);
        manager.audioHandler.ToggleClickSource(false);

        if (manager.tutorialHandler.TutorialCompleted && Host.Instance<SpecialDeals>() is { } deals)
            deals.ProcessDeals();
        if (Host.Instance<SpecialDeals>() is { DealOnStart: false })
            Ui.mainMenuHandler.OnEnterAnimation();

        slider.TweenValue(0f, loadingTime).SetEase(Ease.Linear).OnComplete(OnExitAnimation);
    }

    /// <summary>
    /// The end of the loading, once, in this order: the earliest raid time, the building freed,
    /// the launch counted, the tutorial, a raid left open and the main screen (unless a deal
    /// screen is up), the sound settings and music, the banner, the launch ad,
    /// <see cref="LoadingDone"/>, and the delayed ad requests.
    /// </summary>
    public void OnExitAnimation()
    {
        if (LoadingDone || gameManager == null)
            return;
        var manager = gameManager;
        var tutorial = manager.tutorialHandler;
        var ads = manager.MobileAdHandler;
        Host.Tweens.Kill(slider);
        slider.Value = 0f;

        manager.dateTimeHandler.SetDateTimeData(StoredKeys.FbiLaunchDateTime, Host.DeviceClock.Now.AddSeconds(25));
        Ui.fbiHandler.UpdateEventTime();

        Ui.notificationHandler.OnHoldNotification = false;
        DealNotProcessed = false;
        manager.ScrollActive = false;
        Ui.ActivePanel(false);
        manager.audioHandler.ToggleClickSource(true);

        CountLaunch(manager);
        tutorial.OnInit();

        if (Host.Instance<SpecialDealsUI>() == null)
            ReturnToGame(manager);
        else
            DealNotProcessed = true;

        manager.audioHandler.UpdateAudioSources();
        manager.audioHandler.PlayGameMusic();

        if (launchCounter > 0 && tutorial.TutorialCompleted)
        {
            ads.ShowAdMobBanner();
            SavedPlayerData.SkipOnLaunchInterstitial = false;
        }

        ads.ShowGameOpenInterstitialGameLaunch();

        GameObject.SetActive(false);
        LoadingDone = true;

        ads.OnSucessRequestRewardVideoAd();
        ads.RequestInterstitalAdOnLoadingComplete();
        ads.CoroutineRequestGameOpenInterstitial();
    }

    /// <summary>At every return to the main screen: once the first-time tutorial is finished, the steps a deal screen held back run, once.</summary>
    public void ProcessDeal()
    {
        if (gameManager == null || !gameManager.tutorialHandler.TutorialCompleted || !DealNotProcessed)
            return;
        DealNotProcessed = false;
        var fbi = Ui.fbiHandler;
        fbi.OnStartEnterAnimation();
        if (gameManager.tutorialHandler.BlackMarketTutorialActive || fbi.fbiActive == 1)
        {
            Ui.mainMenuHandler.OnEnterAnimation();
            return;
        }

        Ui.mainMenuHandler.OnExitAnimation(true);
        Ui.passiveIncomeHandler.CheckForStartPassiveIncomeFull();
    }

    /// <summary>A launch counts once the counter is above 0 or the first-time tutorial is finished; a first launch sets up the tutorial instead.</summary>
    private void CountLaunch(GameManager manager)
    {
        var tutorial = manager.tutorialHandler;
        var saved = SavedPlayerData.LaunchCounter;
        if (saved > 0)
        {
            launchCounter = saved + 1;
            SavedPlayerData.LaunchCounter = launchCounter;
        }
        else if (tutorial.TutorialCompleted)
        {
            launchCounter = 1;
            SavedPlayerData.LaunchCounter = 1;
        }
        else
        {
            launchCounter = 0;
            tutorial.SetMainMenuState();
            var minutes = manager.testMode ? CustomizationBufferTestMinutes : CustomizationBufferMinutes;
            manager.dateTimeHandler.SetDateTimeData(StoredKeys.CustomizationBufferTime, Host.DeviceClock.Now.AddMinutes(minutes));
        }
    }

    /// <summary>A raid left open reopens, the main screen is built, and the passive income panel opens if its store is full.</summary>
    private void ReturnToGame(GameManager manager)
    {
        var fbi = Ui.fbiHandler;
        fbi.OnStartEnterAnimation();
        Ui.mainMenuHandler.OnEnterAnimation();
        if (!manager.tutorialHandler.BlackMarketTutorialActive && manager.tutorialHandler.TutorialCompleted && fbi.fbiActive != 1)
        {
            Ui.mainMenuHandler.OnExitAnimation(true);
            Ui.passiveIncomeHandler.CheckForStartPassiveIncomeFull();
        }
    }
}
