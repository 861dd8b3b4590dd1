using System.Numerics;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Core.Ledger;

public sealed partial class CurrencyHandler
{
    private const int newMinValue = 0;
    private const int newMaxValue = 100;

    /// <summary>The player level now.</summary>
    public int currentPlayerLevel { get; private set; }

    /// <summary>The level last announced with the level-up sound.</summary>
    public int lastLevel { get; private set; }

    /// <summary>The level for which the level-up step last ran.</summary>
    public int lastPlayerLevel { get; private set; }

    /// <summary>Level money at the start and at the end of the current level.</summary>
    public BigInteger oldMinValue { get; private set; }

    public BigInteger oldMaxValue { get; private set; } = 100;

    /// <summary>The level bar, 0 to 100 (more while a reached level waits for its reward step).</summary>
    public float newRangeValue { get; private set; }

    /// <summary>Size of the saved decor list at the last level-up.</summary>
    public int accessoryCount { get; private set; }

    /// <summary>While set (the black-market tutorial runs), a new level is not saved and no reward panel opens.</summary>
    public bool blackMarketTutorialActive { get; private set; }

    public void BlackMarketTutorialActive(bool active) => blackMarketTutorialActive = active;

    /// <summary>
    /// A reached level is not written to the store yet: loading has not ended, or the black-market
    /// tutorial runs. The one rule for both writers of the level, the once-a-second level handling
    /// and the save set at focus loss and quit: while it holds, the store keeps the level it has.
    /// Nothing is lost by waiting, because the level is recomputed from the saved level money at the
    /// first step after the hold ends, also after a restart.
    /// </summary>
    public bool LevelSaveHeldBack => !gameManager.gameUIHandler.loadingHandler.LoadingDone || blackMarketTutorialActive;

    /// <summary>
    /// Once a second, from the income routine. The level rises one step at a time, never more than
    /// one above the last level whose reward step was completed; a reached level is saved once
    /// loading is done, and its reward panel opens once no panel is open.
    /// </summary>
    public void PlayerLevelHandler()
    {
        if (!isLoaded || CloudDataAvailable)
            return;

        var levels = dataHandler.levelUpgradeDatas;
        var rewarded = SavedPlayerData.ThreeTabCustomizeAnimation;
        currentPlayerLevel = SavedPlayerData.Level;
        var r = Math.Max(0, SavedPlayerData.Level);
        while (r < levels.Count)
        {
            // Row r is level r + 1's threshold; no level is taken more than one past the last rewarded one,
            // also once a reached level has been saved and the scan starts from it.
            if (r > rewarded)
                break;
            if (currencyLevel >= levels[r].Threshold)
            {
                currentPlayerLevel = r + 1;
                if (r == levels.Count - 1)
                {
                    // Past the designed end the table grows: test the same row again, now that a next one exists.
                    LevelTable.AppendRow(levels);
                    continue;
                }

                if (rewarded < currentPlayerLevel)
                    break;
            }

            r++;
        }

        LevelUpdated?.Invoke(currentPlayerLevel);
        UpdateLevelBar(levels);

        if (currentPlayerLevel != lastLevel)
        {
            gameManager.audioHandler.PlaySfx(AudioClipType.LevelUP);
            lastLevel = currentPlayerLevel;
        }

        var ui = gameManager.gameUIHandler;
        if (LevelSaveHeldBack || currentPlayerLevel == lastPlayerLevel)
            return;
        SavedPlayerData.Level = currentPlayerLevel;
        if (ui.ActivePanelCount != 0)
            return;
        gameManager.objectiveManager.ObjectiveLevel();
        accessoryCount = SavedPlayerData.SavedAccessoryDatas.Count;
        if (rewarded < currentPlayerLevel)
        {
            lastPlayerLevel = rewarded;
            ui.mainMenuHandler.OnExitAnimation(true);
            ui.customizeClaimTwo.OnEnterAnimation(rewarded, false);
        }
    }

    /// <summary>The prestige reset's part of the ledger. The balance and the lifetime total stay.</summary>
    public void ResetData()
    {
        currencyLevel = BigInteger.Zero;
        currentPlayerLevel = 1;
        lastPlayerLevel = 1;
        LevelUpdated?.Invoke(1);

        _written.Write(SavedPlayerData, StoredKeys.LevelCurrency, BigInteger.Zero);
        SavedPlayerData.PerClickCurrency = "1";
        SavedPlayerData.PerSecondCurrency = "0";
        _written.Write(SavedPlayerData, StoredKeys.ExpenseCurrency, BigInteger.Zero);
        SavedPlayerData.LevelAfterCustomize = 0;
        SavedPlayerData.ThreeTabCustomizeAnimation = 1;
        SavedPlayerData.Level = 1;

        currencyLevel = SavedPlayerData.GetAmount(StoredKeys.LevelCurrency, "The saved level money");
        perClickCurrency = SavedPlayerData.GetAmount(StoredKeys.PerClickCurrency, "The saved money per tap");
        perSecondCurrency = SavedPlayerData.GetAmount(StoredKeys.PerSecondCurrency, "The saved money per second");
        expenseCurrency = SavedPlayerData.GetAmount(StoredKeys.ExpenseCurrency, "The saved money spent");

        UpdatePerClickPercentCurrency();
        UpdatePerSecondPercentCurrency();
        lastLevel = 1;
        currentPlayerLevel = 1;
        LevelUpdated?.Invoke(1);
        newRangeValue = 0;
        LevelBarUpdated?.Invoke(0);
    }

    /// <summary>Start-up: rows past the designed end are rebuilt so that the next level's threshold (row <paramref name="level"/>) exists.</summary>
    private void ExtendLevelTable(int level)
    {
        while (dataHandler.levelUpgradeDatas.Count <= level)
            LevelTable.AppendRow(dataHandler.levelUpgradeDatas);
    }

    /// <summary>(level money − start of level) × 100 ÷ (end − start), in whole money, 0 when the level has no width.</summary>
    private void UpdateLevelBar(List<LevelUpgradeData> levels)
    {
        ExtendLevelTable(currentPlayerLevel);
        oldMinValue = currentPlayerLevel < 1 ? BigInteger.Zero : levels[currentPlayerLevel - 1].Threshold;
        oldMaxValue = levels[currentPlayerLevel].Threshold;
        newRangeValue = oldMaxValue == oldMinValue
            ? 0f
            : (float)((currencyLevel - oldMinValue) * (newMaxValue - newMinValue) / (oldMaxValue - oldMinValue) + newMinValue);
        LevelBarUpdated?.Invoke(newRangeValue);
    }
}
