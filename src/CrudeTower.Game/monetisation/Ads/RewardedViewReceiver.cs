namespace CrudeTower.Game.Monetisation.Ads;

/// <summary>The receivers of the rewarded-view broadcast, in the order it calls them.</summary>
public enum RewardedViewReceiver
{
    CustomizeClaimTwo = 1,
    PassiveIncome = 2,
    CustomizePanel = 3,
    MissionSkip = 4,
    Missions = 5,
    FBI = 6,
    WatchAd = 7,
    Events = 8,
    Leaderboard = 9,
    ObjectiveWatchAd = 10,
}
