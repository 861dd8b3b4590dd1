using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Leaderboard;

/// <summary>The leaderboard screen and its season rewards; not built yet.</summary>
public sealed class LeaderboardHandler : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>By the panel registry.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }

    /// <summary>The season reward check, once a second from the income routine.</summary>
    public void CheckForReward() => NotYetBuilt.Once(this);
}
