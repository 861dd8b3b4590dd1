using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.UI;

/// <summary>The in-game mission banner; not built yet. Flows already hold it back while they have the player's attention.</summary>
public sealed class NotificationHandler : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>While true the banner waits before showing.</summary>
    public bool OnHoldNotification { get; set; }

    /// <summary>By the panel registry.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }

    /// <summary>Announces objective <paramref name="num"/> of the current mission.</summary>
    public void MissionComplete(int num, string someText) => NotYetBuilt.Call(this, num.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
