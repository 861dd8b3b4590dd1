using System.Collections;
using System.Globalization;
using System.Numerics;
using CrudeTower.Engine.Routines;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Missions.Chain;

/// <summary>
/// The reward box: a finished mission's box moves in, opens at a press, and pays at the claim a
/// share of the balance at that moment (plus seconds of double tap income for the missions in
/// <see cref="rewardType1"/>), twice that after the reward video. The claim advances the chain and
/// starts the pause before the next mission.
/// </summary>
public sealed partial class MissionsHandler
{
    public const string RewardBoxClose = "RewardBoxClose";
    public const string RewardBoxOpen = "RewardBoxOpen";
    public const string RewardBoxCloseCenter = "RewardBoxCloseCenter";
    public const string RewardBoxMove = "RewardBoxMove";

    /// <summary>The pause before the next mission is built.</summary>
    public static readonly TimeSpan MissionPause = TimeSpan.FromMinutes(3);

    /// <summary>The same pause in test mode.</summary>
    public static readonly TimeSpan TestMissionPause = TimeSpan.FromSeconds(10);

    private Routine? _rewardRoutine;

    /// <summary>The missions that pay a smaller cash share plus seconds of double tap income (13 follows 11).</summary>
    public static IReadOnlyList<int> rewardType1 { get; } = new[] { 2, 5, 8, 11, 13, 16, 19, 22, 25, 28, 31, 34, 37, 40, 43, 46, 49 };

    /// <summary>The reward box's animation state last played.</summary>
    public string RewardBoxState { get; private set; } = RewardBoxClose;

    /// <summary>A reward box runs.</summary>
    public bool isrewardActive { get; private set; }

    public bool rewardOpen { get; private set; }

    public bool rewardClaim { get; private set; }

    /// <summary>The mission pays cash plus double-income seconds.</summary>
    public bool rewardOne { get; private set; }

    /// <summary>1, or 2 after the reward video.</summary>
    public int doubleReward { get; private set; } = 1;

    /// <summary>The reward video is armed.</summary>
    public bool videoAdActive { get; private set; }

    /// <summary>The mission whose reward box runs.</summary>
    public int missionNumber { get; private set; }

    /// <summary>The amount paid at the last claim.</summary>
    public BigInteger bigInteger { get; private set; }

    /// <summary>Opens the reward box of mission <paramref name="missionNumber"/> in this panel.</summary>
    public void ShowReward(int missionNumber)
    {
        if (missionNumber <= 0 || isrewardActive)
            return;
        var manager = gameManager!;
        if (!processthisonce)
            UpdateLocalizaton();
        var view = View;
        view.RewardText.GameObject.SetActive(false);
        view.RewardText1.GameObject.SetActive(false);
        view.RewardText2.GameObject.SetActive(false);
        videoAdActive = rewardOpen = rewardClaim = false;
        MissionPanelActive = true;
        doubleReward = 1;

        GameObject.SetActive(true);
        view.Window.SetActive(true);
        view.MissionComingSoonPanel.SetActive(false);
        view.CloseButtonObject.SetActive(false);
        view.OpenButton.SetActive(false);
        view.ButtonContainer.SetActive(false);
        view.VideoAdButton.SetActive(false);
        view.RewardBox.SetActive(false);
        PlayRewardBox(RewardBoxClose);
        view.MainTitle.Value = manager.Translate("Missions/congratulation");
        view.MissionCompleteTitle.Value = manager.Translate("Missions/missionFinished") + " " + missionNumber.ToString(CultureInfo.InvariantCulture);
        view.MissionCompleteTitle.GameObject.SetActive(false);

        isrewardActive = true;
        CountIn();
        RefreshLocateButtons();
        StopRoutine(_rewardRoutine);
        _rewardRoutine = StartRoutine(ObjectiveEnumerator(missionNumber), nameof(ObjectiveEnumerator));
    }

    public void OnClickOpenButton()
    {
        rewardOpen = true;
        View.OpenButton.SetActive(false);
        gameManager!.audioHandler.PlaySfx(AudioClipType.BoxOpen);
    }

    public void OnClickClaimButton() => rewardClaim = true;

    /// <summary>Arms the reward video: a completed view doubles the reward.</summary>
    public void OnClickDoubleRewardButton()
    {
        videoAdActive = true;
        gameManager!.MobileAdHandler.ShowRewardedVideo();
    }

