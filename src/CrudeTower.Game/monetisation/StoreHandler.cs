using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Monetisation;

/// <summary>The store and its tier; not built yet.</summary>
public sealed class StoreHandler : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>By the panel registry.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }

    /// <summary>The store tier update, once a second from the income routine.</summary>
    public void NoticeChange() => NotYetBuilt.Once(this);
}
