/*
 * Lets a mission row be finished by a rewarded video, and leads the player to the screen where its
 * objective is met. A skip click only stores the row and asks for a video; the rewarded-view
 * broadcast joined in OnInitialise comes back later through OnSkipAdSuccessful, which completes
 * the stored row and clears it. Locate reads the type and item that UpdateMissionLocateData stored
 * for the row.
 */
using CrudeTower.Game.Missions.Chain.Table;
using CrudeTower.Game.UI.Audio;

namespace CrudeTower.Game.Missions.Chain;

/// <summary>The rows' skip-by-video and locate buttons.</summary>
public sealed partial class MissionsHandler
{
    public void OnClickSkipAdButton1() => ArmSkip(1);

    public void OnClickSkipAdButton2() => ArmSkip(2);

    public void OnClickSkipAdButton3() => ArmSkip(3);

    /// <summary>In the rewarded-view broadcast, fourth: completes the row whose skip video was armed.</summary>
    public void OnSkipAdSuccessful()
    {
        // The broadcast can also follow another feature's video, so nothing is completed unless a
        // skip is armed.
        if (!skipvideoAdActive)
            return;
        switch (skipvideoAdActiveNumber)
        {
            case 3: OnClickObjective3SkipButton(); break;
            case 2: OnClickObjective2SkipButton(); break;
            case 1: OnClickObjective1SkipButton(); break;
        }

        // Cleared once the row is completed, or the next rewarded video would complete it again.
        DisarmSkip();
    }

    public void OnClickObjective1SkipButton() => CompleteByVideo(1);

    public void OnClickObjective2SkipButton() => CompleteByVideo(2);

    public void OnClickObjective3SkipButton() => CompleteByVideo(3);

    /// <summary>Row <paramref name="buttonIndex"/>'s locate button: opens the screen of its objective at its item, then this panel hides without returning to the main screen.</summary>
    public void OnClickMissionLocateButton(int buttonIndex)
    {
        if (buttonIndex is < 1 or > 3)
            return;
        var manager = gameManager!;
        manager.audioHandler.PlaySfx(AudioClipType.ButtonSound);
        var item = _locateItems[buttonIndex - 1];
        var ui = Ui;
        var menu = ui.mainMenuHandler;
        switch (_locateTypes[buttonIndex - 1])
        {
            case EObjectiveType.Territories: ui.threeTabHandler.OnEnterAnimation(1, item); break;
            case EObjectiveType.Character: ui.threeTabHandler.OnEnterAnimation(2, item); break;
            case EObjectiveType.Operation: ui.threeTabHandler.OnEnterAnimation(3, item); break;
            case EObjectiveType.PassiveIncome: ui.passiveIncomeHandler.OnEnterAnimation(); break;
            case EObjectiveType.Feedback: ui.settingsHandler.OnEnterAnimationFromMission(); break;
            case EObjectiveType.WatchAdReward:
                // While the video cooldown runs, passive income is opened instead if it is full;
                // otherwise no screen opens and the panel still hides.
                if (!menu.IsWatchAdCoolDowActive)
                    ui.watchAdHandler.OnEnterAnimation();
                else if (menu.IsPassiveIncomeFull)
                    ui.passiveIncomeHandler.OnEnterAnimation();
                break;
            case EObjectiveType.BlackMarket:
                // Checked again at the click, as the market may have closed since the locate
                // buttons were refreshed.
                if (ui.blackMarketHandler.IsBlackMarketAvailable)
                    ui.blackMarketHandler.OnEnterAnimation(item);
                break;
            case EObjectiveType.EditLayout: menu.View.LayoutHandPointer.SetActive(true); break;
        }

        OnExitAnimation();
    }

    /// <summary>Arms row <paramref name="row"/>'s skip (replacing another row's) and asks for a video.</summary>
    private void ArmSkip(int row)
    {
        // Flag and row are set before the request, so they are ready whenever the broadcast
        // arrives.
        skipvideoAdActive = true;
        skipvideoAdActiveNumber = row;
        gameManager!.MobileAdHandler.ShowRewardedVideo();
    }

    private void DisarmSkip()
    {
        skipvideoAdActive = false;
        skipvideoAdActiveNumber = -1;
    }

    private void CompleteByVideo(int row)
    {
        var manager = gameManager!;
        var text = View.Rows[row - 1].Text.Value;
        manager.gameUIHandler.notificationHandler.MissionComplete(row, text);
        Objectives.ObjectComplete(row, true);
        // 1 of 1 fills the bar; with the panel open this also updates the reward bar through
        // CheckForMissionComplete.
        UpdateObjectiveUI(row, text, 1, 1, true);
        Objectives.CheckForReward();
        // UpdateObjectiveUI does not touch the locate button, so the finished row's is hidden
        // here.
        View.Rows[row - 1].LocateButton.SetActive(false);
        manager.audioHandler.PlaySfx(AudioClipType.AnyPurchaseSound);
    }
}
