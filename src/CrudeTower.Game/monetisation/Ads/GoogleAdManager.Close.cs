namespace CrudeTower.Game.Monetisation.Ads;

public sealed partial class GoogleAdManager
{
    /// <summary>
    /// Each frame, unless the service is missing or the app is paused, in this order: an
    /// interstitial closed; a rewarded ad closed with its reward; a rewarded ad closed without it;
    /// an app-open ad closed. A rewarded ad whose closed signal has come by this frame and its
    /// reward signal has not counts as closed without reward.
    /// </summary>
    protected override void Update()
    {
        var service = mobileAdHandler;
        if (service == null || service.ApplicationPause)
            return;

        if (interstitialInProgress && mobileAdClosed)
        {
            ClearShowFlags();
            service.OnInterstitialSucessful();
            service.RequestInterstitalAdOnLoadingComplete();
            service.ResetOperationAdvertismentTimer();
            service.OnSucessRequestRewardVideoAd();
            service.CoroutineRequestGameOpenInterstitial();
        }

        if (rewardedVideoInProgress && mobileAdClosed && rewardedVideoCompleted)
        {
            ClearShowFlags();
            service.OnInterstitialSucessful();
            service.OnRewardedVideoSucessful();
            service.RequestInterstitalAdOnLoadingComplete();
            service.CoroutineRequestGameOpenInterstitial();
        }

        if (rewardedVideoInProgress && mobileAdClosed)
        {
            ClearShowFlags();
            service.OnInterstitialSucessful();
            service.OnRewardedVideoClosedEarly();
            service.OnSucessRequestRewardVideoAd();
            service.RequestInterstitalAdOnLoadingComplete();
            service.CoroutineRequestGameOpenInterstitial();
        }

        if (appOpenAdInProgress && mobileAdClosed)
        {
            appOpenAdInProgress = false;
            gameOpenInterstitial.Ad = null;
            gameOpenInterstitial.Loading = false;
            canShowGameOpenInterstitial = false;
            mobileAdClosed = false;
            service.ResetOpenAdvertismentTimer();
            service.OnInterstitialSucessful();
            service.CoroutineRequestGameOpenInterstitial();
        }
    }

    private void ClearShowFlags()
    {
        mobileAdClosed = false;
        interstitialInProgress = false;
        rewardedVideoInProgress = false;
        rewardedVideoCompleted = false;
    }
}
