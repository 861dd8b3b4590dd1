namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>A flag of the shared name pool with its percent weight.</summary>
public sealed record FlagData(EFlagType flagType, int probability);
