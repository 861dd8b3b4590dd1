namespace CrudeTower.Platform.Ads;

/// <summary>
/// A loaded interstitial, rewarded or app-open ad. It shows once; <see cref="Closed"/> is raised when
/// the player closes it, and for a rewarded ad the reward callback given to <see cref="Show"/> runs
/// first, when it was watched to the end. Events come on the main thread.
/// </summary>
public interface IFullScreenAd
{
    AdFormat Format { get; }

    string UnitId { get; }

    event Action? Clicked;

    event Action? Closed;

    /// <summary>Loaded, not shown yet and not destroyed.</summary>
    bool CanShowAd();

    void Show(Action? onRewardEarned = null);

    void Destroy();
}
