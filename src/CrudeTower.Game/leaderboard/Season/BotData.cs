namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>One picture category the rivals draw from: its percent weight and its pictures.</summary>
public sealed record BotData(ECategoryType categoryType, int probability, IReadOnlyList<string> sprites);
