using CrudeTower.Engine.Core;

namespace CrudeTower.Game.Core;

/// <summary>The upgrade badges; not built yet.</summary>
public sealed class IndicatorManager : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>Start-up, after the save is loaded.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }
}
