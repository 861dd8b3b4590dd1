namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>One reward type of one reward row of the document: the percent and minutes ranges and whether a video may double it.</summary>
public sealed record SeasonRewardRange(IntRange Percentage, IntRange Minutes, bool WatchAd);
