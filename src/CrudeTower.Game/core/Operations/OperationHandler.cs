using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Upgrades;
using CrudeTower.Game.UI.ThreeTab;

namespace CrudeTower.Game.Core.Operations;

/// <summary>
/// The operations tab of the upgrade panel and the owner of the passive income store (the store
/// itself is in the other half of this class). Rows are chained in groups of four; each purchase
/// raises the passive hourly rate or capacity. The tab also carries the operation price perk
/// caption, the instant-cash offer and the permanent auto-clicker offer.
/// </summary>
public sealed partial class OperationHandler : UpgradeTabHandler<OperationItemHandler>
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    /// <summary>Group size of the unlock chain.</summary>
    public const int unlockNumber = 4;

    private InstantCashOffer? _offer;

    public BigInteger storeReward { get; private set; }

    public string storeOfferText { get; private set; } = "";

    public int lastOperationPercent { get; private set; }

    /// <summary>
    /// Start-up (first of the three tabs) and after a prestige: the offer tiers, the rows chained in
    /// groups of four, the passive store brought up to date, the list at the top.
    /// </summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        _offer = InstantCashOffer.Operations(manager.currencyConverter.Notation);
        BuildRows(manager.dataHandler.operationDatas.ToList(), unlockNumber, (row, data, i, group, last) =>
        {
            row.OnInitialise(manager, this);
            row.OnInitialiseStaticData(data, i, group, last);
        });

        WireOnce();
        CalculatePassiveIncome();
        ResetScroller();
    }

    /// <summary>
    /// Shows the tab: the price perk caption, the offer for the current balance (amount first when
    /// the language button number is 2), and the list: row <paramref name="itemIndex"/> selected when
    /// 0 or more, back to the top at −1, left where it is for any other negative value.
    /// </summary>
    public void OnEnterAnimation(int itemIndex)
    {
        var view = View;
        lastOperationPercent = SavedPlayerData.ResetOperationPercent;
        view.ShowPricePerk(lastOperationPercent);

        var (reward, label) = _offer!.For(gameManager.currencyHandler.currency);
        storeReward = reward;
        var instant = gameManager.Translate("ThreeTab/instant");
        storeOfferText = SavedPlayerData.LanguageButtonNumber == 2 ? label + " " + instant : instant + " " + label;
        view.OfferText.Value = storeOfferText;

        GameObject.SetActive(true);
        RefreshAffordable();
        if (!SelectRow(itemIndex, UpgradeRowTemplate.RowPitch) && itemIndex == -1)
            ResetScroller();
    }

    /// <summary>After a prestige: every row destroyed, the list at the top, and the tab built again (which also brings the store up to date).</summary>
    public void ResetData()
    {
        DestroyRows();
        ResetScroller();
        OnInitialise(gameManager);
    }

    /// <summary>The instant-cash offer's result.</summary>
    public void Store1Callback(bool didSucceed)
    {
        var notice = gameManager.Translate("Store/youjustbought") + " " + storeOfferText + " " + gameManager.Translate("Store/cash");
        OfferPurchase.Complete(gameManager, View, didSucceed, notice, () => gameManager.currencyHandler.UpdateCurrency(storeReward, true, false, false));
    }

    /// <summary>The permanent auto-clicker offer's result (no hold-off of events here).</summary>
    public void AutoclickForeverCallback(bool didSucceed)
    {
        var notice = gameManager.Translate("Store/youjustbought") + " " + gameManager.Translate("Store/autoClickerForever");
        OfferPurchase.Complete(gameManager, View, didSucceed, notice, () => gameManager.gameUIHandler.mainMenuHandler.AutoClickerPurchased = true, holdOffEvents: false);
    }

    protected override void Wire()
    {
        var view = View;
        view.OfferButton.OnClick += () => ThreeTab.TakeOffer("instantCashOperations", Store1Callback);
        if (view.AutoClickerButton != null)
            view.AutoClickerButton.OnClick += () => ThreeTab.TakeOffer("autoClickerForever", AutoclickForeverCallback);
    }
}
