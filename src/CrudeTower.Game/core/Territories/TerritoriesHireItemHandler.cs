using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Upgrades;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Core.Territories;

/// <summary>
/// One row of the territory list: a territory's level, price (doubling with every level) and the
/// money per second its next level adds, its lock state and its badge. Territories have no
/// maximum level.
/// </summary>
public sealed class TerritoriesHireItemHandler : UpgradeRowHandler<TerritoriesHireItemHandler>
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    public TerritoriesHireHandler territoriesHireHandler { get; private set; } = null!;

    public TerritoriesData territoriesData { get; private set; } = null!;

    public int territoriesIndex { get; private set; }

    /// <summary>The money per second the next purchase adds, as shown.</summary>
    public BigInteger someCurrentPricePerSecond { get; private set; }

    /// <summary>The money per second the purchase just made adds (the benefit shown before it).</summary>
    public BigInteger currentPricePerSecond { get; private set; }

    public string fieldName { get; private set; } = "";

    public string countryName { get; private set; } = "";

    /// <summary>Level 3 or more; read only by the all-at-maximum check.</summary>
    public override bool ReachedMaxLevel => level > 2;

    public void OnInitialise(GameManager manager, TerritoriesHireHandler handler)
    {
        DisableResetElements();
        Attach(manager);
        territoriesHireHandler = handler;
    }

    public void OnInitialiseStaticData(TerritoriesData data, int index, List<TerritoriesHireItemHandler> itemHandlers, bool lastelement)
    {
        territoriesData = data;
        territoriesIndex = index;
        FollowGroup(itemHandlers);
        divideby = TerritoryPricing.Divisor(index);
        isLastElement = lastelement;
        GameObject.Name = data.territoriesName;
        TranslateNames();
        var view = View;
        view.Icon.Sprite = data.territoriesIcon;
        level = SavedPlayerData.SavedTerritoriesDatas[index].level;
        view.LevelText.Value = LevelText;
        if (level > 2)
            UpgradeComplete = true;
        view.AllNotificationObject.SetActive(!(isLastElement && territoriesHireHandler.IsAllMaxLevel()));
        DisableResetElements();
        UpdateData();
    }

    public override void UpdateData()
    {
        UpdatePrice();
        UpdateBenifit();
        UpdateButton();
        if (Unlocked)
            View.Indicator.Init(level, currentPrice);
    }

    public void UpdatePrice()
    {
        currentPrice = TerritoryPricing.Price(territoriesData, territoriesIndex, level, SavedPlayerData.ResetHirePercent, gameManager.currencyConverter.Notation);
        var view = View;
        view.PriceText.Value = Short(currentPrice);
        if (FreeForTutorial)
        {
            currentPrice = BigInteger.Zero;
            view.PriceText.Value = gameManager.Translate("free");
        }

        RefreshAffordable();
    }

    /// <summary>The benefit of the next level, and what the level just bought added (the same rule one level lower).</summary>
    public void UpdateBenifit()
    {
        var notation = gameManager.currencyConverter.Notation;
        var perk = SavedPlayerData.ResetPerSecond;
        someCurrentPricePerSecond = TerritoryPricing.Benefit(territoriesData, level, perk, notation);
        currentPricePerSecond = level > 0 ? TerritoryPricing.Benefit(territoriesData, level - 1, perk, notation) : BigInteger.Zero;
        View.BenefitText.Value = BenefitText;
    }

    public override void UpdateButton()
    {
        var view = View;
        DisableResetElements();
        var unlocked = Unlocked;
        view.NameText.GameObject.SetActive(true);
        view.DesignationText.GameObject.SetActive(false);
        if (unlocked)
        {
            view.Indicator.GameObject.SetActive(true);
            view.Indicator.Init(level, currentPrice);
            view.NameText.Value = fieldName;
            view.DesignationText.Value = countryName;
            view.DesignationText.GameObject.SetActive(true);
            view.PriceButton.GameObject.SetActive(true);
            view.FullPriceButton.GameObject.SetActive(true);
        }
        else
        {
            // A locked row has no price to offer yet.
            view.Indicator.GameObject.SetActive(false);
            UpgradeRowParts.ShowLocked(view);
            view.NameText.Value = LockedText;
        }

        if (isLastElement && territoriesHireHandler.IsAllMaxLevel())
            view.AllNotificationObject.SetActive(false);
    }

    public override void UpdateTranslation()
    {
        TranslateNames();
        var view = View;
        view.NameText.Value = Unlocked ? fieldName : LockedText;
        view.DesignationText.Value = countryName;
        view.LevelText.Value = LevelText;
        view.BenefitText.Value = BenefitText;
        if (FreeForTutorial)
            view.PriceText.Value = gameManager.Translate("free");
    }

    public void DisableResetElements()
    {
        UpgradeRowParts.HideButtons(View);
    }

    /// <summary>Buys the next level: it adds the benefit the row showed to the money per second.</summary>
    protected override void BuyNextLevel()
    {
        if (!UpgradeRowParts.CanAfford(gameManager, currentPrice))
            return;
        gameManager.audioHandler.PlaySfx(AudioClipType.AnyPurchaseSound);
        UpgradeRowParts.Charge(gameManager, currentPrice);
        var ledger = gameManager.currencyHandler;
        level++;
        View.LevelText.Value = LevelText;
        var tutorial = gameManager.tutorialHandler;
        // Only the tutorial's territory step advances on it; the purchase at any other step is a plain purchase.
        if (territoriesIndex == 0 && level == 1 && tutorial.WaitsForFirstTerritory)
        {
            tutorial.OnClickTutorialNext();
            gameManager.gameUIHandler.threeTabHandler.OnClickCloseButton();
        }

        SavedPlayerData.SavedTerritoriesDatas[territoriesIndex].level = level;
        if (level > 2)
            UpgradeComplete = true;
        territoriesHireHandler.UpdateItemsButton();
        UpdateData();
        gameManager.objectiveManager.TerritoriesLevelObjective(territoriesIndex, level);
        ledger.UpdatePerSecondCurrency(currentPricePerSecond, true);
        SavedPlayerData.SaveTerritoriesData();
    }

    /// <summary>The row's edit-name button: the button sound once the first-time tutorial is finished, nothing before.</summary>
    public void OnClickEditNameButton()
    {
        if (gameManager.tutorialHandler.TutorialCompleted)
            gameManager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
    }

    internal override void RefreshAffordable() => View.ShowAffordable(currentPrice <= gameManager.currencyHandler.currency);

    /// <summary>Row 0 is free until it is first bought, while the first-time tutorial runs.</summary>
    private bool FreeForTutorial => territoriesIndex == 0 && level == 0 && !gameManager.tutorialHandler.TutorialCompleted;

    private void TranslateNames()
    {
        var n = Number(territoriesIndex + 1);
        fieldName = gameManager.Translate("ThreeTabTerritories/territoriesField" + n);
        countryName = gameManager.Translate("ThreeTabTerritories/territoriesCountry" + n);
    }

    private string BenefitText => Short(someCurrentPricePerSecond) + " / " + gameManager.Translate("ThreeTab/sec");
}
