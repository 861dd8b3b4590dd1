namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>One generated rival picture pick: 1-based category positions and picture indices within them.</summary>
public readonly record struct FinalBotData(int avatarCategoryType, int avatarIndex, int frameCategoryType, int frameIndex);
