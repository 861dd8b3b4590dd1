using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.UI;

/// <summary>The start-up loading panel; not built yet, so <see cref="LoadingDone"/> stays false until something sets it.</summary>
public sealed class LoadingHandler : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>True once the start-up loading bar has finished.</summary>
    public bool LoadingDone { get; set; }

    /// <summary>By the panel registry, first of all panels.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        LoadingDone = false;
    }

    /// <summary>Starts the loading; the panel registry's last step.</summary>
    public void OnEnterAnimation() => NotYetBuilt.Call(this);
}
