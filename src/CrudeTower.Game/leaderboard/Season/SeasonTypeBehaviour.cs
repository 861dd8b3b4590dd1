namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>One entry of the document's "botsTypeData": how a rival type moves.</summary>
public sealed record SeasonTypeBehaviour(EBotProgressType ProgressType, IntRange BeforeSpeed, IntRange AfterSpeed, bool MinusSpeed);
