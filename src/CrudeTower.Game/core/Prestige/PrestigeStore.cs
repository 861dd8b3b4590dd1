using System.Globalization;
using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Core.Prestige;

/// <summary>
/// The perk store: gold keys buy the next of four steps of seven permanent percentage perks
/// (<see cref="PrestigePerks"/>). Every refresh writes all seven percentages and recomputes the
/// three upgrade lists that read them; the first step of a perk closes the store and opens the
/// upgrade panel on the tab it changes, with the smoke where it shows.
/// </summary>
public sealed class PrestigeStore : Component
{
    /// <summary>Assigned by the panel registry.</summary>
    public GameManager? gameManager { get; set; }

    public PrestigeStoreView View { get; private set; } = null!;

    /// <summary>The key count shown.</summary>
    public int totalKey { get; private set; }

    /// <summary>The perk waiting on the confirmation; −1 for none.</summary>
    public int prestigeActiveIndex { get; private set; } = -1;

    public bool IsOpen => GameObject.ActiveSelf;

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    private GameManager Manager => gameManager ?? throw new InvalidOperationException("The perk store is used before the panel registry assigned it the manager.");

    public int PrestigeStoreItem0Level { get => Level(0); set => SetLevel(0, value); }

    public int PrestigeStoreItem1Level { get => Level(1); set => SetLevel(1, value); }

    public int PrestigeStoreItem2Level { get => Level(2); set => SetLevel(2, value); }

    public int PrestigeStoreItem3Level { get => Level(3); set => SetLevel(3, value); }

    public int PrestigeStoreItem4Level { get => Level(4); set => SetLevel(4, value); }

    public int PrestigeStoreItem5Level { get => Level(5); set => SetLevel(5, value); }

    public int PrestigeStoreItem6Level { get => Level(6); set => SetLevel(6, value); }

    /// <summary>By the scene's interface builder.</summary>
    internal void Build(Func<string, string> translate)
    {
        View = PrestigeStoreLayout.Build(this, translate);
        GameObject.SetActive(false);
    }

    public void OnInitialise(GameManager manager) => gameManager = manager;

    public void OnEnterAnimation()
    {
        Manager.gameUIHandler.ActivePanel(true);
        totalKey = Save.GoldKey;
        UpdateUI();
        GameObject.SetActive(true);
    }

    public void OnExitAnimation()
    {
        View.CloseObject.SetActive(true);
        GameObject.SetActive(false);
    }

    public void OnClickCloseButton()
    {
        if (!IsOpen)
            return;
        OnExitAnimation();
        OnClickButtonSfx();
        Manager.gameUIHandler.ActivePanel(false);
        Manager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
    }

    /// <summary>A perk's button: the confirmation, or for a staff perk with every member from the second on at the maximum, the caution.</summary>
    public void PrestigeButtonActiveIndex(int index)
    {
        View.CloseObject.SetActive(false);
        OnClickButtonSfx();
        if (PrestigePerks.All[index].List == PerkList.Staff && Manager.gameUIHandler.threeTabHandler.characterHireHandler.IsAllMaxLevel())
        {
            View.Caution.SetActive(true);
            return;
        }

        prestigeActiveIndex = index;
        View.Confirmation.SetActive(true);
    }

    public void OnClickConfirmationNo()
    {
        OnClickButtonSfx();
        prestigeActiveIndex = -1;
        View.Confirmation.SetActive(false);
        View.CloseObject.SetActive(true);
    }

    public void OnClickCautionOkay()
    {
        OnClickButtonSfx();
        View.Caution.SetActive(false);
        View.CloseObject.SetActive(true);
    }

    /// <summary>Buys the remembered perk's next step; its first step opens the upgrade tab it changes.</summary>
    public void OnPrestigeAreYouSureYesButtonClick()
    {
        var index = prestigeActiveIndex;
        View.Confirmation.SetActive(false);
        View.CloseObject.SetActive(true);
        if (index < 0)
            return;
        prestigeActiveIndex = -1;
        BuyStep(index);
        if (Level(index) == 1)
            OpenThreeTab(PrestigePerks.All[index].Tab, PrestigePerks.All[index].SmokeAnchor);
    }

    public void PerstigeStoreButton0() => BuyStep(0);

    public void PerstigeStoreButton1() => BuyStep(1);

    public void PerstigeStoreButton2() => BuyStep(2);