    /// <summary>In the rewarded-view broadcast, fifth: only the reward video this panel armed doubles the reward.</summary>
    public void OnAdSuccessful()
    {
        if (!videoAdActive)
            return;
        videoAdActive = false;
        ShowRewardTexts(2);
        View.VideoAdButton.SetActive(false);
        doubleReward = 2;
    }

    private IEnumerator ObjectiveEnumerator(int number)
    {
        var manager = gameManager!;
        var view = View;
        missionNumber = number;
        yield return new WaitForSeconds(1f);

        rewardOne = rewardType1.Contains(number);
        ShowRewardTexts(1);
        view.RewardBarObject.SetActive(false);
        MissionsLayout.PlaceRewardTexts(view, besideBox: true);
        view.RewardTextObject.SetActive(true);
        view.ObjectiveContainer.SetActive(false);
        view.RewardBox.SetActive(true);
        PlayRewardBox(RewardBoxMove);
        view.MissionCompleteTitle.GameObject.SetActive(true);
        yield return new WaitForSeconds(1f);

        PlayRewardBox(RewardBoxCloseCenter);
        view.OpenButton.SetActive(true);
        yield return new WaitUntil(() => rewardOpen);

        PlayRewardBox(RewardBoxOpen);
        manager.audioHandler.PlaySfx(AudioClipType.BoxOpenRewardOut);
        yield return new WaitForSeconds(1f);

        view.ButtonContainer.SetActive(true);
        view.VideoAdButton.SetActive(true);
        yield return new WaitUntil(() => rewardClaim);

        Pay(number);
        isrewardActive = false;
        _rewardRoutine = null;
        OnClickCloseButton();
    }

    /// <summary>The claim: the share of the balance now, the double-income seconds, the event, the advance and the pause.</summary>
    private void Pay(int number)
    {
        var manager = gameManager!;
        var share = 20;
        if (rewardOne)
        {
            var menu = manager.gameUIHandler.mainMenuHandler;
            menu.UpdateX2Timer = true;
            menu.X2ClickTotalSecond += doubleReward * 10;
            share = 10;
        }

        var ledger = manager.currencyHandler;
        bigInteger = ledger.currency * (share * doubleReward) / 100;
        ledger.UpdateCurrency(bigInteger, true, false, true);
        manager.analyticsHandler.SendEvent(ObjectiveManager.MissionEventName("claim", number) + (doubleReward == 2 ? "_2x" : ""));
        Objectives.UpdateMission();
        var pause = manager.testMode ? TestMissionPause : MissionPause;
        manager.dateTimeHandler.SetDateTimeData(StoredKeys.MissionCoolDownTime, Host.DeviceClock.Now + pause);
    }

    /// <summary>The current mission's own reward, undoubled: the texts otherwise still hold what the last reward box wrote.</summary>
    private void ShowCurrentReward()
    {
        var view = View;
        view.RewardText.GameObject.SetActive(false);
        view.RewardText1.GameObject.SetActive(false);
        view.RewardText2.GameObject.SetActive(false);
        rewardOne = rewardType1.Contains(currentMissionNumber);
        MissionsLayout.PlaceRewardTexts(view, besideBox: false);
        ShowRewardTexts(1);
    }

    /// <summary>The reward texts for <paramref name="factor"/> 1 or 2 (after the video).</summary>
    private void ShowRewardTexts(int factor)
    {
        var manager = gameManager!;
        var view = View;
        var cash = manager.Translate("Missions/cashBoost");
        if (rewardOne)
        {
            view.RewardText1.Value = (10 * factor).ToString(CultureInfo.InvariantCulture) + "% " + cash;
            view.RewardText2.Value = "x2 " + manager.Translate("Missions/clicksFor") + " " + (10 * factor).ToString(CultureInfo.InvariantCulture) + " " + manager.Translate("Missions/seconds");
            view.RewardText1.GameObject.SetActive(true);
            view.RewardText2.GameObject.SetActive(true);
        }
        else
        {
            view.RewardText.Value = (20 * factor).ToString(CultureInfo.InvariantCulture) + "% " + cash;
            view.RewardText.GameObject.SetActive(true);
        }
    }

    private void PlayRewardBox(string state) => RewardBoxState = state;
}
