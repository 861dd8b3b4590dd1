using CrudeTower.Game.Core.Income;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.MissionBanner;
using CrudeTower.Game.UI;

namespace CrudeTower.Game.Core.Prestige;

/// <summary>The prestige reset panel; not built yet beyond the panel convention. The money ledger already feeds it the balance texts.</summary>
public sealed class ResetHandler : SimplePanel
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    /// <summary>1 + the number of prestiges done (stored "prestigelevel", default 1).</summary>
    public int PrestigeLevel { get => SavedPlayerData.GetInt(StoredKeys.PrestigeLevel); set => SavedPlayerData.SetInt(StoredKeys.PrestigeLevel, value); }

    protected override string TitleKey => "MainMenu/prestige";

    /// <summary>By the panel registry; the panel also joins the income step.</summary>
    public override void OnInitialise(GameManager manager)
    {
        base.OnInitialise(manager);
        manager.currencyHandler.IncomeNeighbours.Add(IncomeStage.PrestigeBadge, _ => NotificationHandler());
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

    /// <summary>The main screen's prestige hint, from level 4 before the prestige tutorial.</summary>
    public void EnablePrestigeTutorialNotification() => NotYetBuilt.Once(this);
}
