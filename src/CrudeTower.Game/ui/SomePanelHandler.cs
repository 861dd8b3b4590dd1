using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.UI;

/// <summary>A notice panel (no ad ready, no connection); not built yet.</summary>
public sealed class SomePanelHandler : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>Start-up, right after the old-save migration.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this, Name);
    }
}
