using System.Collections;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Monetisation.Ads;

public sealed partial class MobileAdHandler
{
    /// <summary>Seconds after an ad closes before the next of each kind is asked for.</summary>
    public const float RequestDelaySeconds = 0.5f;

    private Routine? _rewardedRequest;
    private Routine? _interstitialRequest;
    private Routine? _appOpenRequest;

    private bool NoAdsFlag => gameManager == null || gameManager.NoAdPurchased || gameManager.NoAdPurchasedTemp;

    /// <summary>An interstitial from the primary or backup slot; behind the no-ads, tutorial and network gates.</summary>
    public void ShowInterstitial()
    {
        if (NoAdsFlag || !TutorialDone || !Online)
            return;
        UpdateCloudNetworkData();
        foreach (var name in interstitialAdNetworkSequence)
        {
            if (name == AdNetworkNames.AdMob && GoogleAdManager.CanShowOnGameLaunch)
            {
                GoogleAdManager.ShowInterstitial();
                return;
            }

            if (StubFor(name) is { CanShowInterstitial: true } stub)
            {
                stub.ShowInterstitial();
                return;
            }
        }
    }

    /// <summary>The operations-tab interstitial: the same gates, and the remote switch that turns it off.</summary>
    public void ShowInterstitialOperation()
    {
        if (NoAdsFlag || !TutorialDone || !Online || gameManager!.remoteConfigHandler.OperationAdDeactivated)
            return;
        UpdateCloudNetworkData();
        foreach (var name in interstitialAdNetworkSequence)
        {
            if (name == AdNetworkNames.AdMob && GoogleAdManager.CanShowOnGameOperation)
            {
                GoogleAdManager.ShowInterstitialOperation();
                return;
            }

            if (name == AdNetworkNames.AppLovin && AppLovinAdManager.CanShowInterstitialOperation)
            {
                AppLovinAdManager.ShowInterstitialOperation();
                return;
            }
        }
    }

    /// <summary>The app-open ad at a resume: no-ads flags, tutorial, the app-open switch, the network and its earliest time.</summary>
    public void ShowGameOpenInterstitial()
    {
        if (NoAdsFlag || !TutorialDone || !AdMobOpenAdActive || !Online)
            return;
        if (gameManager!.dateTimeHandler.GetDateTimeData(StoredKeys.OpenAdDateTime) > Host.DeviceClock.Now)
            return;
        UpdateCloudNetworkData();
        if (interstitialAdNetworkSequence.Contains(AdNetworkNames.AdMob))
            GoogleAdManager.ShowGameOpenInterstitial();
    }

    /// <summary>The app-open ad at the end of loading: no tutorial or time gate, and whatever the lists say.</summary>
    public void ShowGameOpenInterstitialGameLaunch()
    {
        if (NoAdsFlag || !AdMobOpenAdActive || !Online)
            return;
        Log.Info(Category, "Showing the game-open interstitial");
        UpdateCloudNetworkData();
        if (GoogleAdManager.canShowGameOpenInterstitial)
            GoogleAdManager.ShowGameOpenInterstitial();
    }

    /// <summary>Loads the next rewarded video on every listed network now.</summary>
    public void RequestRewardedVideo()
    {
        foreach (var name in adNetworkSequence)
        {
            if (name == AdNetworkNames.AdMob)
                GoogleAdManager.RequestRewardedVideo();
            else
                StubFor(name)?.RequestRewardedVideo();
        }
    }

    /// <summary>Loads the next interstitial on every listed network now (the live adapter's operations slot).</summary>
    public void RequestInterstitial()
    {
        foreach (var name in interstitialAdNetworkSequence)
        {
            if (name == AdNetworkNames.AdMob)
                GoogleAdManager.RequestInterstitialOperation();
            else if (name == AdNetworkNames.AppLovin)
                AppLovinAdManager.RequestInterstitialOperation();
            else
                StubFor(name)?.RequestInterstitial();
        }
    }

    public void RequestGameOpenInterstitial() => GoogleAdManager.RequestGameOpenInterstitial();

    /// <summary>A rewarded video is asked for half a second from now (a newer call restarts the wait).</summary>
    public void OnSucessRequestRewardVideoAd() => Restart(ref _rewardedRequest, RequestRewardedVideo);

    /// <summary>An interstitial is asked for half a second from now.</summary>
    public void RequestInterstitalAdOnLoadingComplete() => Restart(ref _interstitialRequest, RequestInterstitial);

    /// <summary>An app-open ad is asked for half a second from now.</summary>
    public void CoroutineRequestGameOpenInterstitial() => Restart(ref _appOpenRequest, RequestGameOpenInterstitial);

    private void Restart(ref Routine? routine, Action request)
    {
        StopRoutine(routine);
        routine = StartRoutine(AfterDelay(request), request.Method.Name);
    }

    private static IEnumerator AfterDelay(Action request)
    {
        // Real time: the wait runs out even while something holds the game's time still.
        yield return new WaitForSecondsRealtime(RequestDelaySeconds);
        request();
    }
}
