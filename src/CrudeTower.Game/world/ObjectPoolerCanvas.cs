using CrudeTower.Engine.Core;

namespace CrudeTower.Game.World;

/// <summary>The interface's object pools and floating money texts; not built yet.</summary>
public sealed class ObjectPoolerCanvas : Component
{
    /// <summary>The text the floating money texts of taps show: one tap's income in short notation.</summary>
    public string DollorMovenetText { get; private set; } = "";

    /// <summary>Start-up: builds the pools.</summary>
    public void Init() => NotYetBuilt.Call(this);

    /// <summary>Called by the money ledger whenever it recomputes the tap income.</summary>
    public void UpdateDollorMovenetText(string s) => DollorMovenetText = s;
}
