using System.Numerics;
using CrudeTower.Game.Core.Income;
using CrudeTower.Game.Core.Ledger;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI;

namespace CrudeTower.Game.Core.Prestige;

/// <summary>
/// The prestige reset panel; not built yet beyond the panel convention. It follows the ledger's
/// balance and writes its own balance texts while it is open.
/// </summary>
public sealed class ResetHandler : SimplePanel
{
    private AmountTexts? _balanceTexts;
    private CurrencyHandler? _ledger;

    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    /// <summary>1 + the number of prestiges done (stored "prestigelevel", default 1).</summary>
    public int PrestigeLevel { get => SavedPlayerData.GetInt(StoredKeys.PrestigeLevel); set => SavedPlayerData.SetInt(StoredKeys.PrestigeLevel, value); }

    protected override string TitleKey => "MainMenu/prestige";

    /// <summary>By the panel registry; the panel also joins the income step and follows the balance.</summary>
    public override void OnInitialise(GameManager manager)
    {
        base.OnInitialise(manager);
        _ledger = Host.Services.Get<CurrencyHandler>();
        _balanceTexts = new AmountTexts(Host.Services.Get<CurrencyConverter>());
        _ledger.IncomeNeighbours.Add(IncomeStage.PrestigeBadge, _ => NotificationHandler());
        _ledger.BalanceChanged += ShowBalance;
    }

    /// <summary>Opens with the balance as it is now.</summary>
    public override void OnEnterAnimation()
    {
        base.OnEnterAnimation();
        if (_ledger != null)
            ShowBalance(_ledger.currency);
    }

    /// <summary>The short balance text; the panel shows it only while it is open.</summary>
    public void UpdateAmountTextElement(string s)
    {
    }

    /// <summary>The full balance text; the panel shows it only while it is open.</summary>
    public void UpdateAmountReal(string s)
    {
    }

    /// <summary>The balance, short and in full; formatted only while the panel is open.</summary>
    private void ShowBalance(BigInteger balance)
    {
        if (!IsOpen)
            return;
        UpdateAmountTextElement(_balanceTexts!.Short.Of(balance));
        UpdateAmountReal(_balanceTexts.Grouped.Of(balance));
    }

    /// <summary>The prestige badge check, once a second from player level 4 on.</summary>
    public void NotificationHandler() => NotYetBuilt.Once(this);

    /// <summary>The main screen's prestige hint, from level 4 before the prestige tutorial.</summary>
    public void EnablePrestigeTutorialNotification() => NotYetBuilt.Once(this);
}
