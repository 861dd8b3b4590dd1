namespace CrudeTower.Platform.Notifications;

/// <summary>
/// The list of scheduled notifications and nothing more: a host with no notification service
/// (the headless host, a test) keeps its reminders here, where they are never shown.
/// </summary>
public sealed class ScheduledNotifications : ILocalNotifications
{
    private readonly List<LocalNotification> _scheduled = new();
    private readonly Dictionary<string, NotificationChannel> _channels = new(StringComparer.Ordinal);

    public IReadOnlyList<LocalNotification> Scheduled => _scheduled;

    public IReadOnlyCollection<NotificationChannel> Channels => _channels.Values;

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public void Schedule(LocalNotification notification) => _scheduled.Add(notification);

    public void CancelAll() => _scheduled.Clear();
}
