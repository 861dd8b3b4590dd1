using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.UI;

/// <summary>The language panel; not built yet.</summary>
public sealed class LanguageHandler : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>Start-up, after the remote configuration started and before the save is loaded.</summary>
    public void SetDeviceLanguageToGameLanguage() => NotYetBuilt.Call(this);

    /// <summary>By the panel registry.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }
}
