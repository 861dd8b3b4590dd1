using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Upgrades;
using CrudeTower.Game.UI.ThreeTab;

namespace CrudeTower.Game.Core.Operations;

/// <summary>
/// The operations tab of the upgrade panel and the owner of the passive income store (the store
/// itself is in the other half of this class). Rows are chained in groups of four; each purchase
/// raises the passive hourly rate or capacity. The tab also carries the operation price perk
/// caption, the instant-cash offer and the permanent auto-clicker offer.
/// </summary>
public sealed partial class OperationHandler : Component
{
    /// <summary>Group size of the unlock chain.</summary>
    public const int unlockNumber = 4;

    private bool _allMaxLevel;
    private bool _wired;
    private InstantCashOffer? _offer;

    public GameManager gameManager { get; private set; } = null!;

    public List<OperationItemHandler> itemHandlers { get; } = new();

    public BigInteger storeReward { get; private set; }

    public string storeOfferText { get; private set; } = "";

    public int lastOperationPercent { get; private set; }

    public UpgradeTabView View => GetComponent<UpgradeTabView>()!;

    /// <summary>
    /// Start-up (first of the three tabs) and after a prestige: the offer tiers, the rows chained in
    /// groups of four, the passive store brought up to date, the list at the top.
    /// </summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        _offer = InstantCashOffer.Operations(manager.currencyConverter.Notation);
        var view = View;
        var chain = new UnlockChain<OperationItemHandler>(unlockNumber);
        var table = manager.dataHandler.operationDatas.ToList();
        for (var i = 0; i < table.Count; i++)
        {
            var row = view.RowTemplate.Instantiate(view.Content.GameObject).AddComponent<OperationItemHandler>();
            row.OnInitialise(manager, this);
            row.OnInitialiseStaticData(table[i], i, chain.CurrentGroup, i == table.Count - 1);
            itemHandlers.Add(row);
            row.GameObject.SetActive(true);
            chain.Add(row);
        }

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
        if (itemIndex >= 0 && itemIndex < itemHandlers.Count)
        {
            ThreeTab.ShowSelectItemIndicator(itemHandlers[itemIndex].Transform);
            var content = view.Content;
            content.AnchoredPosition = content.AnchoredPosition with { Y = itemIndex * UpgradeRowTemplate.RowPitch - UpgradeRowTemplate.RowPitch };
        }
        else if (itemIndex == -1)
        {
            ResetScroller();
        }
    }

    public void UpdateItemsButton()
    {
        foreach (var row in itemHandlers)
            row.UpdateButton();
    }

    /// <summary>Every row recomputed (the perk store calls it after an operation perk changed).</summary>
    public void UpdateData()
    {
        foreach (var row in itemHandlers)
            row.UpdateData();
    }

    public void UpdateTranslation()
    {
        foreach (var row in itemHandlers)
            row.UpdateTranslation();
    }

    /// <summary>After a prestige: every row destroyed, the list at the top, and the tab built again (which also brings the store up to date).</summary>
    public void ResetData()
    {
        _allMaxLevel = false;
        foreach (var row in itemHandlers)
            row.GameObject.Destroy();
        itemHandlers.Clear();
        ResetScroller();
        OnInitialise(gameManager);
    }

    public void ResetScroller() => View.Content.AnchoredPosition = System.Numerics.Vector2.Zero;

    /// <summary>Every operation from the second on is at level 3 or more; cached once true.</summary>
    public bool IsAllMaxLevel()
    {
        if (_allMaxLevel)
            return true;
        if (itemHandlers.Count < 2)
            return false;
        _allMaxLevel = itemHandlers.Skip(1).All(r => r.ReachedMaxLevel);
        return _allMaxLevel;
    }

    /// <summary>The instant-cash offer's result.</summary>
    public void Store1Callback(bool didSucceed)
    {
        if (!didSucceed)
        {
            ThreeTab.ToggleBackButton(true);
            return;
        }

        ShowPurchaseNotice(gameManager.Translate("Store/youjustbought") + " " + storeOfferText + " " + gameManager.Translate("Store/cash"));
        gameManager.NoAdPurchasedTemp = true;
        gameManager.currencyHandler.UpdateCurrency(storeReward, true, false, false);
        gameManager.MobileAdHandler.HideBannerAd();
        gameManager.AddAndUpdateThresholdTimeAfterStorePurchase();
        ThreeTab.canvasGroup.Alpha = 0f;
    }

    /// <summary>The permanent auto-clicker offer's result (no hold-off of events here).</summary>
    public void AutoclickForeverCallback(bool didSucceed)
    {
        if (!didSucceed)
        {
            ThreeTab.ToggleBackButton(true);
            return;
        }

        ShowPurchaseNotice(gameManager.Translate("Store/youjustbought") + " " + gameManager.Translate("Store/autoClickerForever"));
        gameManager.gameUIHandler.mainMenuHandler.AutoClickerPurchased = true;
        gameManager.NoAdPurchasedTemp = true;
        gameManager.MobileAdHandler.HideBannerAd();
        ThreeTab.canvasGroup.Alpha = 0f;
    }

    internal void RefreshAffordable()
    {
        foreach (var row in itemHandlers)
            row.RefreshAffordable();
    }

    private ThreeTabHandler ThreeTab => gameManager.gameUIHandler.threeTabHandler;

    private void ShowPurchaseNotice(string text)
    {
        View.PurchaseNoticeText.Value = text;
        View.PurchaseNotice.SetActive(true);
    }

    private void WireOnce()
    {
        if (_wired)
            return;
        _wired = true;
        var view = View;
        view.OfferButton.OnClick += () => ThreeTab.TakeOffer("instantCashOperations", Store1Callback);
        if (view.AutoClickerButton != null)
            view.AutoClickerButton.OnClick += () => ThreeTab.TakeOffer("autoClickerForever", AutoclickForeverCallback);
    }
}
