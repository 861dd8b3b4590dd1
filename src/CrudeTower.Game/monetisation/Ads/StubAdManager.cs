using CrudeTower.Engine.Core;

namespace CrudeTower.Game.Monetisation.Ads;

/// <summary>
/// An adapter with no network behind it: it keeps what it was initialised with, its requests and
/// shows do nothing and it never has an ad ready, so the ad service passes over its name.
/// </summary>
public abstract class StubAdManager : Component
{
    public MobileAdHandler? mobileAdHandler { get; private set; }

    public int launchCounter { get; private set; }

    public bool tutorialCompleted { get; private set; }

    public bool interstitialActive { get; private set; }

    public bool rewardedActive { get; private set; }

    public bool isInitialised { get; private set; }

    public bool CanShowInterstitial => false;

    public bool CanShowRewardedVideo => false;

    public void OnInitialise(MobileAdHandler handler, int launchCounter, bool tutorialCompleted, bool interstitialActive, bool rewardedActive)
    {
        mobileAdHandler = handler;
        this.launchCounter = launchCounter;
        this.tutorialCompleted = tutorialCompleted;
        this.interstitialActive = interstitialActive;
        this.rewardedActive = rewardedActive;
        isInitialised = true;
    }

    public void RequestInterstitial()
    {
    }

    public void RequestRewardedVideo()
    {
    }

    public void ShowInterstitial()
    {
    }

    public void ShowRewardedVideo()
    {
    }
}
