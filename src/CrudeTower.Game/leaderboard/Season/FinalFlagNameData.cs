namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>One generated rival name with its flag.</summary>
public sealed record FinalFlagNameData(string fullName, EFlagType flagType);