    public void PerstigeStoreButton3() => BuyStep(3);

    public void PerstigeStoreButton4() => BuyStep(4);

    public void PerstigeStoreButton5() => BuyStep(5);

    public void PerstigeStoreButton6() => BuyStep(6);

    /// <summary>The key counts, every perk's row and percentage, and the sparkle while keys are left.</summary>
    public void UpdateUI()
    {
        var keys = totalKey.ToString(CultureInfo.InvariantCulture);
        View.KeyCount.Value = keys;
        View.TutorialKeyCount.Value = keys;
        for (var i = 0; i < 3; i++)
            UpdateSetOneUI(i, Level(i));
        for (var i = 3; i < PrestigePerks.All.Count; i++)
            UpdateSetTwoUI(i, Level(i));
        View.Sparkle.SetActive(totalKey > 0);
    }

    public void UpdateSetOneUI(int index, int level) => UpdateRow(index, level);

    public void UpdateSetTwoUI(int index, int level) => UpdateRow(index, level);

    /// <summary>Writes the perk's percentage and recomputes the list that reads it.</summary>
    public void UpdateSavedValue(int index)
    {
        var perk = PrestigePerks.All[index];
        Save.SetInt(perk.PercentKey, perk.Percent(Level(index)));
        var tabs = Manager.gameUIHandler.threeTabHandler;
        switch (perk.List)
        {
            case PerkList.Staff:
                tabs.characterHireHandler.UpdateData();
                break;
            case PerkList.Territories:
                tabs.territoriesHireHandler.UpdateData();
                break;
            default:
                tabs.operationHandler.UpdateData();
                break;
        }
    }

    public void OpenThreeTab(int tabIndex, int smokeIndex)
    {
        OnExitAnimation();
        var ui = Manager.gameUIHandler;
        ui.ActivePanel(false);
        ui.threeTabHandler.OnEnterAnimation(tabIndex, -2);
        ui.threeTabHandler.EnablePrestigeSmoke(smokeIndex);
    }

    /// <summary>The old save's perk levels ("bongBarValue0" to "bongBarValue6") copied over, with the percentages they give; the lists are not refreshed.</summary>
    public void UpdateOldUserData()
    {
        for (var i = 0; i < PrestigePerks.All.Count; i++)
        {
            var perk = PrestigePerks.All[i];
            var level = Math.Clamp(Save.GetInt(StoredKeys.OldPerkLevel[i]), 0, PrestigePerk.MaxLevel);
            SetLevel(i, level);
            if (level > 0)
                Save.SetInt(perk.PercentKey, perk.Percent(level));
        }
    }

    public void ResetScroller() => View.ItemContainer.AnchoredPosition = System.Numerics.Vector2.Zero;

    public void OnClickButtonSfx() => Manager.audioHandler.PlaySfx(AudioClipType.ButtonSound);

    private void BuyStep(int index)
    {
        OnClickButtonSfx();
        var level = Level(index);
        using (Save.HoldFlushes())
        {
            totalKey -= PrestigePerks.All[index].Price(level);
            Save.GoldKey = totalKey;
            SetLevel(index, level + 1);
            UpdateUI();
        }
    }

    private void UpdateRow(int index, int level)
    {
        var perk = PrestigePerks.All[index];
        var row = View.Rows[index];
        if (level < PrestigePerk.MaxLevel)
        {
            var price = perk.Price(level);
            row.ButtonText.Value = price.ToString(CultureInfo.InvariantCulture);
            row.PercentText.Value = perk.Percent(level).ToString(CultureInfo.InvariantCulture) + "%";
            row.Steps.Value = PrestigePerk.MaxLevel - level;
            row.BuyButton.Interactable = totalKey >= price;
            row.Greyscale.SetActive(totalKey < price);
        }
        else
        {
            row.ButtonText.Value = Manager.Translate("ThreeTab/max");
            row.PercentText.Value = perk.Steps[PrestigePerk.MaxLevel - 1].ToString(CultureInfo.InvariantCulture) + "%";
            row.Steps.Value = 0;
            row.BuyButton.Interactable = false;
        }

        UpdateSavedValue(index);
    }

    private int Level(int index) => Math.Clamp(Save.GetInt(PrestigePerks.All[index].LevelKey), 0, PrestigePerk.MaxLevel);

    private void SetLevel(int index, int level) => Save.SetInt(PrestigePerks.All[index].LevelKey, level);
}
