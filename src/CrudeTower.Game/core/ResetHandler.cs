using CrudeTower.Engine.Core;

namespace CrudeTower.Game.Core;

/// <summary>The prestige reset panel; not built yet. The money ledger already feeds it the balance texts.</summary>
public sealed class ResetHandler : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>By the panel registry.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }

    /// <summary>The short balance text; the panel shows it only while it is open.</summary>
    public void UpdateAmountTextElement(string s)
    {
    }

    /// <summary>The full balance text; the panel shows it only while it is open.</summary>
    public void UpdateAmountReal(string s)
    {
    }

    /// <summary>The prestige badge check, once a second from player level 4 on.</summary>
    public void NotificationHandler() => NotYetBuilt.Once(this);
}
