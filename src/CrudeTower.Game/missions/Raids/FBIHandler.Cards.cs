using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Missions.Raids;

public sealed partial class FBIHandler
{
    /// <summary>Shows the drawn card with its amount from the balance now; a video already watched for it is applied again.</summary>
    public void ActivePanel(int card)
    {
        View.allCardPanel.SetActive(false);
        currentCurrency = gameManager!.currencyHandler.currency;
        var watched = SavedPlayerData.GetInt(StoredKeys.fbiWatchedAd) == 1;
        ShowVideoButtons(!watched);
        View.cardPanels[card - 1].SetActive(true);
        if (card == RaidCard.Win)
        {
            someBigInteger = currentCurrency * RaidCard.WinPercent / 100;
            WriteWin();
        }
        else if (RaidCard.IsPenalty(card))
        {
            someBigInteger = currentCurrency * RaidCard.PenaltyPercent(card) / 100;
            wildCard = RaidCard.WildCards(card);
            WritePenalty(card);
        }

        if (watched)
        {
            videoAdActive = true;
            OnAdSuccessful();
        }
    }

    /// <summary>A card's video button: arms the raid's video and asks for a rewarded video.</summary>
    public void OnClickWatchAdButton()
    {
        ButtonSound();
        videoAdActive = true;
        gameManager!.MobileAdHandler.ShowRewardedVideo();
    }

    /// <summary>
    /// The broadcast's sixth receiver, armed only: the video is stored; a penalty is halved (and
    /// that view does not count for the missions' video objective), the win doubled (and it does).
    /// </summary>
    public void OnAdSuccessful()
    {
        if (!videoAdActive)
            return;
        videoAdActive = false;
        SavedPlayerData.SetInt(StoredKeys.fbiWatchedAd, 1);
        FbiWatchAdObjectiveSkip = true;
        ShowVideoButtons(false);
        var card = cardPanelIndex;
        if (RaidCard.IsPenalty(card))
        {
            View.cardPanels[card - 1].SetActive(true);
            View.penalityPanel.SetActive(true);
            someBigInteger = currentCurrency * RaidCard.PenaltyPercent(card) / 100 * 50 / 100;
            WritePenalty(card);
        }
        else if (card == RaidCard.Nothing)
        {
            View.cardPanels[card - 1].SetActive(true);
        }
        else if (card == RaidCard.Win)
        {
            FbiWatchAdObjectiveSkip = false;
            someBigInteger = 2 * (currentCurrency * RaidCard.WinPercent / 100);
            WriteWin();
        }
    }

    /// <summary>Pays the penalty: the debit, the raid's keys cleared, and the end panel thanks the player.</summary>
    public void OnClickPayPenalityButton()
    {
        var manager = gameManager!;
        manager.audioHandler.PlaySfx(AudioClipType.AnyPurchaseSound);
        manager.currencyHandler.UpdateCurrency(someBigInteger, false, false, false);
        ClearRaidKeys();
        HideRaidViews();
        ShowEndPanel("FBI/title", "FBI/thankyouForPaying");
        videoAdActive = false;
        RaidSettled();
    }

    /// <summary>Pays with wild cards instead: they are spent and the end panel congratulates.</summary>
    public void PayWildCard()
    {
        if (SavedPlayerData.WildCard < wildCard)
            return;
        ShowEndPanel("FBI/congratulation", "FBI/wildSave");
        SavedPlayerData.WildCard -= wildCard;
        OnClickOkayButton();
    }

    /// <summary>Settles the raid in place: the banner is released and the keys cleared; the raid stays on screen (its end panel).</summary>
    public void OnClickOkayButton()
    {
        Ui.notificationHandler.OnHoldNotification = false;
        ButtonSound();
        ClearRaidKeys();
        HideRaidViews();
        videoAdActive = false;
        RaidSettled();
    }

