namespace CrudeTower.Platform.Ads;

/// <summary>The full-screen ad kinds.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    AppOpen,
}
