using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Monetisation.Deals;

/// <summary>
/// The special-deal scheduler; not built yet, so no instance is ever made and no deal is ever due.
/// The running one is found as the host's instance (<see cref="HostInstances"/>).
/// </summary>
public sealed class SpecialDeals : Component
{
    /// <summary>A deal was due at the start and its screen is loading.</summary>
    public bool DealOnStart { get; private set; }

    /// <summary>The text of the main screen's deal timer.</summary>
    public string status { get; private set; } = "";

    /// <summary>Start of the loading: loads the screen of a due deal.</summary>
    public void ProcessDeals() => NotYetBuilt.Call(this);
}
