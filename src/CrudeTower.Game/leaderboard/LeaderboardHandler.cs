using CrudeTower.Game.UI;

namespace CrudeTower.Game.Leaderboard;

/// <summary>The leaderboard screen and its season rewards; not built yet beyond the panel convention.</summary>
public sealed class LeaderboardHandler : SimplePanel
{
    protected override string TitleKey => "MainMenu/leaderboard";

    /// <summary>The season reward check, once a second from the income routine.</summary>
    public void CheckForReward() => NotYetBuilt.Once(this);
}
