using CrudeTower.Engine.Core;

namespace CrudeTower.Game.Missions;

/// <summary>The tap tracker of the tap objectives; not built yet.</summary>
public sealed class ClickObjective : Component
{
    /// <summary>Every automatic click of the hold and auto-click routines.</summary>
    public void AutoClickUpdate() => NotYetBuilt.Once(this);
}
