using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Upgrades;
using CrudeTower.Game.UI.ThreeTab;

namespace CrudeTower.Game.Core.Staff;

/// <summary>
/// The staff tab of the upgrade panel: one row per member of the staff table, chained one after
/// the other (a member opens once the one before reached level 3), the staff perk captions, the
/// instant-cash offer and the edit-name panel. Built by the upgrade panel at start-up and again
/// after a prestige.
/// </summary>
public sealed class CharacterHireHandler : Component
{
    /// <summary>Group size of the unlock chain.</summary>
    public const int unlockNumber = 1;

    private bool _allMaxLevel;
    private bool _wired;
    private InstantCashOffer? _offer;

    public GameManager gameManager { get; private set; } = null!;

    public List<CharacterHireItemHandler> itemHandlers { get; } = new();

    /// <summary>The reward of the offer tier chosen when the tab was last shown.</summary>
    public BigInteger storeReward { get; private set; }

    public string storeOfferText { get; private set; } = "";

    public int lastExpandPercent { get; private set; }

    public int lastPerClickPercent { get; private set; }

    /// <summary>Written by the old-save migration and cleared by the territory tab's rebuild; never read here.</summary>
    public static bool FounderUpgraded
    {
        get => SavedPlayerData.Store.GetFlag("FounderUpgraded");
        set => SavedPlayerData.Store.SetFlag("FounderUpgraded", value);
    }

    public UpgradeTabView View => GetComponent<UpgradeTabView>()!;

    /// <summary>Builds the rows from the staff table and the saved levels, prepares the offer, scrolls to the top.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        var view = View;
        var chain = new UnlockChain<CharacterHireItemHandler>(unlockNumber);
        var table = manager.dataHandler.characterDatas.ToList();
        for (var i = 0; i < table.Count; i++)
        {
            var row = view.RowTemplate.Instantiate(view.Content.GameObject).AddComponent<CharacterHireItemHandler>();
            row.OnInitialise(manager, this);
            row.OnInitialiseStaticData(table[i], i, chain.CurrentGroup, i == table.Count - 1);
            itemHandlers.Add(row);
            row.GameObject.SetActive(true);
            chain.Add(row);
        }

        _offer = InstantCashOffer.Staff(manager.currencyConverter.Notation);
        WireOnce();
        ResetScroller();
    }

    /// <summary>Shows the tab: perk captions, the offer for the current balance, and the row <paramref name="itemIndex"/> selected when it is 0 or more.</summary>
    public void OnEnterAnimation(int itemIndex)
    {
        var view = View;
        lastExpandPercent = SavedPlayerData.ResetExpandPercent;
        lastPerClickPercent = SavedPlayerData.ResetPerClick;
        view.ShowPricePerk(lastExpandPercent);
        view.ShowBenefitPerk(lastPerClickPercent);

        var (reward, label) = _offer!.For(gameManager.currencyHandler.currency);
        storeReward = reward;
        storeOfferText = gameManager.Translate("ThreeTab/instant") + " " + label;
        view.OfferText.Value = storeOfferText;

        GameObject.SetActive(true);
        RefreshAffordable();
        if (itemIndex >= 0 && itemIndex < itemHandlers.Count)
        {
            ThreeTab.ShowSelectItemIndicator(itemHandlers[itemIndex].Transform);
            var content = view.Content;
            content.AnchoredPosition = content.AnchoredPosition with { Y = itemIndex * UpgradeRowTemplate.RowPitch - UpgradeRowTemplate.RowPitch / 2f };
        }
    }

    public void UpdateItemsButton()
    {
        foreach (var row in itemHandlers)
            row.UpdateButton();
    }

    /// <summary>Every row recomputed (the perk store calls it after a staff perk changed).</summary>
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

    /// <summary>After a prestige: every row destroyed and the tab built again from the reset save.</summary>
    public void ResetData()
    {
        foreach (var row in itemHandlers)
            row.GameObject.Destroy();
        itemHandlers.Clear();
        _allMaxLevel = false;
        OnInitialise(gameManager);
    }

    public void ResetScroller() => View.Content.AnchoredPosition = System.Numerics.Vector2.Zero;

    /// <summary>Every member from the second on is at its maximum; once true it stays so until the tab is rebuilt.</summary>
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

        var view = View;
        view.PurchaseNoticeText.Value = gameManager.Translate("Store/youjustbought") + " " + storeOfferText + " " + gameManager.Translate("Store/cash");
        view.PurchaseNotice.SetActive(true);
        gameManager.NoAdPurchasedTemp = true;
        gameManager.currencyHandler.UpdateCurrency(storeReward, true, false, false);
        gameManager.MobileAdHandler.HideBannerAd();
        gameManager.AddAndUpdateThresholdTimeAfterStorePurchase();
        ThreeTab.canvasGroup.Alpha = 0f;
    }

    /// <summary>Shows the edit-name panel (true) or hides it; the panel's back button takes the opposite state.</summary>
    public void ToggleEditNamePanel(bool em)
    {
        View.EditNamePanel?.SetActive(em);
        ThreeTab.ToggleBackButton(!em);
    }

    /// <summary>Bound to the edit-name field: the typed text is cleaned in place; nothing stores it.</summary>
    public void OnUpdateInputFieldCharacterName()
    {
        if (View.EditNameField is not { } field)
            return;
        var cleaned = CharacterNameFilter.Clean(field.Text);
        if (cleaned != field.Text)
            field.SetTextWithoutNotify(cleaned);
    }

    /// <summary>Greys the buy buttons whose price is above the balance.</summary>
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
        view.OfferButton.OnClick += () => ThreeTab.TakeOffer("instantCashStaff", Store1Callback);
        if (view.EditNameButton != null)
            view.EditNameButton.OnClick += () => ToggleEditNamePanel(true);
        if (view.EditNameBack != null)
            view.EditNameBack.OnClick += () => ToggleEditNamePanel(false);
        if (view.EditNameField != null)
            view.EditNameField.OnValueChanged += _ => OnUpdateInputFieldCharacterName();
    }
}
