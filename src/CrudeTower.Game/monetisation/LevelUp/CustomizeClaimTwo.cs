using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.UI.Widgets;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Monetisation.Ads;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Monetisation.LevelUp;

/// <summary>
/// The level-up reward panel, one level at a time: the level reached, the decor object it unlocks,
/// a new frame or avatar, and one bonus: the cash wheel on the wheel levels, else a rolled
/// percentage bonus or doubling; a rewarded video doubles it. A pending wheel segment or roll is
/// stored at once, so a restart shows the same bonus. Claiming pays, unlocks the decor, records
/// the level as claimed and hands over to the rate prompt or the main screen.
/// </summary>
public sealed partial class CustomizeClaimTwo : Component
{
    public const string Category = "CustomizeClaimTwo";

    public GameManager? gameManager { get; private set; }

    /// <summary>The widgets; built with the scene, before start-up.</summary>
    public CustomizeClaimTwoView View { get; internal set; } = null!;

    /// <summary>The level whose reward is shown (claimed level + 1).</summary>
    public int playerLevel { get; private set; }

    /// <summary>Rows of the decor table, taken at initialisation.</summary>
    public int accessoryCount { get; private set; }

    /// <summary>The cash prize of a wheel level.</summary>
    public BigInteger rewardCurrency { get; private set; }

    /// <summary>1, or 2 after a rewarded video; multiplies the bonus.</summary>
    public int rewardAmount { get; private set; } = 1;

    public bool videoAdActive { get; private set; }

    public bool spinReward { get; private set; }

    public bool normalProbablity { get; private set; }

    public bool discountedProbablity { get; private set; }

    /// <summary>The wheel segment, 0 to 8.</summary>
    public int randomNumber { get; private set; }

    public int lastRandomRewardValue { get; private set; } = -1;

    public int randomRewardValue { get; private set; } = -1;

    public int randomRewardSubValue { get; private set; } = -1;

    public bool hasAccessory { get; private set; }

    public bool hasFrameAvatar { get; private set; }

    /// <summary>The panel holds one count with the panel registry.</summary>
    public bool alreadyActive { get; private set; }

    /// <summary>The missions-unlocked notice holds one count.</summary>
    public bool missionPanelActive { get; private set; }

    public bool seenRate { get; private set; }

    public string currencySymbol { get; private set; } = "$";

