namespace CrudeTower.Game.Monetisation.Ads;

/// <summary>The ad account's application identifier and its seven placements, as the ad network knows them.</summary>
public static class AdUnitIds
{
    public const string Application = "crude-tower-app";
    public const string Interstitial = "crude-tower-interstitial";
    public const string InterstitialBackup = "crude-tower-interstitial-backup";
    public const string InterstitialOperation = "crude-tower-interstitial-operations";
    public const string RewardedVideo = "crude-tower-rewarded";
    public const string RewardedVideoBackup = "crude-tower-rewarded-backup";
    public const string Banner = "crude-tower-banner";
    public const string AppOpen = "crude-tower-app-open";
}
