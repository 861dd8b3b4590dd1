namespace CrudeTower.Platform.Notifications;

/// <summary>The platform's permission for local notifications: its status, and the request that asks the player.</summary>
public interface INotificationPermission
{
    NotificationPermissionStatus Status { get; }

    /// <summary>Asks for the permission; the status says the outcome, at once or after a pending while.</summary>
    void Request();
}
