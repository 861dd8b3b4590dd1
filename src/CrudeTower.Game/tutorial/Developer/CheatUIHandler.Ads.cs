/*
 * Supplies the click actions for the developer panel's ad buttons, which CheatUILayout wires up by
 * method name. Each one passes a small lambda to Ad, which plays the sound and runs the lambda on
 * the ad service.
 */
using CrudeTower.Game.Monetisation.Ads;

namespace CrudeTower.Game.Tutorial.Developer;

/// <summary>The ad test buttons: each plays the button sound and calls the ad service's entry of its own name.</summary>
public sealed partial class CheatUIHandler
{
    public void RequestInterstitialFacebook() => Ad(ads => ads.RequestInterstitialFacebook());

    public void RequestInterstitialAdMob() => Ad(ads => ads.RequestInterstitialAdMob());

    public void RequestInterstitialAppLovin() => Ad(ads => ads.RequestInterstitialAppLovin());

    public void RequestInterstitialChartboost() => Ad(ads => ads.RequestInterstitialChartboost());

    public void ShowInterstitialFacebook() => Ad(ads => ads.ShowInterstitialFacebook());

    public void ShowInterstitialAdMob() => Ad(ads => ads.ShowInterstitialAdMob());

    public void ShowInterstitialAppLovin() => Ad(ads => ads.ShowInterstitialAppLovin());

    public void ShowInterstitialChartboost() => Ad(ads => ads.ShowInterstitialChartboost());

    public void RequestVideoFacebook() => Ad(ads => ads.RequestVideoFacebook());

    public void RequestVideoAdMob() => Ad(ads => ads.RequestVideoAdMob());

    public void RequestVideoAppLovin() => Ad(ads => ads.RequestVideoAppLovin());

    public void RequestVideoChartboost() => Ad(ads => ads.RequestVideoChartboost());

    public void ShowVideoFacebook() => Ad(ads => ads.ShowVideoFacebook());

    public void ShowVideoAdMob() => Ad(ads => ads.ShowVideoAdMob());

    public void ShowVideoAppLovin() => Ad(ads => ads.ShowVideoAppLovin());

    public void ShowVideoChartboost() => Ad(ads => ads.ShowVideoChartboost());

    public void ShowMediationTestSuite() => Ad(ads => ads.ShowMediationTestSuite());

    public void ShowAdInspector() => Ad(ads => ads.ShowAdInspector());

    /// <summary>
    /// The ad service is looked up at the press, not when the buttons are wired, since the panel's
    /// widgets exist before OnInitialise stores the manager. A press before that ends in the
    /// InvalidOperationException of Manager, thrown by the button sound, so the entry is not
    /// reached.
    /// </summary>
    private void Ad(Action<MobileAdHandler> entry)
    {
        ButtonSound();
        entry(Manager.MobileAdHandler);
    }
}
