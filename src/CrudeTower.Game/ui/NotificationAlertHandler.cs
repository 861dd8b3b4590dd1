using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.UI;

/// <summary>The notification-permission prompt shown once, at the first collection of passive income; not built yet.</summary>
public sealed class NotificationAlertHandler : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>By the passive income panel's initialisation.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }

    /// <summary>Shows the prompt (once ever).</summary>
    public void OnEnterAnimation() => NotYetBuilt.Call(this);
}
