using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.UI.Reminders;

/// <summary>The local reminders; not built yet.</summary>
public sealed class GameNotificationHandler : Component
{
    public GameManager? gameManager { get; private set; }

    public bool isInitialised { get; private set; }

    /// <summary>Start-up: keeps the manager, is marked initialised, cancels every reminder and prepares the texts.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        isInitialised = true;
        DisableNotification();
        GetLocalizedText();
    }

    public void DisableNotification() => NotYetBuilt.Call(this);

    public void GetLocalizedText() => NotYetBuilt.Call(this);
}
