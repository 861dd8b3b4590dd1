using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Income;
using CrudeTower.Game.Core.Ledger;

namespace CrudeTower.Game.Missions.Events;

/// <summary>The business events; not built yet.</summary>
public sealed class EventsHandler : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>By the panel registry.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
        Host.Services.Get<CurrencyHandler>().IncomeNeighbours.Add(IncomeStage.BusinessEvents, CheckForAvailablity);
    }

    /// <summary>Once a second from the income routine, with the new balance.</summary>
    public void CheckForAvailablity(BigInteger balance) => NotYetBuilt.Once(this);

    /// <summary>Reloads the hold-off times from the date-time store.</summary>
    public void UpdateEventTime() => NotYetBuilt.Call(this);

    /// <summary>Spares the balance range the player is in after a store purchase.</summary>
    public void StorePurchase() => NotYetBuilt.Call(this);

    /// <summary>Developer shortcut: the event of the first unused balance range, whatever the balance.</summary>
    public void CheckForAvailablityCheats() => NotYetBuilt.Call(this);
}
