namespace CrudeTower.Game.Monetisation.Ads;

public sealed partial class GoogleAdManager
{
    /// <summary>The primary interstitial, else the backup; nothing when neither is ready.</summary>
    public void ShowInterstitial()
    {
        if (CanShowInterstitial)
            ShowFullScreen(interstitial, nameof(ShowInterstitial), nameof(CanShowInterstitial));
        else if (CanShowInterstitialBackup)
            ShowFullScreen(interstitialBackup, nameof(ShowInterstitial), nameof(CanShowInterstitialBackup));
    }

    /// <summary>The primary interstitial, else the operations one, else the backup.</summary>
    public void ShowInterstitialOperation()
    {
        if (CanShowInterstitial)
            ShowFullScreen(interstitial, nameof(ShowInterstitialOperation), nameof(CanShowInterstitial));
        else if (CanShowInterstitialOperation)
            ShowFullScreen(interstitialOperation, nameof(ShowInterstitialOperation), nameof(CanShowInterstitialOperation));
        else if (CanShowInterstitialBackup)
            ShowFullScreen(interstitialBackup, nameof(ShowInterstitialOperation), nameof(CanShowInterstitialBackup));
    }

    /// <summary>The primary rewarded ad, else the backup; nothing while a rewarded ad is showing.</summary>
    public void ShowRewardedVideo()
    {
        if (rewardedVideoInProgress)
            return;
        var slot = CanShowRewardedVideo ? rewardedAd : CanShowRewardedVideoBackup ? rewardedAdBackup : null;
        if (slot == null)
            return;
        TestLog($"GoogleAdManager  {nameof(ShowRewardedVideo)} {(slot == rewardedAd ? nameof(CanShowRewardedVideo) : nameof(CanShowRewardedVideoBackup))}{slot.Fill}");
        mobileAdClosed = false;
        rewardedVideoInProgress = true;
        rewardedVideoCompleted = false;
        LeaveForAd();
        slot.Ad!.Show(() => rewardedVideoCompleted = true);
    }

    /// <summary>The app-open ad, only when none of the three kinds is showing and one is loaded and not yet shown.</summary>
    public void ShowGameOpenInterstitial()
    {
        if (!isInitialised || appOpenAdInProgress || interstitialInProgress || rewardedVideoInProgress)
            return;
        if (gameOpenInterstitial.Ad == null || !canShowGameOpenInterstitial)
            return;
        TestLog("GoogleAdManager Show GameOpenInterstitial");
        appOpenAdInProgress = true;
        gameOpenInterstitial.Loading = false;
        canShowGameOpenInterstitial = false;
        mobileAdClosed = false;
        LeaveForAd();
        gameOpenInterstitial.Ad.Show();
    }

    private void ShowFullScreen(AdSlot slot, string operation, string readiness)
    {
        TestLog($"GoogleAdManager  {operation} {readiness}{slot.Fill}");
        mobileAdClosed = false;
        interstitialInProgress = true;
        mobileAdHandler!.ResetOperationAdvertismentTimer();
        LeaveForAd();
        slot.Ad!.Show();
    }

    /// <summary>Before every full-screen ad: the game goes quiet, and the return from the ad is no resume for an app-open ad.</summary>
    private void LeaveForAd()
    {
        mobileAdHandler!.MuteGameAudioSources();
        mobileAdHandler.ForcePauseInterstitial = true;
    }
}
