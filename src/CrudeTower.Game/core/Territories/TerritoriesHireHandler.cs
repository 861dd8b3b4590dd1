using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Staff;
using CrudeTower.Game.Core.Upgrades;
using CrudeTower.Game.UI.ThreeTab;

namespace CrudeTower.Game.Core.Territories;

/// <summary>
/// The territory tab of the upgrade panel (the tab shown first): one row per territory, chained
/// in groups of three (a group opens once every territory of the group before reached level 3),
/// the territory perk captions and the double-money-per-second offer.
/// </summary>
public sealed class TerritoriesHireHandler : Component
{
    /// <summary>Group size of the unlock chain.</summary>
    public const int unlockNumber = 3;

    private bool _allMaxLevel;
    private bool _wired;

    public GameManager gameManager { get; private set; } = null!;

    public List<TerritoriesHireItemHandler> itemHandlers { get; } = new();

    public int lastHirePercent { get; private set; }

    public int lastPerSecondPercent { get; private set; }

    /// <summary>Not used for any decision.</summary>
    public int ExpansionNotificationCount { get; set; }

    /// <summary>The same saved key as the staff tab's.</summary>
    public static bool FounderUpgraded
    {
        get => CharacterHireHandler.FounderUpgraded;
        set => CharacterHireHandler.FounderUpgraded = value;
    }

    public UpgradeTabView View => GetComponent<UpgradeTabView>()!;

    /// <summary>Builds the rows from the territory table and the saved levels, chained in groups of three, and scrolls to the top.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        var view = View;
        var chain = new UnlockChain<TerritoriesHireItemHandler>(unlockNumber);
        var table = manager.dataHandler.territoriesDatas.ToList();
        for (var i = 0; i < table.Count; i++)
        {
            var row = view.RowTemplate.Instantiate(view.Content.GameObject).AddComponent<TerritoriesHireItemHandler>();
            row.OnInitialise(manager, this);
            row.OnInitialiseStaticData(table[i], i, chain.CurrentGroup, i == table.Count - 1);
            itemHandlers.Add(row);
            row.GameObject.SetActive(true);
            chain.Add(row);
        }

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
        if (itemIndex >= 0 && itemIndex < itemHandlers.Count)
        {
            ThreeTab.ShowSelectItemIndicator(itemHandlers[itemIndex].Transform);
            var content = view.Content;
            content.AnchoredPosition = content.AnchoredPosition with { Y = itemIndex * UpgradeRowTemplate.RowPitch - UpgradeRowTemplate.RowPitch };
        }
    }

    public void UpdateItemsButton()
    {
        foreach (var row in itemHandlers)
            row.UpdateButton();
    }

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

    /// <summary>After a prestige: "FounderUpgraded" cleared, every row destroyed and the tab built again.</summary>
    public void ResetData()
    {
        _allMaxLevel = false;
        FounderUpgraded = false;
        foreach (var row in itemHandlers)
            row.GameObject.Destroy();
        itemHandlers.Clear();
        OnInitialise(gameManager);
    }

    public void ResetScroller() => View.Content.AnchoredPosition = System.Numerics.Vector2.Zero;

    /// <summary>Every territory from the second on is at level 3 or more; cached once true.</summary>
    public bool IsAllMaxLevel()
    {
        if (_allMaxLevel)
            return true;
        if (itemHandlers.Count < 2)
            return false;
        _allMaxLevel = itemHandlers.Skip(1).All(r => r.ReachedMaxLevel);
        return _allMaxLevel;
    }

    /// <summary>The double-money-per-second offer's result.</summary>
    public void DoubleMoneyPerSecondCallback(bool didSucceed)
    {
        if (!didSucceed)
        {
            ThreeTab.ToggleBackButton(true);
            return;
        }

        var view = View;
        view.PurchaseNoticeText.Value = gameManager.Translate("Store/youjustbought") + " " + gameManager.Translate("Store/doubleMoneySecond");
        view.PurchaseNotice.SetActive(true);
        gameManager.NoAdPurchasedTemp = true;
        gameManager.currencyHandler.DoublePerSecondCurrency(1);
        gameManager.MobileAdHandler.HideBannerAd();
        gameManager.AddAndUpdateThresholdTimeAfterStorePurchase();
        ThreeTab.canvasGroup.Alpha = 0f;
    }

    internal void RefreshAffordable()
    {
        foreach (var row in itemHandlers)
            row.RefreshAffordable();
    }

    private ThreeTabHandler ThreeTab => gameManager.gameUIHandler.threeTabHandler;

    private void WireOnce()
    {
        if (_wired)
            return;
        _wired = true;
        var view = View;
        view.OfferButton.OnClick += () => ThreeTab.TakeOffer("doubleMoneyPerSecond", DoubleMoneyPerSecondCallback);
    }
}
