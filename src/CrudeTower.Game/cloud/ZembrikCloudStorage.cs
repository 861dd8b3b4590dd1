using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Cloud;

/// <summary>The cloud copy of the save; not built yet.</summary>
public sealed class ZembrikCloudStorage : Component
{
    /// <summary>Assigned by the start-up, long before <see cref="OnInitialise"/>.</summary>
    public GameManager? gameManager;

    /// <summary>By the network-clock routine, once the network time is known and crash reporting is ready.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }
}
