/*
 * Tests the prompt that asks for notification permission, with a scripted permission whose status
 * the test sets. After Yes the prompt watches that status from frame to frame, so a test changes
 * it and runs a few frames to see the reaction. Once the permission is allowed, a stored mark
 * keeps the prompt from opening again.
 */
using CrudeTower.Platform.Notifications;

namespace CrudeTower.Tests.Game.UI.Reminders;

public class NotificationAlertHandlerTests
{
    private sealed class ScriptedPermission : INotificationPermission
    {
        public NotificationPermissionStatus Status { get; set; }

        public int Requests { get; private set; }

        /// <summary>
        /// A request only leaves the status pending, as a system dialog does until it is answered.
        /// The test gives the answer by setting the status afterwards.
        /// </summary>
        public void Request()
        {
            Requests++;
            Status = NotificationPermissionStatus.RequestPending;
        }
    }

    private static (GameTestHost Game, ScriptedPermission Permission) Start(NotificationPermissionStatus status)
    {
        var game = new GameTestHost();
        var permission = new ScriptedPermission { Status = status };
        // Added before the game starts, so the game runs with the scripted permission from its
        // first frame.
        game.Host.Services.Add<INotificationPermission>(permission);
        game.Store.SetInt("didtutorialfinish", 1);
        game.StartGame();
        game.FinishLoading();
        return (game, permission);
    }

    [Fact]
    public void With_the_permission_already_allowed_the_prompt_never_shows()
    {
        var (game, _) = Start(NotificationPermissionStatus.Allowed);
        using var _game = game;
        var prompt = game.Game.gameUIHandler.passiveIncomeHandler.notificationAlertHandler;
        prompt.OnEnterAnimation();
        Assert.False(prompt.panelActive);
        // The mark is stored although no prompt appeared, because an allowed permission leaves
        // nothing to ask.
        Assert.Equal(1, game.Store.GetInt("NotificationAlertShown", 0));
    }

    [Fact]
    public void Yes_asks_and_keeps_the_prompt_while_pending_or_denied_then_closes_once_for_good()
    {
        var (game, permission) = Start(NotificationPermissionStatus.NotRequested);
        using var _game = game;
        var prompt = game.Game.gameUIHandler.passiveIncomeHandler.notificationAlertHandler;
        prompt.OnEnterAnimation();
        Assert.True(game.IsShown("NotificationPrompt"));
        Assert.Equal(1, game.Game.gameUIHandler.ActivePanelCount);

        game.Click("NotificationYes");
        Assert.Equal(1, permission.Requests);
        // Returning from the system dialog must not bring an interstitial.
        Assert.True(game.Game.MobileAdHandler.ForcePauseInterstitial);
        // A denial must leave the prompt open, and ten frames give it ample chance to close
        // wrongly.
        permission.Status = NotificationPermissionStatus.Denied;
        game.Frames(10);
        Assert.True(prompt.panelActive);

        permission.Status = NotificationPermissionStatus.Allowed;
        game.Frames(2);
        Assert.False(prompt.panelActive);
        // The pause set by Yes has to end with the prompt, or interstitials would stay held back.
        Assert.False(game.Game.MobileAdHandler.ForcePauseInterstitial);
        Assert.Equal(0, game.Game.gameUIHandler.ActivePanelCount);
        Assert.Equal(1, game.Store.GetInt("NotificationAlertShown", 0));

        prompt.OnEnterAnimation();
        Assert.False(prompt.panelActive);
    }
}
