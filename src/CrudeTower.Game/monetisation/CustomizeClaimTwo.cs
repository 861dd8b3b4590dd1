using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Monetisation;

/// <summary>The level-up reward panel; not built yet.</summary>
public sealed class CustomizeClaimTwo : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>By the panel registry.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }

    /// <summary>Opens the panel for level <paramref name="levelNumber"/> + 1.</summary>
    public void OnEnterAnimation(int levelNumber, bool cheatLevelUp) =>
        NotYetBuilt.Call(this, FormattableString.Invariant($"{levelNumber}, {cheatLevelUp}"));
}
