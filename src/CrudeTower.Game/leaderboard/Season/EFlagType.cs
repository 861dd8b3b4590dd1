/*
 * Numbers the flags that the name tables assign; each rival's flag is saved as this integer, so
 * renumbering changes stored entries.
 */
namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>A rival's (or the player's) country flag.</summary>
public enum EFlagType
{
    None = 0,
    Brazil = 1,
    Argentina = 2,
    US = 3,
    Mexico = 4,
    Canada = 5,
    UK = 6,
    Germany = 7,
    France = 8,
    Russia = 9,
    Indonesia = 10,
    Japan = 11,
    Turkish = 12,
    Philippines = 13,
    Indians = 14,
    Australia = 15,
    TotalCount = 16,
}
