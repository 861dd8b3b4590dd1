using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Ads;

namespace CrudeTower.Game.Monetisation.Ads;

public sealed partial class GoogleAdManager
{
    private static readonly Dictionary<string, string> BannerExtras = new() { ["collapsible"] = "bottom" };

    private IBannerView? _bannerView;

    /// <summary>A banner has loaded in this run; it stays true after <see cref="HideBannerAd"/>, so none loads again until the scene is loaded anew.</summary>
    public bool BannerLoaded { get; private set; }

    public bool bannerAdLoadingInProcess { get; private set; }

    public IBannerView? bannerView => _bannerView;

    /// <summary>Creates the bottom banner and loads it; not twice in a run once one has loaded.</summary>
    public void RequestBanner()
    {
        if (!isInitialised || BannerLoaded || bannerAdLoadingInProcess || !ConsentAllows)
            return;
        TestLog("GoogleAdManager Request and Show Banner ads");
        bannerAdLoadingInProcess = true;
        var view = Network.CreateBanner(AdUnitIds.Banner);
        _bannerView = view;
        view.Loaded += () => OnBannerLoaded(view);
        view.LoadFailed += error => OnBannerFailed(view, error);
        view.Load(BannerExtras);
    }

    /// <summary>Destroys a loaded banner and lowers the bottom panel; the banner still counts as loaded.</summary>
    public void HideBannerAd()
    {
        if (!BannerLoaded)
            return;
        TestLog("GoogleAdManager Hide Banner ads");
        _bannerView?.Destroy();
        _bannerView = null;
        mobileAdHandler!.BannerHeight = 0f;
        mobileAdHandler.ToggleBottomPanel(false);
    }

    /// <summary>Shows (true) or hides a loaded banner and moves the bottom panel with it.</summary>
    public void ToggleBannerAd(bool em)
    {
        if (!BannerLoaded)
            return;
        var service = mobileAdHandler!;
        service.BannerHeight = 0f;
        if (_bannerView != null)
        {
            if (em)
                _bannerView.Show();
            else
                _bannerView.Hide();
            service.BannerHeight = _bannerView.GetHeightInPixels();
        }

        service.ToggleBottomPanel(em);
    }

    private void OnBannerLoaded(IBannerView view)
    {
        if (view != _bannerView)
            return;
        Log.Info(Category, "Banner loaded");
        Log.Info(Category, view.IsCollapsible ? "Banner is collapsible." : "Banner is not collapsible.");
        BannerLoaded = true;
        bannerAdLoadingInProcess = false;
        var service = mobileAdHandler!;
        if (service.EditLayoutActive)
        {
            view.Hide();
            return;
        }

        TestLog("GoogleAdManager Show Banner ads");
        service.BannerHeight = 0f;
        view.Show();
        service.BannerHeight = view.GetHeightInPixels();
        service.ToggleBottomPanel(true);
    }

    private void OnBannerFailed(IBannerView view, string error)
    {
        if (view != _bannerView)
            return;
        TestLog("GoogleAdManager Failed Banner ads: " + error);
        bannerAdLoadingInProcess = false;
        BannerLoaded = false;
        var service = mobileAdHandler!;
        service.BannerHeight = 0f;
        service.ToggleBottomPanel(false);
        view.Destroy();
        _bannerView = null;
    }
}
