namespace CrudeTower.Game.Leaderboard.Board;

/// <summary>One entry of the friends tab: a name, a picture and an amount in the short literal form ("12.5K").</summary>
public sealed record LeaderboardData(string characterName, string characterSprite, string characterBalance);
