namespace CrudeTower.Platform.Notifications;

/// <summary>Whether the game may show local notifications, as the platform reports it.</summary>
public enum NotificationPermissionStatus
{
    NotRequested = 0,
    Allowed = 1,
    Denied = 2,
    DeniedForGood = 3,
    RequestPending = 4,
}
