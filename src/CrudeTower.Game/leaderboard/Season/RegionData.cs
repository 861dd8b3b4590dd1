namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>One region of the rival name tables, with its percent weight.</summary>
public sealed record RegionData(int probability, ERegionType regionType, IReadOnlyList<FlagNameData> flagNameDatas);