    public bool IsOpen => GameObject.ActiveSelf;

    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    /// <summary>By the panel registry: stores the manager and the decor table's size, builds the panel, hides it and joins the rewarded-view broadcast.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        accessoryCount = manager.dataHandler.accessoryElementDatas.Count;
        View.wheelObject.SetActive(false);
        GameObject.SetActive(false);
        manager.MobileAdHandler.RegisterRewardedReceiver(RewardedViewReceiver.CustomizeClaimTwo, OnAdSuccessful, () => videoAdActive = false);
    }

    /// <summary>
    /// Opens the panel for level <paramref name="levelNumber"/> + 1 (<paramref name="cheatLevelUp"/>
    /// hides the level text). A level that was claimed already only completes its reward step.
    /// </summary>
    public void OnEnterAnimation(int levelNumber, bool cheatLevelUp)
    {
        var manager = gameManager!;
        videoAdActive = false;
        hasFrameAvatar = false;
        currencySymbol = manager.CurrencySymbol;
        playerLevel = levelNumber + 1;
        var row = levelNumber - 1;
        if (row < 0)
            return;

        if (SavedPlayerData.ThreeTabCustomizeAnimation >= playerLevel || SavedPlayerData.CustomizeLevel >= playerLevel)
        {
            CompleteClaimedLevel();
            return;
        }

        var view = View;
        rewardAmount = 1;
        hasAccessory = false;
        view.wheelObject.SetActive(false);
        view.bonuSpinPanel.SetActive(false);
        ShowCard(view.frameAvatarImageElement, false);
        GameObject.SetActive(true);
        manager.floorsManager.DeactiveHoldForCustomize();
        if (!alreadyActive)
        {
            alreadyActive = true;
            manager.gameUIHandler.ActivePanel(true);
        }

        view.targetLevel.GameObject.SetActive(!cheatLevelUp);
        view.targetLevel.Value = LevelText(manager.Translate("Customize/youReachLevel"), playerLevel);
        ShowDecor(manager, row);
        ShowFrameOrAvatar(manager);
        manager.objectiveManager.ObjectiveLevel();
        UpdateTheRewardPanel();

        view.videoButton.GameObject.SetActive(true);
        seenRate = manager.SeenRateTheGameFirstTime;
        view.spinCloseButton.GameObject.SetActive(seenRate);
        var number = playerLevel.ToString(CultureInfo.InvariantCulture);
        manager.analyticsHandler.SendEventWithPrefCheck((playerLevel < 10 ? "level0" : "level") + number);
        manager.gameUIHandler.notificationHandler.OnHoldNotification = true;
    }

    /// <summary>The level text: "XX" (or else "xx") replaced by the level, or the level after a blank.</summary>
    public static string LevelText(string template, int level)
    {
        var number = level.ToString(CultureInfo.InvariantCulture);
        if (template.Contains("XX", StringComparison.Ordinal))
            return template.Replace("XX", number, StringComparison.Ordinal);
        if (template.Contains("xx", StringComparison.Ordinal))
            return template.Replace("xx", number, StringComparison.Ordinal);
        return template + " " + number;
    }

    /// <summary>Shows or hides the missions-unlocked notice, counting it in and out once.</summary>
    public void ToggleMissionNotification(bool em)
    {
        var manager = gameManager!;
        if (em)
        {
            manager.ScrollActive = false;
            manager.gameUIHandler.notificationHandler.OnHoldNotification = true;
            if (!missionPanelActive)
            {
                missionPanelActive = true;
                manager.gameUIHandler.ActivePanel(true);
            }
        }
        else if (missionPanelActive)
        {
            missionPanelActive = false;
            manager.gameUIHandler.ActivePanel(false);
        }

        View.missionsUnlockNotificationPanel.SetActive(em);
    }

    /// <summary>The missions-unlocked notice's okay, handled by the rate prompt that opened it.</summary>
    public void OnClickMissionsOkayButton() => gameManager!.gameUIHandler.UIRatePanel.UpdatePoofForAccessoryAfterRate();

    /// <summary>The spin close control: hides itself, and the wheel view goes back to the bonus-spin button.</summary>
    public void OnClickSpinCloseButton()
    {
        ButtonSound();
        View.spinCloseButton.GameObject.SetActive(false);
        if (_spin.IsSpinning)
            return;
        View.wheelObject.SetActive(false);
        View.claimSpinObject.GameObject.SetActive(spinReward);
    }

    public void OnClickSpinNoButton()
    {
        ButtonSound();
        View.spinCloseButton.GameObject.SetActive(true);
    }

    /// <summary>The video button: arms the doubling and asks the ad service for a rewarded video.</summary>
    public void OnAdButtonClick()
    {
        ButtonSound();
        videoAdActive = true;
        gameManager!.MobileAdHandler.ShowRewardedVideo();
    }

    /// <summary>In the rewarded-view broadcast: only while armed, the bonus doubles.</summary>
    public void OnAdSuccessful()
    {
        if (!videoAdActive)
            return;
        videoAdActive = false;
        View.videoButton.GameObject.SetActive(false);
        rewardAmount = 2;
        if (spinReward)
            SetBenefitText(currencySymbol + " " + Short(rewardCurrency * 2));
        else if (normalProbablity || discountedProbablity)
            SetBenefitText(BonusText());
    }

    /// <summary>The claim button: pays the bonus once, clears the pending roll and completes the level's reward step.</summary>
    public void Claim()
    {
        if (!alreadyActive)
            return;
        var manager = gameManager!;
        if (spinReward)
            manager.currencyHandler.UpdateCurrency(rewardCurrency * rewardAmount, true, false, true);
        else if (normalProbablity || discountedProbablity)
            ApplyBonus(manager);

        spinReward = false;
        normalProbablity = false;
        discountedProbablity = false;
        randomRewardValue = -1;
        randomRewardSubValue = -1;
        SavedPlayerData.SetInt(StoredKeys.RandomRewardSubValue, -1);
        SavedPlayerData.SetInt(StoredKeys.RandomRewardValue, -1);
        SavedPlayerData.SetInt(StoredKeys.RandomSpinValue, -1);
        manager.gameUIHandler.notificationHandler.OnHoldNotification = false;
        OnClickClaimButton();
    }

    private void OnClickClaimButton()
    {
        var manager = gameManager!;
        if (SavedPlayerData.ThreeTabCustomizeAnimation < playerLevel)
            SavedPlayerData.ThreeTabCustomizeAnimation = playerLevel;
        manager.floorsManager.UpdateAccessory(playerLevel - 1);
        missionPanelActive = false;
        videoAdActive = false;
        GameObject.SetActive(false);
        alreadyActive = false;
        manager.gameUIHandler.ActivePanel(false);
        SavedPlayerData.LevelAfterCustomize = playerLevel;
        SavedPlayerData.CustomizeLevel = playerLevel;
        // The bonus lives in the ledger's memory until its next save; save it with the claimed level.
        manager.currencyHandler.SaveData();

        if (manager.RateTheGame)
        {
            manager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
            if (hasAccessory)
                manager.floorsManager.UpdateAccessoryWithPoof();
        }
        else
        {
            manager.gameUIHandler.UIRatePanel.OnEnterAnimation(hasAccessory);
        }

        if (hasFrameAvatar)
            manager.gameUIHandler.playerProfile.CheckForNotification();
        ButtonSound();
    }

    /// <summary>The level's reward step had been completed (a claim before a restart): the decor catches up and the main screen returns.</summary>
    private void CompleteClaimedLevel()
    {
        var manager = gameManager!;
        Log.Info(Category, "on enter animation customize claim two ");
        if (SavedPlayerData.ThreeTabCustomizeAnimation < playerLevel)
            SavedPlayerData.ThreeTabCustomizeAnimation = playerLevel;
        manager.floorsManager.UpdateAccessory(playerLevel - 1);
        manager.floorsManager.UpdateAccessoryWithPoof();
        SavedPlayerData.LevelAfterCustomize = playerLevel;
        manager.ScrollActive = true;
        manager.gameUIHandler.mainMenuHandler.OnEnterAnimation();
    }

    private void ShowDecor(GameManager manager, int row)
    {
        var view = View;
        var saved = SavedPlayerData.SavedAccessoryDatas;
        var hasRow = row < accessoryCount && !manager.dataHandler.nullAccessorriesDatas.Contains(playerLevel);
        if (hasRow)
        {
            view.rewardImageElement.Sprite = manager.dataHandler.accessoryElementDatas[row].accessorySprite;
            view.itemNameText.Value = manager.Translate("Customize/customize" + (row + 1).ToString(CultureInfo.InvariantCulture));
            hasAccessory = true;
            // Unlocked early by a video: nothing left to reveal.
            if (row < saved.Count && saved[row].unlocked == 1)
                hasAccessory = false;
        }

        ShowCard(view.rewardImageElement, hasAccessory);
        view.plusObject.SetActive(hasAccessory);
    }

    private void ShowFrameOrAvatar(GameManager manager)
    {
        var profile = manager.gameUIHandler.playerProfile;
        var frame = profile.IsFrameUnlockLevel(playerLevel);
        var picture = frame ?? profile.IsAvatarUnlockLevel(playerLevel);
        // The decor card stands in the middle alone, or on the left beside the frame or avatar.
        var decorCard = View.rewardImageElement.GameObject.Parent?.GetComponent<Engine.UI.RectTransform>();
        if (decorCard != null)
            decorCard.AnchoredPosition = decorCard.AnchoredPosition with { X = picture == null ? 0f : -200f };
        if (picture == null)
            return;
        hasFrameAvatar = true;
        var view = View;
        view.frameAvatarImageElement.Sprite = picture;
        ShowCard(view.frameAvatarImageElement, true);
        view.frameAvatarplusObject.SetActive(true);
        view.itemAvtarFrameNameText.Value = manager.Translate(frame != null ? "PlayerProfile/newFrame" : "PlayerProfile/newAvatar");
    }

    private static void ShowCard(Image picture, bool shown) => (picture.GameObject.Parent ?? picture.GameObject).SetActive(shown);

    /// <summary>Every write of the bonus text goes to both copies.</summary>
    private void SetBenefitText(string text)
    {
        View.benifitText1.Value = text;
        View.benifitText2.Value = text;
    }

    private string Short(BigInteger amount) => gameManager!.currencyConverter.MegaShortForm(MoneyText.Digits(amount));

    private void ButtonSound() => gameManager?.audioHandler.PlaySfx(AudioClipType.ButtonSound);
}
