using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Income;
using CrudeTower.Game.Core.Ledger;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Missions.Raids;

/// <summary>The FBI raid card game; not built yet.</summary>
public sealed class FBIHandler : Component
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    public GameManager? gameManager { get; private set; }

    /// <summary>By the panel registry.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
        Host.Services.Get<CurrencyHandler>().IncomeNeighbours.Add(IncomeStage.Raids, CheckForAvailablity);
    }

    /// <summary>Once a second from the income routine, with the new balance.</summary>
    public void CheckForAvailablity(BigInteger balance) => NotYetBuilt.Once(this);

    /// <summary>Reloads the hold-off times from the date-time store.</summary>
    public void UpdateEventTime() => NotYetBuilt.Call(this);

    /// <summary>Spares the balance range the player is in after a store purchase.</summary>
    public void StorePurchase() => NotYetBuilt.Call(this);

    /// <summary>1 from the siren until the raid is settled (stored "fbiActive").</summary>
    public int fbiActive => SavedPlayerData.GetInt(StoredKeys.fbiActive);

    /// <summary>End of loading: reopens a raid left open at the last quit.</summary>
    public void OnStartEnterAnimation() => NotYetBuilt.Call(this);

    /// <summary>A raid's own video was watched: the missions' video objective lets that view pass. Not saved.</summary>
    public bool FbiWatchAdObjectiveSkip { get; set; }

    /// <summary>
    /// Every way a raid ends (paid, wild cards spent, won, nothing happened) comes through here, so
    /// the raid's video stops keeping later videos from counting for a mission.
    /// </summary>
    public void RaidSettled() => FbiWatchAdObjectiveSkip = false;

    /// <summary>Developer shortcut: the raid of the first unused balance range, whatever the balance.</summary>
    public void CheckForAvailablityCheats() => NotYetBuilt.Call(this);
}
