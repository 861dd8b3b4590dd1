using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.UI.MainMenu;

/// <summary>
/// The return routine, <see cref="OnEnterAnimation"/>: what happens each time a panel hands the
/// player back to the main screen.
/// </summary>
public sealed partial class MainMenuHandler
{
    /// <summary>
    /// The one routine through which every panel returns to the main screen, in this order: the
    /// cool-down buttons and the boost displays restart, owed loading steps run, and with no panel
    /// open the building is freed, mission rewards are checked and the feature hints and tutorials
    /// whose gates are met start.
    /// </summary>
    public void OnEnterAnimation()
    {
        if (gameManager == null)
            return;
        var manager = gameManager;
        var tutorial = manager.tutorialHandler;

        Log.Info(Category, "on enter animation ");
        currentPlayerLevel = SavedPlayerData.Level;
        passiveTimerUpdated = false;
        manager.objectiveManager.UpdateObjectiveForFirstTime();

        View.Root.SetActive(true);

        ActiveBlackMarketTimer();
        ActiveMissionTimer();
        ActiveWatchAdTimer();

        ResumeAutoClickOnReturn();
        ResumeDoubleIncomeOnReturn();

        Ui.loadingHandler.ProcessDeal();

        if (NoPanelOpen)
        {
            Ui.notificationHandler.OnHoldNotification = false;
            manager.ScrollActive = true;
            manager.objectiveManager.CheckForReward();
            Audio.ToggleClicker(false);
        }
        else
        {
            Audio.ToggleClicker(true);
        }

        currentMission = CurrentMissionNumber;
        // Past the last mission the chain is over and the button stays hidden.
        View.Missions.Root.SetActive(IsOpen(FeatureGates.Missions, currentPlayerLevel) && currentMission <= manager.objectiveManager.missionCount);

        View.PrestigeStore.Root.SetActive(false);
        if (NoPanelOpen && IsOpen(FeatureGates.PrestigeStore, currentPlayerLevel))
        {
            View.PrestigeStore.Root.SetActive(true);
            if (!tutorial.PrestigeStoreCompleted)
                tutorial.OnClickPrestigeStore(false);
        }

        if (IsOpen(FeatureGates.Customise, currentPlayerLevel))
        {
            View.Customise.Highlight.SetActive(false);
            Ui.customizePanelHandler.EnableNotificationForCustomize();
        }
        else
        {
            View.Customise.Highlight.SetActive(true);
        }

        View.EditLayout.Highlight.SetActive(!IsOpen(FeatureGates.EditLayout, currentPlayerLevel));

        RefreshPassiveIncome();

        if (NoPanelOpen && !GlobalUnlockInProcess && IsOpen(FeatureGates.EditLayoutTutorial, currentPlayerLevel))
            FeatureHints(tutorial);
        if (NoPanelOpen && !GlobalUnlockInProcess)
            LeaderboardAndProfileHints(tutorial);

        BlackMarketEntry(tutorial);

        if (NoPanelOpen)
            Ui.notificationHandler.OnHoldNotification = false;

        View.Reset.Highlight.SetActive(!IsOpen(FeatureGates.Reset, currentPlayerLevel));
        RefreshPassiveBadge();
    }

    /// <summary>The passive income accrues, and the time its store will be full is read again for the badge.</summary>
    private void RefreshPassiveIncome()
    {
        CalculatePassiveIncome();
        passiveNotificationSystemDateTimeForUpdate = gameManager!.dateTimeHandler.GetDateTimeData(StoredKeys.PassiveIncomeNotification);
        passiveTimerUpdated = true;
    }

    /// <summary>The passive income store accrues (its owner is the upgrade panel's operations tab).</summary>
    private void CalculatePassiveIncome()
    {
        if (Ui.threeTabHandler.operationHandler is { } operations)
            operations.CalculatePassiveIncome();
    }

    /// <summary>From level 3 with the main screen free: the layout editor's tutorial, or its reset badge, or the decor locate hint; then the prestige hint.</summary>
    private void FeatureHints(Tutorial.TutorialHandler tutorial)
    {
        if (!tutorial.EditTutorialDone)
        {
            tutorial.CheckForEditLayoutTutorial();
        }
        else if (!tutorial.EditResetTutorialDone)
        {
            View.LayoutResetBadge.SetActive(true);
        }
        else if (!tutorial.CustomizeLocateTutorialCompleted)
        {
            Ui.customizePanelHandler.EnableNotificationForCustomizeLocate();
        }

        if (IsOpen(FeatureGates.PrestigeTutorial, currentPlayerLevel) && !tutorial.PrestigeTutorialCompleted)
            Ui.resetHandler.EnablePrestigeTutorialNotification();
    }

    /// <summary>The leaderboard and profile highlights, or their tutorials once the level and the season allow.</summary>
    private void LeaderboardAndProfileHints(Tutorial.TutorialHandler tutorial)
    {
        if (!IsOpen(FeatureGates.PlayerProfileTutorial, currentPlayerLevel))
        {
            ShowLeaderboardAndProfileHighlights(tutorial);
        }
        else if (!tutorial.PlayerProfileTutorialCompleted)
        {
            tutorial.OnClickPlayerProfileTutorialNext(false);
        }
        else if (!IsOpen(FeatureGates.GlobalLeaderboardTutorial, currentPlayerLevel) || !gameManager!.LeaderboardDataHandler.HasGloablLeaderboardData || tutorial.GlobalLeaderboardTutorialCompleted)
        {
            ShowLeaderboardAndProfileHighlights(tutorial);
        }
        else
        {
            View.Leaderboard.Highlight.SetActive(false);
            gameManager.LeaderboardDataHandler.LoadJsonData();
            tutorial.OnClickGlobalLeaderboardTutorialNext(false);
        }
    }

    private void ShowLeaderboardAndProfileHighlights(Tutorial.TutorialHandler tutorial)
    {
        View.Leaderboard.Highlight.SetActive(!tutorial.GlobalLeaderboardTutorialCompleted);
        View.PlayerProfile.Highlight.SetActive(!tutorial.PlayerProfileTutorialCompleted);
    }

    /// <summary>
    /// The black-market button, and once per install the start of its tutorial from here: when
    /// its condition holds and the mission or level is far enough on.
    /// </summary>
    private void BlackMarketEntry(Tutorial.TutorialHandler tutorial)
    {
        var container = View.BlackMarket.Root;
        if (!canShowBlackMarketCondition || !IsOpen(FeatureGates.BlackMarket, currentPlayerLevel))
        {
            container.SetActive(tutorial.BlackMarketTutorialCompleted);
            return;
        }

        container.SetActive(true);
        if (gameManager!.currencyHandler.currency < 100000 && tutorial.BlackMarketTutorialCompleted)
            return;
        if (BlackMarketNotificaton || !NoPanelOpen)
            return;
        gameManager.currencyHandler.BlackMarketTutorialActive(true);
        BlackMarketNotificaton = true;
        tutorial.BlackMarketTutorialActive = true;
        tutorial.OnClickBlackMarketTutorialNext(false);
        OnExitAnimation();
    }
}
