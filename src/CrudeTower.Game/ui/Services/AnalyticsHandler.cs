using CrudeTower.Engine.Core;

namespace CrudeTower.Game.UI.Services;

/// <summary>
/// Crash reporting; not built yet. Until it is, starting it counts as ready at once, so the
/// network-clock routine goes on to the cloud save.
/// </summary>
public sealed class AnalyticsHandler : Component
{
    private bool isInitialized;

    public bool IsInitialised => isInitialized;

    /// <summary>Started by the network-clock routine once the network time is known.</summary>
    public void Init()
    {
        isInitialized = true;
        NotYetBuilt.Call(this);
    }

    /// <summary>An analytics event; nothing is sent anywhere yet.</summary>
    public void SendEvent(string eventName) => NotYetBuilt.Call(this, eventName);

    /// <summary>Sends a named event (the tutorials' step names among them) once the player allowed analytics.</summary>
    public void SendEventWithPrefCheck(string eventName) => NotYetBuilt.Call(this, eventName);
}
