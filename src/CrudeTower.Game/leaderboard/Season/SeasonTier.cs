using System.Numerics;

namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>
/// One rival tier of the document's "botLeaderboardData": from which player level it applies,
/// how many rivals of each type move per qualifying launch, the opening-balance factors and
/// how many rivals of each type there are.
/// </summary>
public sealed record SeasonTier(
    int Level,
    IReadOnlyDictionary<EBotType, IntRange> ActiveRange,
    BigInteger X,
    BigInteger Y,
    BigInteger PX,
    BigInteger PY,
    IReadOnlyDictionary<EBotType, int> TypeCount)
{
    public int TotalCount => TypeCount.Values.Sum();
}
