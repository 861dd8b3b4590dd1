using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>
/// One rank reward row of the running season (rows 1 to 3 for ranks 1 to 3, row 4 for ranks 4 to
/// 10); its values live only in the store, keyed by the decimal rank.
/// </summary>
public sealed class RewardData
{
    private readonly SavedPlayerData _save;

    public RewardData(SavedPlayerData save, int rank)
    {
        _save = save;
        Rank = rank;
    }

    public int Rank { get; }

    /// <summary>1 money per tap boost, 2 money per second boost, 3 cash; −1 none.</summary>
    public int RewardTypeIndex { get => _save.GetInt(StoredKeys.LeaderboardRewardType[Rank]); set => _save.SetInt(StoredKeys.LeaderboardRewardType[Rank], value); }

    public int Percent { get => _save.GetInt(StoredKeys.LeaderboardRewardTypePercent[Rank]); set => _save.SetInt(StoredKeys.LeaderboardRewardTypePercent[Rank], value); }

    public int Minutes { get => _save.GetInt(StoredKeys.LeaderboardRewardTypeMinutes[Rank]); set => _save.SetInt(StoredKeys.LeaderboardRewardTypeMinutes[Rank], value); }

    public bool WatchAd { get => _save.GetInt(StoredKeys.LeaderboardWatchAds[Rank]) == 1; set => _save.SetInt(StoredKeys.LeaderboardWatchAds[Rank], value ? 1 : 0); }
}
