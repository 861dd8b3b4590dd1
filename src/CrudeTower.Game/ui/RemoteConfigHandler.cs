using CrudeTower.Engine.Core;

namespace CrudeTower.Game.UI;

/// <summary>The remote configuration; not built yet.</summary>
public sealed class RemoteConfigHandler : Component
{
    /// <summary>Start-up, before the language mapping: takes the test-mode flag and starts the fetch.</summary>
    public void OnInitialise(bool testMode) => NotYetBuilt.Call(this, testMode ? "test mode" : "");
}
