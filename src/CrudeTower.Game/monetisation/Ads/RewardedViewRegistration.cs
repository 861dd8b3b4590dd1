namespace CrudeTower.Game.Monetisation.Ads;

/// <summary>
/// What a feature gives the ad service for the broadcast: the receiver it calls after a completed
/// view (which grants only while the feature's own flag is armed) and how to disarm that flag when
/// a view ends without its reward (null for a receiver without a flag).
/// </summary>
public sealed record RewardedViewRegistration(Action OnAdSuccessful, Action? Disarm);
