using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>The season engine; not built yet. No season is paused until it is.</summary>
public sealed class LeaderboardDataHandler : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>While set, nothing is added to the leaderboard sums.</summary>
    public bool GlobalLeaderboardPause { get; set; }

    /// <summary>Start-up: only keeps the manager.</summary>
    public void OnInit(GameManager manager) => gameManager = manager;

    /// <summary>Once, by the network-clock routine, after the network time is known and start-up has finished.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }

    /// <summary>The season document has been received (with the network time known).</summary>
    public bool HasGloablLeaderboardData { get; private set; }

    /// <summary>Minutes before the season's end of its first reminder.</summary>
    public int NotificationTry1Minutes => SavedPlayerData.Of(Host).GetInt(StoredKeys.NotificationTry1Minutes);

    /// <summary>Minutes before the season's end of its second reminder.</summary>
    public int NotificationTry2Minutes => SavedPlayerData.Of(Host).GetInt(StoredKeys.NotificationTry2Minutes);

    /// <summary>Builds the season from the received document.</summary>
    public void LoadJsonData() => NotYetBuilt.Call(this);
}
