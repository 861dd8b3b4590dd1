namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>The shared name pool: names heard in many countries, and the flags they are given.</summary>
public sealed record CatholicData(IReadOnlyList<FlagData> flagDatas, IReadOnlyList<string> maleNames, IReadOnlyList<string> femaleNames, IReadOnlyList<string> lastNames);
