using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Upgrades;
using CrudeTower.Game.UI.ThreeTab;

namespace CrudeTower.Game.Core.Staff;

/// <summary>
/// The staff tab of the upgrade panel: one row per member of the staff table, chained one after
/// the other (a member opens once the one before reached level 3), the staff perk captions, the
/// instant-cash offer and the edit-name panel. Built by the upgrade panel at start-up and again
/// after a prestige.
/// </summary>
public sealed class CharacterHireHandler : UpgradeTabHandler<CharacterHireItemHandler>
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    /// <summary>Group size of the unlock chain.</summary>
    public const int unlockNumber = 1;

    private InstantCashOffer? _offer;

    /// <summary>The reward of the offer tier chosen when the tab was last shown.</summary>
    public BigInteger storeReward { get; private set; }

    public string storeOfferText { get; private set; } = "";

    public int lastExpandPercent { get; private set; }

    public int lastPerClickPercent { get; private set; }

    /// <summary>Written by the old-save migration and cleared by the territory tab's rebuild; never read here.</summary>
    public bool FounderUpgraded
    {
        get => SavedPlayerData.GetFlag(StoredKeys.FounderUpgraded);
        set => SavedPlayerData.SetFlag(StoredKeys.FounderUpgraded, value);
    }

    /// <summary>Builds the rows from the staff table and the saved levels, prepares the offer, scrolls to the top.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        BuildRows(manager.dataHandler.characterDatas.ToList(), unlockNumber, (row, data, i, group, last) =>
        {
            row.OnInitialise(manager, this);
            row.OnInitialiseStaticData(data, i, group, last);
        });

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
        SelectRow(itemIndex, UpgradeRowTemplate.RowPitch / 2f);
    }

    /// <summary>After a prestige: every row destroyed and the tab built again from the reset save.</summary>
    public void ResetData()
    {
        DestroyRows();
        OnInitialise(gameManager);
    }

    /// <summary>The instant-cash offer's result.</summary>
    public void Store1Callback(bool didSucceed)
    {
        var notice = gameManager.Translate("Store/youjustbought") + " " + storeOfferText + " " + gameManager.Translate("Store/cash");
        OfferPurchase.Complete(gameManager, View, didSucceed, notice, () => gameManager.currencyHandler.UpdateCurrency(storeReward, true, false, false));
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

    protected override void Wire()
    {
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
