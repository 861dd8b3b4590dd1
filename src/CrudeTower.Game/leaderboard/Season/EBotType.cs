namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>A rival's kind; the names are the season document's keys and the prefixes of the type records' stored keys.</summary>
public enum EBotType
{
    /// <summary>The player's own entry.</summary>
    NONE = 0,
    NOOB = 1,
    PATIENT = 2,
    RELAXED = 3,
    COMPETETIVE = 4,
    AGGRESSIVE = 5,
    FRIENDLY = 6,
    COUNT = 7,
}
