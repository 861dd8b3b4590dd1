using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Monetisation;

/// <summary>The game's one ad service; not built yet.</summary>
public sealed class MobileAdHandler : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>The game itself sends the player out (a store page, a form): no app-open ad on the return. Cleared by the panel that set it when it closes.</summary>
    public bool ForcePauseInterstitial { get; set; }

    /// <summary>Start-up, after audio and before missions.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }

    /// <summary>Requests the banner.</summary>
    public void ShowAdMobBanner() => NotYetBuilt.Call(this);

    /// <summary>Height of the shown banner in pixels; 0 without one.</summary>
    public float BannerHeight { get; set; }

    /// <summary>End of loading: the launch ad.</summary>
    public void ShowGameOpenInterstitialGameLaunch() => NotYetBuilt.Call(this);

    /// <summary>End of loading: the first rewarded video is requested.</summary>
    public void OnSucessRequestRewardVideoAd() => NotYetBuilt.Call(this);

    /// <summary>End of loading: the first interstitial is requested.</summary>
    public void RequestInterstitalAdOnLoadingComplete() => NotYetBuilt.Call(this);

    /// <summary>End of loading: the app-open ad is requested after its delay.</summary>
    public void CoroutineRequestGameOpenInterstitial() => NotYetBuilt.Call(this);

    /// <summary>The layout editor is open (no banner meanwhile).</summary>
    public bool EditLayoutActive { get; set; }

    /// <summary>Destroys the banner for the rest of the run.</summary>
    public void HideBannerAd() => NotYetBuilt.Call(this);

    /// <summary>Preloads the operations interstitial.</summary>
    public void RequestInterstitial() => NotYetBuilt.Call(this);

    /// <summary>Shows the operations interstitial when its gates allow and sets the next time.</summary>
    public void ShowInterstitialOperation() => NotYetBuilt.Call(this);

    /// <summary>Preloads a rewarded video.</summary>
    public void RequestRewardedVideo() => NotYetBuilt.Call(this);

    /// <summary>
    /// Shows a rewarded video; a completed view reaches every armed feature. Until the ad service
    /// is built no video is ever ready: the no-ad notice says so at once and nothing is granted.
    /// </summary>
    public void ShowRewardedVideo()
    {
        NotYetBuilt.Call(this);
        if (gameManager == null)
            return;
        gameManager.noadSomePanelActive.Show(UI.SomePanelHandler.NoAdKey);
    }

    /// <summary>Shows (true) or hides a loaded banner and moves the main screen's bottom panel with it.</summary>
    public void ToggleBannerAds(bool em) => NotYetBuilt.Call(this, em.ToString());
}
