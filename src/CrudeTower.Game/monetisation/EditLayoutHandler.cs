using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Monetisation;

/// <summary>The layout editor; not built yet.</summary>
public sealed class EditLayoutHandler : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>Start-up, after the camera.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }
}
