namespace CrudeTower.Game.Monetisation.Ads;

/// <summary>The developer panel's test entries: each reaches one adapter directly, past every gate of the player's ads.</summary>
public sealed partial class MobileAdHandler
{
    /// <summary>The live adapter's operations interstitial, asked for when no interstitial of any slot is ready.</summary>
    public void RequestInterstitialAdMob()
    {
        if (!GoogleAdManager.CanShowOnGameOperation)
            GoogleAdManager.RequestInterstitialOperation();
    }

    /// <summary>The live adapter's operations interstitial (primary, else operations, else backup slot) when one is ready.</summary>
    public void ShowInterstitialAdMob()
    {
        if (GoogleAdManager.CanShowOnGameOperation)
            GoogleAdManager.ShowInterstitialOperation();
    }

    /// <summary>The live adapter's primary rewarded ad, asked for when no rewarded ad is ready.</summary>
    public void RequestVideoAdMob()
    {
        if (!GoogleAdManager.CanShowRewarded)
            GoogleAdManager.RequestRewardedVideo();
    }

    public void ShowVideoAdMob()
    {
        if (GoogleAdManager.CanShowRewarded)
            GoogleAdManager.ShowRewardedVideo();
    }

    public void RequestInterstitialAppLovin() => RequestInterstitialOn(AppLovinAdManager);

    public void ShowInterstitialAppLovin() => ShowInterstitialOn(AppLovinAdManager);

    public void RequestVideoAppLovin() => RequestVideoOn(AppLovinAdManager);

    public void ShowVideoAppLovin() => ShowVideoOn(AppLovinAdManager);

    public void RequestInterstitialChartboost() => RequestInterstitialOn(ChartboostAdManager);

    public void ShowInterstitialChartboost() => ShowInterstitialOn(ChartboostAdManager);

    public void RequestVideoChartboost() => RequestVideoOn(ChartboostAdManager);

    public void ShowVideoChartboost() => ShowVideoOn(ChartboostAdManager);

    // The game has no adapter for this network; its entries are kept for the panel's buttons.
    public void RequestInterstitialFacebook()
    {
    }

    public void ShowInterstitialFacebook()
    {
    }

    public void RequestVideoFacebook()
    {
    }

    public void ShowVideoFacebook()
    {
    }

    /// <summary>The ad network's inspector, through the live adapter.</summary>
    public void ShowAdInspector() => GoogleAdManager.ShowAdInspector();

    public void ShowMediationTestSuite() => GoogleAdManager.ShowMediationTestSuite();

    private static void RequestInterstitialOn(StubAdManager adapter)
    {
        if (!adapter.CanShowInterstitial)
            adapter.RequestInterstitial();
    }

    private static void ShowInterstitialOn(StubAdManager adapter)
    {
        if (adapter.CanShowInterstitial)
            adapter.ShowInterstitial();
    }

    private static void RequestVideoOn(StubAdManager adapter)
    {
        if (!adapter.CanShowRewardedVideo)
            adapter.RequestRewardedVideo();
    }

    private static void ShowVideoOn(StubAdManager adapter)
    {
        if (adapter.CanShowRewardedVideo)
            adapter.ShowRewardedVideo();
    }
}
