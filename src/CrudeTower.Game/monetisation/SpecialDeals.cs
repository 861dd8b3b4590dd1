using CrudeTower.Engine.Core;

namespace CrudeTower.Game.Monetisation;

/// <summary>The special-deal scheduler; not built yet, so there is no instance and no deal is ever due.</summary>
public sealed class SpecialDeals : Component
{
    /// <summary>The one scheduler of the running game, once it exists.</summary>
    public static SpecialDeals? instance { get; private set; }

    /// <summary>A deal was due at the start and its screen is loading.</summary>
    public bool DealOnStart { get; private set; }

    /// <summary>The text of the main screen's deal timer.</summary>
    public string status { get; private set; } = "";

    /// <summary>Start of the loading: loads the screen of a due deal.</summary>
    public void ProcessDeals() => NotYetBuilt.Call(this);
}
