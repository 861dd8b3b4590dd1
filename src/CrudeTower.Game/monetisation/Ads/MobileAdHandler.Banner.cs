using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Game.Monetisation.Ads;

public sealed partial class MobileAdHandler
{
    /// <summary>Requests the bottom banner: not on a tablet, not with a no-ads flag, not offline, not before the first-time tutorial is finished.</summary>
    public void ShowAdMobBanner()
    {
        if (IPadDevice || NoAdsFlag || !Online || !TutorialDone)
            return;
        GoogleAdManager.RequestBanner();
    }

    /// <summary>The live adapter once it has started: the banner, only once loading is done.</summary>
    public void ShowAdMobBannerAfterLoadingComplete()
    {
        Log.Info(Category, "Banner asked for (tablet: " + (IPadDevice ? "yes" : "no") + ")");
        if (IPadDevice || NoAdsFlag || !Online || !TutorialDone || gameManager?.gameUIHandler.loadingHandler.LoadingDone != true)
            return;
        Log.Info(Category, "Banner requested");
        GoogleAdManager.RequestBanner();
    }

    /// <summary>Destroys the banner for the rest of the run.</summary>
    public void HideBannerAd() => GoogleAdManager.HideBannerAd();

    /// <summary>Shows (true) or hides a loaded banner and moves the bottom panel with it.</summary>
    public void ToggleBannerAds(bool em)
    {
        if (GoogleAdManager.BannerLoaded)
            GoogleAdManager.ToggleBannerAd(em);
    }

    /// <summary>The banner was shown (true) or hidden: the main screen's bottom panel moves with it.</summary>
    public void ToggleBottomPanel(bool em) => gameManager?.gameUIHandler.mainMenuHandler.ToggleBottomPanelPosition(em);
}
