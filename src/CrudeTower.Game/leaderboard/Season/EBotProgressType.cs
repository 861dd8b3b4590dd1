namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>When a rival type's move is applied: every qualifying launch, on odd days of the season only, or never.</summary>
public enum EBotProgressType
{
    NONE = 0,
    DAILY = 1,
    ALTERNATE = 2,
    WITHPLAYER = 3,
    COUNT = 4,
}
