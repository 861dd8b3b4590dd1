using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Tutorial.Features;

/// <summary>The target zone of the layout-editor tutorial on the ground floor; not built yet.</summary>
public sealed class TutorialEditLayoutBoundHandler : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>By the ground floor's initialisation.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }
}
