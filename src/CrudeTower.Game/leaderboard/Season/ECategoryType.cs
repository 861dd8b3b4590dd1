namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>How rare a profile picture is; carried by the catalogue and the rivals' picture categories.</summary>
public enum ECategoryType
{
    None = 0,
    Common = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
    TotalCount = 5,
}
