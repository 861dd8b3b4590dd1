using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.World;

/// <summary>The building's camera and tap detection; not built yet.</summary>
public sealed class CameraHandler : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>Start-up, after the panel registry.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }
}
