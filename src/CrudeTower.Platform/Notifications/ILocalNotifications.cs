namespace CrudeTower.Platform.Notifications;

/// <summary>The platform's local notifications: channels, scheduling, and cancelling every scheduled and shown one.</summary>
public interface ILocalNotifications
{
    /// <summary>What is scheduled and not yet due, in scheduling order.</summary>
    IReadOnlyList<LocalNotification> Scheduled { get; }

    void RegisterChannel(NotificationChannel channel);

    void Schedule(LocalNotification notification);

    /// <summary>Cancels every scheduled notification of the game and withdraws the shown ones.</summary>
    void CancelAll();
}
