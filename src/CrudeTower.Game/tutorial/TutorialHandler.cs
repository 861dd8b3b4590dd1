using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Tutorial;

/// <summary>The tutorial director; not built yet. Its stored completion flag is already the gate others read.</summary>
public sealed class TutorialHandler : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>The first-time tutorial is finished (stored flag "didtutorialfinish").</summary>
    public bool TutorialCompleted
    {
        get => SavedPlayerData.Store.GetFlag("didtutorialfinish");
        set => SavedPlayerData.Store.SetFlag("didtutorialfinish", value);
    }

    /// <summary>Start-up, after the save is loaded and the lists are aligned, before the money ledger.</summary>
    public void OnLoadTutorial(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }

    public void UpdateCurrencySymbol(string symbol) => NotYetBuilt.Call(this, symbol);
}
