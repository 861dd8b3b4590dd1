using CrudeTower.Engine.Core;
using CrudeTower.Game.Tutorial.Features;

namespace CrudeTower.Game.Tutorial;

/// <summary>
/// The leaderboard tutorial, steps 0 to 4, in memory (it starts over after a relaunch): a welcome
/// page, the hub's leaderboard button, the panel opening on the global tab, whose scroll to the
/// player's row advances it, and a last page about the player's row; the last step sets
/// "GlobalLeaderboardTutorialCompleted". The main screen starts it at level 6 once the profile
/// tutorial is done and a season document has been received.
/// </summary>
public sealed partial class TutorialHandler
{
    /// <summary>The leaderboard tutorial runs (the friends tab waits, the season's end waits).</summary>
    public bool GlobalLeaderboardTutorialActive { get; private set; }

    /// <summary>The leaderboard tutorial's step (in memory).</summary>
    public int GlobalLeaderboardTutorialActiveNumber { get; private set; }

    /// <summary>
    /// Advances (<paramref name="increment"/>: a page tap or the panel's scroll, only once taps are
    /// allowed) or shows the current step again (the main screen's start).
    /// </summary>
    public void OnClickGlobalLeaderboardTutorialNext(bool increment)
    {
        if (increment && !canClick)
            return;
        HideFeaturePages();
        canClick = false;
        if (increment)
            GlobalLeaderboardTutorialActiveNumber++;
        var manager = gameManager!;
        manager.ScrollActive = false;
        manager.autoClickHoldActive = false;
        var ui = manager.gameUIHandler;
        var board = ui.leaderboardHandler;
        switch (GlobalLeaderboardTutorialActiveNumber)
        {
            case 0:
                GlobalLeaderboardTutorialActive = true;
                ui.mainMenuHandler.GlobalUnlockInProcess = true;
                ui.notificationHandler.OnHoldNotification = true;
                ShowFeaturePage(LeaderboardPage(1, () => null), countdown: true);
                ui.ActivePanel(true);
                board.View.globalRankNotificationObject.SetActive(false);
                break;
            case 1:
                canClick = true;
                ShowFeaturePage(LeaderboardPage(2, () => ui.mainMenuHandler.View.Leaderboard.Root, takeHoleTaps: true), countdown: false);
                board.View.globalRankNotificationObject.SetActive(false);
                break;
            case 2:
                canClick = true;
                ui.ActivePanel(false);
                ui.mainMenuHandler.OnExitAnimation();
                board.OnEnterAnimation();
                if (GlobalLeaderboardTutorialActiveNumber == 2)
                    board.ToggleCloseButton(false);
                break;
            case 3:
                ShowFeaturePage(LeaderboardPage(3, () => board.globalRankPlayerLeaderboardItemUIHandler is { } row && row.GameObject.ActiveInHierarchy ? row.GameObject : null, takeHoleTaps: true), countdown: true);
                board.ToggleCloseButton(false);
                break;
            default:
                GlobalLeaderboardTutorialCompleted = true;
                GlobalLeaderboardTutorialActive = false;
                ui.notificationHandler.OnHoldNotification = false;
                ui.mainMenuHandler.GlobalUnlockInProcess = false;
                board.ToggleCloseButton(true);
                break;
        }
    }

    private FeatureTutorialPage LeaderboardPage(int number, Func<GameObject?> target, bool takeHoleTaps = false) =>
        FeaturePage("leaderboardTutorial" + number, "Tutorial/leaderboard" + number, target,
            () => OnFeaturePageTap(() => OnClickGlobalLeaderboardTutorialNext(true)), takeHoleTaps);
}
