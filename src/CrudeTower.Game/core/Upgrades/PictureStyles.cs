/*
 * Holds the fixed style names in three lists, one per upgrade tab; matching a table row's name
 * against them is left to the caller.
 */
namespace CrudeTower.Game.Core.Upgrades;

/// <summary>The picture styles the upgrade panel knows how to paint; a table row names one.</summary>
public static class PictureStyles
{
    /// <summary>
    /// Default string comparison is case-sensitive, so "Driller" does not match "driller".
    /// </summary>
    public static readonly IReadOnlyList<string> Staff = new[]
    {
        "roughneck", "floorhand", "derrickhand", "mechanic", "geologist", "driller", "engineer", "welder",
        "chemist", "safety", "manager", "trader", "executive", "baron", "tycoon",
    };

    /// <summary>
    /// Whole names count: "deepsea" and "sea" are separate entries.
    /// </summary>
    public static readonly IReadOnlyList<string> Landscapes = new[]
    {
        "prairie", "ranch", "swamp", "desert", "tundra", "sea", "jungle", "mountain", "sands", "ice", "canyon", "deepsea",
    };

    public static readonly IReadOnlyList<string> Operations = new[]
    {
        "pipeline", "refinery", "tanker", "storage", "truck", "railcar", "station", "lab", "trading", "terminal", "platform", "cavern",
    };
}
