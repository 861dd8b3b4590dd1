using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Tutorial.Features;

namespace CrudeTower.Game.Tutorial;

/// <summary>
/// The profile tutorial, steps 0 to 3, in memory: a welcome page (the avatar, frame and flag are
/// cleared to none), the hub's profile button, the profile opened with a page on its avatars; the
/// last step sets "PlayerProfileTutorialCompleted". The main screen starts it at level 5.
/// </summary>
public sealed partial class TutorialHandler
{
    /// <summary>The profile tutorial runs.</summary>
    public bool PlayerProfileTutorialActive { get; private set; }

    /// <summary>The profile tutorial's step (in memory).</summary>
    public int PlayerProfileTutorialActiveNumber { get; private set; }

    /// <summary>Advances (a page tap, once taps are allowed) or shows the current step again (the main screen's start).</summary>
    public void OnClickPlayerProfileTutorialNext(bool increment)
    {
        if (increment && !canClick)
            return;
        HideFeaturePages();
        canClick = false;
        if (increment)
            PlayerProfileTutorialActiveNumber++;
        var manager = gameManager!;
        manager.ScrollActive = false;
        manager.autoClickHoldActive = false;
        var ui = manager.gameUIHandler;
        var profile = ui.playerProfile;
        switch (PlayerProfileTutorialActiveNumber)
        {
            case 0:
                PlayerProfileTutorialActive = true;
                SavedPlayerData.SetInt(StoredKeys.PlayerProfileAvatarIndex, -1);
                SavedPlayerData.SetInt(StoredKeys.PlayerProfileFrameIndex, -1);
                SavedPlayerData.SetInt(StoredKeys.PlayerProfileFlagIndex, -1);
                ui.mainMenuHandler.GlobalUnlockInProcess = true;
                ui.notificationHandler.OnHoldNotification = true;
                ShowFeaturePage(ProfilePage(1, () => null), countdown: true);
                ui.ActivePanel(true);
                break;
            case 1:
                canClick = true;
                ShowFeaturePage(ProfilePage(2, () => ui.mainMenuHandler.View.PlayerProfile.Root, takeHoleTaps: true), countdown: false);
                break;
            case 2:
                ui.ActivePanel(false);
                ui.mainMenuHandler.OnExitAnimation();
                profile.OnEnterAnimation();
                profile.ToggleCloseButton(false);
                ShowFeaturePage(ProfilePage(3, () => profile.View.avatarCells.FirstOrDefault()?.Rect.GameObject, takeHoleTaps: true), countdown: true);
                break;
            default:
                PlayerProfileTutorialCompleted = true;
                PlayerProfileTutorialActive = false;
                ui.notificationHandler.OnHoldNotification = false;
                ui.mainMenuHandler.GlobalUnlockInProcess = false;
                profile.ToggleCloseButton(true);
                profile.CheckForNotification();
                break;
        }
    }

    private FeatureTutorialPage ProfilePage(int number, Func<GameObject?> target, bool takeHoleTaps = false) =>
        FeaturePage("profileTutorial" + number, "Tutorial/profile" + number, target,
            () => OnFeaturePageTap(() => OnClickPlayerProfileTutorialNext(true)), takeHoleTaps);
}
