using CrudeTower.Game.Core.Income;
using CrudeTower.Game.Core;
using CrudeTower.Game.UI.Notices;
using CrudeTower.Game.UI;

namespace CrudeTower.Game.Monetisation.Store;

/// <summary>The store and its tier; not built yet beyond the panel convention. It can be asked to open while open.</summary>
public sealed class StoreHandler : SimplePanel
{
    protected override bool KeepsOpenFlag => true;

    protected override string TitleKey => "MainMenu/store";

    /// <summary>By the panel registry; the panel also joins the income step.</summary>
    public override void OnInitialise(GameManager manager)
    {
        base.OnInitialise(manager);
        manager.currencyHandler.IncomeNeighbours.Add(IncomeStage.StoreTier, _ => NoticeChange());
    }

    /// <summary>Opens the store (from the main screen with false).</summary>
    public void OnEnterAnimation(bool fromOtherPanel) => Open();

    /// <summary>The store tier update, once a second from the income routine.</summary>
    public void NoticeChange() => NotYetBuilt.Once(this);

    /// <summary>
    /// An offer bought with real money (simulated): the purchase confirmation reports to
    /// <paramref name="onResult"/>. Until purchases are built, every offer answers at once with a
    /// failure and the "not available" notice, so the offer's screen gets its controls back.
    /// </summary>
    public void RequestPurchase(string offer, Action<bool> onResult)
    {
        NotYetBuilt.Call(this, offer);
        gameManager?.noadSomePanelActive.Show(SomePanelHandler.NotAvailableKey);
        onResult(false);
    }
}
