namespace CrudeTower.Platform.Ads;

/// <summary>How long each kind of simulated ad runs before it may be closed, and how long a rewarded one must be watched.</summary>
public static class AdCardTimings
{
    /// <summary>A rewarded ad pays once watched this long.</summary>
    public const float RewardedWatchSeconds = 8f;

    /// <summary>A rewarded ad may be skipped, without its reward, from this point.</summary>
    public const float RewardedSkipSeconds = 3f;

    public const float InterstitialCloseSeconds = 5f;

    public const float AppOpenCloseSeconds = 3f;

    /// <summary>Seconds before the close button of an ad of <paramref name="format"/> works.</summary>
    public static float CloseAfter(AdFormat format) => format switch
    {
        AdFormat.Rewarded => RewardedSkipSeconds,
        AdFormat.AppOpen => AppOpenCloseSeconds,
        _ => InterstitialCloseSeconds,
    };
}
