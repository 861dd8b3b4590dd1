using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Monetisation;

/// <summary>The game's one ad service; not built yet.</summary>
public sealed class MobileAdHandler : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>Start-up, after audio and before missions.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }

    /// <summary>Requests the banner.</summary>
    public void ShowAdMobBanner() => NotYetBuilt.Call(this);
}
