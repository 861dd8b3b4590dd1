namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>The regions that group the rival name tables.</summary>
public enum ERegionType
{
    None = 0,
    SouthAmerica = 1,
    NorthAmerica = 2,
    Europe = 3,
    Asia = 4,
    Australia = 5,
    TotalCount = 6,
}
