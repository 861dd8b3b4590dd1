namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>A two-integer array of the season document, [low, high].</summary>
public readonly record struct IntRange(int Low, int High);
