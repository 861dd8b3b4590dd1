namespace CrudeTower.Platform.Notifications;

/// <summary>
/// The desktop's answer: there is no system dialog, so the player's own yes in the game is the
/// grant. The status starts not requested in every run; the game remembers that it asked.
/// </summary>
public sealed class DesktopNotificationPermission : INotificationPermission
{
    public NotificationPermissionStatus Status { get; private set; } = NotificationPermissionStatus.NotRequested;

    public void Request() => Status = NotificationPermissionStatus.Allowed;
}
