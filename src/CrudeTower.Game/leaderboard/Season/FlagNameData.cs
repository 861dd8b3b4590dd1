namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>One country of a region's name table: its flag, its percent weight within the region and its names.</summary>
public sealed record FlagNameData(EFlagType flagType, int probability, IReadOnlyList<string> maleNames, IReadOnlyList<string> femaleNames, IReadOnlyList<string> lastNames);
