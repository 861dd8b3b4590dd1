namespace CrudeTower.Game.Monetisation.Ads;

/// <summary>The "applovin" adapter: no network; it also has an operations slot that is never ready.</summary>
public sealed class AppLovinAdManager : StubAdManager
{
    public bool CanShowInterstitialOperation => false;

    public void RequestInterstitialOperation()
    {
    }

    public void ShowInterstitialOperation()
    {
    }
}