    /// <summary>The end panel's OK: events and raids rest 25 seconds and the main screen comes back.</summary>
    public void OnClickEndPanelOkayButton()
    {
        ButtonSound();
        Ui.notificationHandler.OnHoldNotification = false;
        HoldOffBoth();
        fbiPanelActive = false;
        View.endPanel.SetActive(false);
        GameObject.SetActive(false);
        Ui.ActivePanel(false);
        Ui.mainMenuHandler.OnEnterAnimation();
        RaidSettled();
    }

    /// <summary>The win's claim: the credit, the keys cleared, and back to the main screen.</summary>
    public void OnClickClaimButton()
    {
        var manager = gameManager!;
        HoldOffBoth();
        manager.currencyHandler.UpdateCurrency(someBigInteger, true, false, false);
        ClearRaidKeys();
        HideRaidViews();
        GameObject.SetActive(false);
        fbiPanelActive = false;
        Ui.notificationHandler.OnHoldNotification = false;
        Ui.ActivePanel(false);
        Ui.mainMenuHandler.OnEnterAnimation();
        videoAdActive = false;
        RaidSettled();
    }

    /// <summary>Closes the raid without touching its keys (after nothing happened, which cleared them).</summary>
    public void DisableMainObject()
    {
        HoldOffBoth();
        fbiPanelActive = false;
        Ui.notificationHandler.OnHoldNotification = false;
        GameObject.SetActive(false);
        Ui.ActivePanel(false);
        Ui.mainMenuHandler.OnEnterAnimation();
        RaidSettled();
    }

    /// <summary>
    /// Every way a raid ends (paid, wild cards spent, won, nothing happened) comes through here, so
    /// the raid's video stops keeping later videos from counting for a mission.
    /// </summary>
    public void RaidSettled() => FbiWatchAdObjectiveSkip = false;

    private void WritePenalty(int card)
    {
        var manager = gameManager!;
        View.cardText1[card - 1].Value = manager.Translate("FBI/pay") + " " + currencySymbol + " " + Short(someBigInteger);
        currentWildCard = SavedPlayerData.WildCard;
        View.cardText2[card - 1]!.Value = manager.Translate("FBI/youown") + " " + currentWildCard + " " + manager.Translate("FBI/wildCards");
        UpdateWildCardButtons();
    }

    private void WriteWin() => View.cardText1[RaidCard.Win - 1].Value = currencySymbol + " " + Short(someBigInteger);

    /// <summary>The wild-card buttons work only with enough wild cards for the penalty.</summary>
    private void UpdateWildCardButtons()
    {
        foreach (var button in View.wildCardButtons)
        {
            if (button != null)
                button.Interactable = currentWildCard >= wildCard;
        }
    }

    private void ShowVideoButtons(bool on)
    {
        foreach (var button in View.adButtons)
        {
            button.Interactable = on;
            button.GameObject.SetActive(on);
        }
    }

    private void ShowEndPanel(string titleKey, string textKey)
    {
        View.endPanelTitle.Value = gameManager!.Translate(titleKey);
        View.endPanelDescription.Value = gameManager.Translate(textKey);
        View.endPanel.SetActive(true);
    }

    private void ClearRaidKeys()
    {
        SavedPlayerData.SetInt(StoredKeys.fbiActiveIndex, 0);
        SavedPlayerData.SetInt(StoredKeys.fbiWatchedAd, 0);
        SavedPlayerData.SetInt(StoredKeys.fbiActive, 0);
    }

    private void HideRaidViews()
    {
        View.fbiArivedObject.SetActive(false);
        View.fbiMainObject.SetActive(false);
        HideCards();
    }

    private void HoldOffBoth()
    {
        var manager = gameManager!;
        var end = Host.DeviceClock.Now + Events.EventsHandler.HoldOff;
        manager.dateTimeHandler.SetDateTimeData(StoredKeys.FbiBufferDateTime, end);
        manager.dateTimeHandler.SetDateTimeData(StoredKeys.EventBufferDateTime, end);
        UpdateEventTime();
        Ui.eventHandler.UpdateEventTime();
    }

    private string Short(System.Numerics.BigInteger amount) =>
        gameManager!.currencyHandler.currencyConverter.MegaShortForm(amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
