using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Upgrades;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Core.Staff;

/// <summary>
/// One row of the staff list: a member's level, price and money per tap, its lock state and its
/// badge. Prices and benefits come from the table and the saved level on every refresh; a
/// purchase replaces the money per tap with the member's benefit.
/// </summary>
public sealed class CharacterHireItemHandler : UpgradeRowHandler<CharacterHireItemHandler>
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    public CharacterHireHandler characterHireHandler { get; private set; } = null!;

    public CharacterData characterData { get; private set; } = null!;

    public int characterIndex { get; private set; }

    public int maxLevel { get; private set; }

    public BigInteger benifitValue { get; private set; }

    public override bool ReachedMaxLevel => level >= maxLevel;

    /// <summary>Not read.</summary>
    public int currentBoost { get; private set; } = 100;

    /// <summary>First call on a new row: its elements reset, the two references kept.</summary>
    public void OnInitialise(GameManager manager, CharacterHireHandler handler)
    {
        DisableResetElements();
        Attach(manager);
        characterHireHandler = handler;
    }

    /// <summary>Fills the row from table row <paramref name="index"/> and its saved record, then refreshes it.</summary>
    public void OnInitialiseStaticData(CharacterData data, int index, List<CharacterHireItemHandler> itemHandlers, bool lastelement)
    {
        characterData = data;
        characterIndex = index;
        FollowGroup(itemHandlers);
        divideby = StaffPricing.Divisor(index);
        maxLevel = data.levelData.Count;
        isLastElement = lastelement;
        GameObject.Name = data.characterName;
        var view = View;
        view.NameText.Value = data.characterName;
        view.DesignationText.Value = Designation;
        view.Icon.Sprite = data.characterIcon;
        level = SavedPlayerData.SavedCharacterDatas[index].level;
        view.LevelText.Value = LevelText;
        if (level > 2)
            UpgradeComplete = true;
        view.AllNotificationObject.SetActive(!(isLastElement && characterHireHandler.IsAllMaxLevel()));
        DisableResetElements();
        UpdateData();
    }

    public override void UpdateData()
    {
        UpdatePrice();
        UpdateButton();
        SetIndicator();
    }

    /// <summary>Price and benefit of the next level, or "complete" at the maximum.</summary>
    public void UpdatePrice()
    {
        var view = View;
        if (level < maxLevel)
        {
            view.LevelText.Value = LevelText;
            var notation = gameManager.currencyConverter.Notation;
            benifitValue = StaffPricing.Benefit(characterData, level, SavedPlayerData.ResetPerClick, notation);
            currentPrice = StaffPricing.Price(characterData, characterIndex, level, SavedPlayerData.ResetExpandPercent, notation);
            var price = Short(currentPrice);
            view.PriceText.Value = price == "0" ? gameManager.Translate("free") : price;
            view.BenefitText.Value = BenefitText;
        }
        else
        {
            view.BenefitText.Value = gameManager.Translate("complete");
        }

        RefreshAffordable();
    }

    /// <summary>The lock state: which of the row's buttons and texts show.</summary>
    public override void UpdateButton()
    {
        var view = View;
        DisableResetElements();
        var unlocked = Unlocked;
        view.ExpansionNoticeText.GameObject.SetActive(false);
        view.NameText.GameObject.SetActive(false);
        view.DesignationText.GameObject.SetActive(true);
        if (unlocked)
        {
            view.DesignationText.Value = Designation;
            view.PriceButton.GameObject.SetActive(true);
            view.FullPriceButton.GameObject.SetActive(true);
            if (ReachedMaxLevel)
            {
                view.Indicator.GameObject.SetActive(false);
                view.MaxButton.GameObject.SetActive(true);
            }
        }
        else
        {
            UpgradeRowParts.ShowLocked(view);
            view.DesignationText.Value = LockedText;
        }

        if (isLastElement && characterHireHandler.IsAllMaxLevel())
            view.AllNotificationObject.SetActive(false);
    }

    /// <summary>The badge shows only on an unlocked row below its maximum, and gets the row's level and price.</summary>
    public void SetIndicator()
    {
        var indicator = View.Indicator;
        if (Unlocked && !ReachedMaxLevel)
        {
            indicator.GameObject.SetActive(true);
            indicator.Init(level, currentPrice);
        }
        else
        {
            // A locked row has no price to offer yet.
            indicator.GameObject.SetActive(false);
        }

        if (isLastElement && characterHireHandler.IsAllMaxLevel())
            indicator.GameObject.SetActive(false);
    }

    public override void UpdateTranslation()
    {
        var view = View;
        view.DesignationText.Value = Unlocked ? Designation : LockedText;
        view.LevelText.Value = LevelText;
        view.BenefitText.Value = level < maxLevel ? BenefitText : gameManager.Translate("complete");
        if (characterIndex == 0 && level == 0 && !gameManager.tutorialHandler.TutorialCompleted)
            view.PriceText.Value = gameManager.Translate("free");
    }

    /// <summary>Hides the lock marks and every button; shows the level and benefit texts.</summary>
    public void DisableResetElements()
    {
        UpgradeRowParts.HideButtons(View);
    }

    /// <summary>Buys the next level: the member's benefit becomes the money per tap.</summary>
    protected override void BuyNextLevel()
    {
        if (ReachedMaxLevel)
            return;
        if (!UpgradeRowParts.CanAfford(gameManager, currentPrice))
            return;
        UpgradeRowParts.Charge(gameManager, currentPrice);
        var ledger = gameManager.currencyHandler;
        gameManager.audioHandler.PlaySfx(AudioClipType.AnyPurchaseSound);
        ledger.UpdatePerClickCurrency(benifitValue, true);

        level = Math.Min(level + 1, maxLevel);
        View.LevelText.Value = LevelText;
        var reveal = gameManager.gameUIHandler.UnlockAnimationHandler;
        reveal.unlockCharacterIndex = characterIndex;
        var saved = SavedPlayerData.SavedCharacterDatas[characterIndex];
        saved.level = level;
        if (level == 1 && saved.animation == 0)
            reveal.OnEnterAnimation(characterData.characterIcon);
        if (level == 1)
            UnlockFloor();
        if (level > 2)
            UpgradeComplete = true;

        characterHireHandler.UpdateItemsButton();
        UpdateData();
        gameManager.objectiveManager.CharacterLevelObjective(characterIndex, level);
        if (level == 1 && characterIndex > SavedPlayerData.ThreeTabCharacterAnimation)
            SavedPlayerData.ThreeTabCharacterAnimation = characterIndex;
        SavedPlayerData.SaveCharacaterData();
    }

    /// <summary>
    /// A member's first hire builds the building up to the member's own floor: the first member the
    /// ground floor, the second the floor above, and so on; members past the top floor add none.
    /// </summary>
    private void UnlockFloor()
    {
        var topFloor = gameManager.dataHandler.floorDatas.Count - 1;
        if (characterIndex <= topFloor)
            gameManager.floorsManager.UpdateFloor(characterIndex);
    }

    /// <summary>Greys the buy button while the price is above the balance.</summary>
    internal override void RefreshAffordable() => View.ShowAffordable(ReachedMaxLevel || currentPrice <= gameManager.currencyHandler.currency);

    private string Designation => gameManager.Translate("ThreeTabCharacter/character" + Number(characterIndex + 1));

    private string BenefitText => Short(benifitValue) + " / " + gameManager.Translate("ThreeTab/click");
}
