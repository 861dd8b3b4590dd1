using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Ads;

namespace CrudeTower.Game.Monetisation.Ads;

/// <summary>
/// The live ad adapter between the ad service and the ad network. It asks for consent first and
/// starts the network only when consent allows ad requests; then it keeps the six full-screen
/// slots and the banner, loads and shows them on the ad service's orders, and turns the network's
/// closed and reward-earned signals into calls of the ad service from its per-frame handling.
/// </summary>
public sealed partial class GoogleAdManager : Component
{
    public const string Category = "GoogleAdManager";

    private const string Bidding = " - bidding";
    private const string NonBidding = " - non bidding";

    public readonly AdSlot interstitial = new(AdFormat.Interstitial, AdUnitIds.Interstitial, "RequestInterstitial", Bidding);
    public readonly AdSlot interstitialBackup = new(AdFormat.Interstitial, AdUnitIds.InterstitialBackup, "RequestInterstitialBackup", NonBidding);
    public readonly AdSlot interstitialOperation = new(AdFormat.Interstitial, AdUnitIds.InterstitialOperation, "RequestInterstitialOperation", Bidding);
    public readonly AdSlot rewardedAd = new(AdFormat.Rewarded, AdUnitIds.RewardedVideo, "RequestRewardedVideo", Bidding);
    public readonly AdSlot rewardedAdBackup = new(AdFormat.Rewarded, AdUnitIds.RewardedVideoBackup, "RequestRewardedVideoBackup", NonBidding);
    public readonly AdSlot gameOpenInterstitial = new(AdFormat.AppOpen, AdUnitIds.AppOpen, "RequestGameOpenInterstitial", "");

    /// <summary>The ad network; set with the scene.</summary>
    public IAdNetwork Network { get; set; } = null!;

    public MobileAdHandler? mobileAdHandler { get; private set; }

    public bool isInitialised { get; private set; }

    /// <summary>The network has been started (once per run).</summary>
    public bool isInit { get; private set; }

    public bool awsInterstitialActive { get; private set; }

    public bool awsRewardedActive { get; private set; }

    public bool testMode { get; private set; }

    public bool interstitialInProgress { get; private set; }

    public bool rewardedVideoInProgress { get; private set; }

    public bool appOpenAdInProgress { get; private set; }

    public bool rewardedVideoCompleted { get; private set; }

    public bool canShowGameOpenInterstitial { get; private set; }

    /// <summary>The one closed signal of every full-screen ad.</summary>
    public bool mobileAdClosed { get; private set; }

    public bool CanShowInterstitial => CanShow(interstitial, awsInterstitialActive);

    public bool CanShowInterstitialBackup => CanShow(interstitialBackup, awsInterstitialActive);

    public bool CanShowInterstitialOperation => CanShow(interstitialOperation, awsInterstitialActive);

    public bool CanShowRewardedVideo => CanShow(rewardedAd, awsRewardedActive);

    public bool CanShowRewardedVideoBackup => CanShow(rewardedAdBackup, awsRewardedActive);

    /// <summary>The primary or the backup rewarded ad is ready.</summary>
    public bool CanShowRewarded => CanShowRewardedVideo || CanShowRewardedVideoBackup;

    /// <summary>The primary or the backup interstitial is ready.</summary>
    public bool CanShowOnGameLaunch => CanShowInterstitial || CanShowInterstitialBackup;

    /// <summary>The primary, the operations or the backup interstitial is ready.</summary>
    public bool CanShowOnGameOperation => CanShowInterstitial || CanShowInterstitialOperation || CanShowInterstitialBackup;

    private bool ConsentAllows => Network.Consent.CanRequestAds;

    /// <summary>Once per run (later calls are ignored): keeps the service, the kinds and the test switch, and starts the consent flow.</summary>
    public void OnInitialise(MobileAdHandler handler, bool testMode, int launchCounter, bool tutorialCompleted, bool interstitialActive, bool rewardedActive)
    {
        if (isInitialised)
            return;
        mobileAdHandler = handler;
        this.testMode = testMode;
        awsInterstitialActive = interstitialActive;
        awsRewardedActive = rewardedActive;
        isInitialised = true;
        StartConsentFlow();
    }

    public void RequestRewardedVideo() => Load(rewardedAd, awsRewardedActive);

    public void RequestRewardedVideoBackup() => Load(rewardedAdBackup, awsRewardedActive);

    public void RequestInterstitial() => Load(interstitial, awsInterstitialActive);

    public void RequestInterstitialBackup() => Load(interstitialBackup, awsInterstitialActive);

    public void RequestInterstitialOperation() => Load(interstitialOperation, awsInterstitialActive);

    public void RequestGameOpenInterstitial()
    {
        if (appOpenAdInProgress)
            return;
        Load(gameOpenInterstitial, true);
    }

    /// <summary>The network's inspector; its closing does nothing.</summary>
    public void ShowAdInspector() => Network.OpenAdInspector();

    public void ShowMediationTestSuite()
    {
    }

    private bool CanShow(AdSlot slot, bool kindActive) => kindActive && isInitialised && slot.Ready;

    /// <summary>Loads one slot, behind its gates: its kind active, initialised, not loading already, consent, and no no-ads flag for an interstitial.</summary>
    private void Load(AdSlot slot, bool kindActive)
    {
        if (!kindActive || !isInitialised || slot.Loading || !ConsentAllows)
            return;
        if (slot.Format == AdFormat.Interstitial && mobileAdHandler!.InAppPurchased)
            return;
        slot.Loading = true;
        if (slot.Format == AdFormat.AppOpen)
        {
            slot.Ad?.Destroy();
            slot.Ad = null;
            TestLog("Game-open interstitial requested");
        }
        else
        {
            TestLog($"{slot.RequestName} requested{slot.Fill}");
        }

        Network.Load(slot.Format, slot.UnitId, (ad, error) => OnLoaded(slot, ad, error));
    }

    private void OnLoaded(AdSlot slot, IFullScreenAd? ad, string? error)
    {
        slot.Loading = false;
        var appOpen = slot.Format == AdFormat.AppOpen;
        if (ad == null)
        {
            TestLog(appOpen ? "Game-open interstitial failed" : $"{slot.RequestName} failed{slot.Fill}" + (error is { Length: > 0 } ? ": " + error : ""));
            return;
        }

        ad.Closed += () => mobileAdClosed = true;
        slot.Ad = ad;
        if (appOpen)
            canShowGameOpenInterstitial = true;
        TestLog(appOpen ? "Game-open interstitial loaded" : $"{slot.RequestName} loaded{slot.Fill}");
    }

    private void TestLog(string line)
    {
        if (testMode)
            Log.Info(Category, line);
    }
}
