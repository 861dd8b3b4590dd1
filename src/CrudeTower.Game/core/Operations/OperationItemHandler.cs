using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Upgrades;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Core.Operations;

/// <summary>
/// One row of the operation list: an operation's level, its price (doubling with every level) and
/// what its next level adds to the passive hourly rate or capacity, its lock state and its badge.
/// Operations have no maximum level.
/// </summary>
public sealed class OperationItemHandler : UpgradeRowHandler<OperationItemHandler>
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    public OperationHandler operationHandler { get; private set; } = null!;

    public OperationData operationData { get; private set; } = null!;

    public int operationIndex { get; private set; }

    /// <summary>What the next purchase adds to the hourly rate or the capacity.</summary>
    public BigInteger operationBenefitValue { get; private set; }

    /// <summary>The row's benefit perk percentage (hourly or capacity).</summary>
    public int resetBenefit { get; private set; }

    public string operationName { get; private set; } = "";

    /// <summary>Level 3 or more; not used for decisions.</summary>
    public override bool ReachedMaxLevel => level > 2;

    public void OnInitialise(GameManager manager, OperationHandler handler)
    {
        DisableResetElements();
        Attach(manager);
        operationHandler = handler;
    }

    public void OnInitialiseStaticData(OperationData data, int characterIndex, List<OperationItemHandler> itemHandlers, bool lastelement)
    {
        operationData = data;
        operationIndex = characterIndex;
        FollowGroup(itemHandlers);
        divideby = OperationPricing.Divisor(characterIndex);
        isLastElement = lastelement;
        GameObject.Name = data.operationName;
        level = SavedPlayerData.SavedOperationDatas[characterIndex].level;
        var view = View;
        view.Icon.Sprite = data.operationSprite;
        operationName = gameManager.Translate("ThreeTabOperation/operation" + Number(characterIndex + 1));
        view.LevelText.Value = LevelText;
        if (level > 2)
            UpgradeComplete = true;
        view.ResetHRIconObject.SetActive(data.operationIsHour);
        view.ResetCAPIconObject.SetActive(!data.operationIsHour);
        view.AllNotificationObject.SetActive(!(isLastElement && operationHandler.IsAllMaxLevel()));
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
        var view = View;
        currentPrice = OperationPricing.Price(operationData, operationIndex, level, SavedPlayerData.ResetOperationPercent, gameManager.currencyConverter.Notation);
        resetBenefit = OperationPricing.BenefitPercent(operationData, SavedPlayerData);
        if (resetBenefit > 0)
            view.ResetText.Value = "+" + Number(resetBenefit) + "%";
        view.PriceText.Value = Short(currentPrice);
        if (FreeForTutorial)
        {
            currentPrice = BigInteger.Zero;
            view.PriceText.Value = gameManager.Translate("free");
        }

        RefreshAffordable();
    }

    public void UpdateBenifit()
    {
        operationBenefitValue = OperationPricing.Gain(operationData, level, resetBenefit, gameManager.currencyConverter.Notation);
        View.BenefitText.Value = BenefitText;
    }

    public override void UpdateButton()
    {
        var view = View;
        DisableResetElements();
        view.ResetObject.SetActive(false);
        view.DesignationText.GameObject.SetActive(false);
        if (Unlocked)
        {
            view.Indicator.GameObject.SetActive(true);
            view.Indicator.Init(level, currentPrice);
            view.PriceButton.GameObject.SetActive(true);
            view.FullPriceButton.GameObject.SetActive(true);
            view.NameText.Value = operationName;
            view.ResetObject.SetActive(resetBenefit > 0);
        }
        else
        {
            // A locked row has no price to offer yet.
            view.Indicator.GameObject.SetActive(false);
            UpgradeRowParts.ShowLocked(view);
            view.ResetHRIconObject.SetActive(false);
            view.ResetCAPIconObject.SetActive(false);
            view.NameText.Value = LockedText;
        }

        if (isLastElement && operationHandler.IsAllMaxLevel())
            view.AllNotificationObject.SetActive(false);
    }

    public override void UpdateTranslation()
    {
        operationName = gameManager.Translate("ThreeTabOperation/operation" + Number(operationIndex + 1));
        var view = View;
        view.NameText.Value = Unlocked ? operationName : LockedText;
        view.LevelText.Value = LevelText;
        view.BenefitText.Value = BenefitText;
        if (FreeForTutorial)
            view.PriceText.Value = gameManager.Translate("free");
    }

    public void DisableResetElements()
    {
        var view = View;
        UpgradeRowParts.HideButtons(view);
        if (operationData != null)
        {
            view.ResetHRIconObject.SetActive(operationData.operationIsHour);
            view.ResetCAPIconObject.SetActive(!operationData.operationIsHour);
        }
    }

    /// <summary>
    /// Buys the next level. The store is first brought up to date at the rate and capacity it had,
    /// so the time since the last accrual is never paid at the new, higher rate.
    /// </summary>
    protected override void BuyNextLevel()
    {
        if (!UpgradeRowParts.CanAfford(gameManager, currentPrice))
            return;
        UpgradeRowParts.Charge(gameManager, currentPrice);
        operationHandler.CalculatePassiveIncome();
        UpdateValueOnButtonClick();
        level++;
        View.LevelText.Value = LevelText;
        SavedPlayerData.SavedOperationDatas[operationIndex].level = level;
        if (level > 2)
            UpgradeComplete = true;
        operationHandler.UpdateItemsButton();
        UpdateData();
        // Nothing is earned here any more; the refresh interval and the full time follow the new rate and capacity.
        operationHandler.CalculatePassiveIncome();
        gameManager.objectiveManager.UpdateOpeartionLevelObjective(operationIndex, level);
        gameManager.audioHandler.PlaySfx(AudioClipType.AnyPurchaseSound);
        SavedPlayerData.SaveOperationData();
        gameManager.tutorialHandler.ShowNextTutorialFunction();
    }

    /// <summary>Adds this purchase's gain to the hourly rate or the capacity and tells the missions the new value.</summary>
    public void UpdateValueOnButtonClick()
    {
        var objectives = gameManager.objectiveManager;
        if (operationData.operationIsHour)
        {
            operationHandler.PassiveIncomeHourData += operationBenefitValue;
            objectives.OperationHourObjective(operationHandler.PassiveIncomeHourData);
        }
        else
        {
            operationHandler.PassiveIncomeMoneyData += operationBenefitValue;
            objectives.OperationCapacityObjective(operationHandler.PassiveIncomeMoneyData);
        }
    }

    internal override void RefreshAffordable() => View.ShowAffordable(currentPrice <= gameManager.currencyHandler.currency);

    /// <summary>Rows 0 and 1 are free until first bought, while the first-time tutorial runs.</summary>
    private bool FreeForTutorial => operationIndex <= 1 && level == 0 && !gameManager.tutorialHandler.TutorialCompleted;

    private string BenefitText => Short(operationBenefitValue) + " / " + gameManager.Translate(operationData.operationIsHour ? "ThreeTab/hr" : "ThreeTab/cap");
}
