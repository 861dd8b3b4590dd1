using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Upgrades;
using CrudeTower.Game.UI.ThreeTab;

namespace CrudeTower.Game.Core.Territories;

/// <summary>
/// The territory tab of the upgrade panel (the tab shown first): one row per territory, chained
/// in groups of three (a group opens once every territory of the group before reached level 3),
/// the territory perk captions and the double-money-per-second offer.
/// </summary>
public sealed class TerritoriesHireHandler : UpgradeTabHandler<TerritoriesHireItemHandler>
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    /// <summary>Group size of the unlock chain.</summary>
    public const int unlockNumber = 3;


    public int lastHirePercent { get; private set; }

    public int lastPerSecondPercent { get; private set; }

    /// <summary>Not used for any decision.</summary>
    public int ExpansionNotificationCount { get; set; }

    /// <summary>The same saved key as the staff tab's.</summary>
    public bool FounderUpgraded
    {
        get => SavedPlayerData.GetFlag(StoredKeys.FounderUpgraded);
        set => SavedPlayerData.SetFlag(StoredKeys.FounderUpgraded, value);
    }

    /// <summary>Builds the rows from the territory table and the saved levels, chained in groups of three, and scrolls to the top.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        BuildRows(manager.dataHandler.territoriesDatas.ToList(), unlockNumber, (row, data, i, group, last) =>
        {
            row.OnInitialise(manager, this);
            row.OnInitialiseStaticData(data, i, group, last);
        });

        WireOnce();
        ResetScroller();
    }

    /// <summary>Shows the tab with its perk captions; a row index of 0 or more selects that row and scrolls to it.</summary>
    public void OnEnterAnimation(int itemIndex)
    {
        var view = View;
        lastHirePercent = SavedPlayerData.ResetHirePercent;
        lastPerSecondPercent = SavedPlayerData.ResetPerSecond;
        view.ShowPricePerk(lastHirePercent);
        view.ShowBenefitPerk(lastPerSecondPercent);
        GameObject.SetActive(true);
        RefreshAffordable();
        SelectRow(itemIndex, UpgradeRowTemplate.RowPitch);
    }

    /// <summary>After a prestige: "FounderUpgraded" cleared, every row destroyed and the tab built again.</summary>
    public void ResetData()
    {
        FounderUpgraded = false;
        DestroyRows();
        OnInitialise(gameManager);
    }

    /// <summary>The double-money-per-second offer's result.</summary>
    public void DoubleMoneyPerSecondCallback(bool didSucceed)
    {
        var notice = gameManager.Translate("Store/youjustbought") + " " + gameManager.Translate("Store/doubleMoneySecond");
        OfferPurchase.Complete(gameManager, View, didSucceed, notice, () => gameManager.currencyHandler.DoublePerSecondCurrency(1));
    }

    protected override void Wire()
    {
        var view = View;
        view.OfferButton.OnClick += () => ThreeTab.TakeOffer("doubleMoneyPerSecond", DoubleMoneyPerSecondCallback);
    }
}
