using CrudeTower.Engine.Core;

namespace CrudeTower.Game.Core.Migration;

/// <summary>The one-time migration of an old save; not built yet.</summary>
public sealed class DornConverter : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>Start-up, after the lists are aligned with their tables.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }
}
