using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Monetisation.Store;

namespace CrudeTower.Game.Core.Prestige;

public sealed partial class ResetHandler
{
    /// <summary>The restart button: the warning, without a way out but its two answers.</summary>
    public void OnClickResetButton()
    {
        View.CloseButton.GameObject.SetActive(false);
        ButtonSound();
        View.WarningPanel.SetActive(true);
    }

    public void OnClickNoResetGameButton()
    {
        ButtonSound();
        View.CloseButton.GameObject.SetActive(true);
        View.WarningPanel.SetActive(false);
    }

    /// <summary>
    /// The restart, committed whole: the tier is used and paid in keys, the balance seen at the last
    /// evaluation is taken (what was earned since stays) and the reward credited, and only then the
    /// company is set back and everything saved, so no save holds the reset without its debit.
    /// </summary>
    public void OnClickYesResetGameButton()
    {
        if (resetActive || !Offered || currentTier < 0)
            return;
        ButtonSound();
        View.RewardTitle.Value = gameManager.Translate("Prestige/restartComplete");
        using (Save.HoldFlushes())
        {
            CommonChanges();
            resetActive = true;
            _ledger.UpdateCurrency(capturedBalance, false, false, false);
            _ledger.UpdateCurrency(moneyReward, true, false, false);
            ResetGame();
        }

        ShowReward();
        Ui.CoinParticleHandler?.SendKeyParticleToEndWithDelay();
    }

    /// <summary>One prestige more, the tier's keys, and the tier marked used.</summary>
    public void CommonChanges()
    {
        PrestigeLevel += 1;
        Save.GoldKey += Tiers[currentTier].Keys;
        ResetSaveData = UsedTiers.Append(ResetSaveData, currentTier);
        _used.Add(currentTier);
    }

    /// <summary>
    /// Sets the company back to its start, in this order; the balance (less the restart's debit),
    /// lifetime total, keys, perks, prestige level, used tiers, timed boosts, missions' done flags,
    /// decor placements, leaderboard sums and tutorial flags stay.
    /// </summary>
    public void ResetGame()
    {
        Save.ResetData();
        _ledger.ResetData();
        gameManager.accessoryManager.ResetAccessory();
        gameManager.charactersManager.ResetCharacter();
        gameManager.operationManager.ResetOperation();
        gameManager.floorsManager.ResetFloors();
        Ui.ResetElements();
        gameManager.cameraHandler.UpdateFloorIndex(0);
        gameManager.objectiveManager.ResetObejctiveOnPrestige();
        _ledger.SaveData();
        Save.SaveTerritoriesData();
        Save.SaveAccessoryData();
        Save.SaveCharacaterData();
        Save.SaveOperationData();
        Save.SaveFloorData();
        Ui.mainMenuHandler.View.PassiveFullBadge.SetActive(false);
        Ui.settingsHandler.ResetScroller();
        Ui.customizePanelHandler.ResetScroller();
    }

    /// <summary>The paid restart's button: the purchase card, with the close button away until it reports.</summary>
    public void OnClickPriceRestart()
    {
        if (resetActive || !Offered)
            return;
        ButtonSound();
        View.CloseButton.GameObject.SetActive(false);
        Host.Services.Get<StoreHandler>().RequestPurchase(PaidRestartOffer, OnClickPriceResetButton);
    }

    /// <summary>The paid restart's result: on success the tier's keys and money, without the restart and without a debit.</summary>
    public void OnClickPriceResetButton(bool em)
    {
        if (em && !resetActive && Offered && currentTier >= 0)
        {
            View.RewardTitle.Value = gameManager.Translate("Prestige/cheatRestartComplete");
            gameManager.NoAdPurchasedTemp = true;
            CommonChanges();
            resetActive = true;
            _ledger.UpdateCurrency(moneyReward, true, false, false);
            ShowReward();
            gameManager.MobileAdHandler.HideBannerAd();
        }

        View.CloseButton.GameObject.SetActive(true);
    }

    /// <summary>The reward's OK: no raid for 25 seconds, then back to the main screen.</summary>
    public void OnClickRewardOkayButton()
    {
        gameManager.dateTimeHandler.SetDateTimeData(StoredKeys.FbiLaunchDateTime, Host.DeviceClock.Now.AddSeconds(25));
        Ui.fbiHandler.UpdateEventTime();
        ButtonSound();
        View.ResetPanel.GameObject.SetActive(false);
        View.RewardPanel.SetActive(false);
        View.WarningPanel.SetActive(false);
        OnClickCloseButton();
    }

    public void OnClickCloseButton()
    {
        View.CloseButton.GameObject.SetActive(true);
        ButtonSound();
        OnExitAnimation();
        Ui.mainMenuHandler.OnEnterAnimation();
    }

    public void OnExitAnimation()
    {
        if (!gameobjectActive)
            return;
        gameobjectActive = false;
        GameObject.SetActive(false);
        View.ResetPanel.GameObject.SetActive(true);
        View.AllUsed.SetActive(false);
        Ui.ActivePanel(false);
        oneTime = false;
    }

    /// <summary>The tutorial's end gives the close button back.</summary>
    public void ShowCloseButton() => View.CloseButton.GameObject.SetActive(true);

    private void ShowReward()
    {
        View.ResetPanel.Interactable = false;
        View.ResetPanel.Alpha = 0f;
        View.WarningPanel.SetActive(false);
        View.RewardPanel.SetActive(true);
    }
}
