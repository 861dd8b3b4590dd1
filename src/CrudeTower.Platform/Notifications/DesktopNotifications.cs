using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Platform.Notifications;

/// <summary>
/// Local notifications on the desktop: the scheduled list is kept here and each one is shown
/// through the desktop's notification service when it comes due, while the program runs or is
/// minimised; one due while the program is closed is never shown. Without a notification
/// service on the session bus a due reminder is only logged (the first failure says why).
/// </summary>
public sealed class DesktopNotifications : ILocalNotifications, IDisposable
{
    public const string Category = "Notifications";
    public const string AppName = "Crude Tower";

    private readonly object _gate = new();
    private readonly FreedesktopNotifier? _notifier;
    private readonly Func<DateTime> _utcNow;
    private readonly List<(LocalNotification Notification, Timer Timer)> _scheduled = new();
    private readonly List<uint> _shown = new();
    private readonly Dictionary<string, NotificationChannel> _channels = new(StringComparer.Ordinal);
    private bool _reportedFailure;

    /// <param name="notifier">Where due notifications are shown; null logs them only.</param>
    /// <param name="utcNow">The wall clock, universal time.</param>
    public DesktopNotifications(FreedesktopNotifier? notifier, Func<DateTime>? utcNow = null)
    {
        _notifier = notifier;
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public IReadOnlyList<LocalNotification> Scheduled
    {
        get { lock (_gate) return _scheduled.Select(s => s.Notification).ToList(); }
    }

    /// <summary>Raised (on a worker thread) after a notification was handed to the service, with its id, or 0 when it could not be shown.</summary>
    public event Action<LocalNotification, uint>? Delivered;

    public void RegisterChannel(NotificationChannel channel)
    {
        lock (_gate)
            _channels[channel.Id] = channel;
    }

    public void Schedule(LocalNotification notification)
    {
        var due = notification.FireTimeUtc - _utcNow();
        if (due < TimeSpan.Zero)
            due = TimeSpan.Zero;
        lock (_gate)
        {
            var timer = new Timer(_ => Fire(notification), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            _scheduled.Add((notification, timer));
            // Timers take at most about 49 days; a reminder further away than that is never due in one run.
            if (due < TimeSpan.FromDays(49))
                timer.Change(due, Timeout.InfiniteTimeSpan);
        }
    }

    public void CancelAll()
    {
        List<uint> shown;
        lock (_gate)
        {
            foreach (var (_, timer) in _scheduled)
                timer.Dispose();
            _scheduled.Clear();
            shown = _shown.ToList();
            _shown.Clear();
        }

        if (_notifier == null)
            return;
        foreach (var id in shown)
            _ = Withdraw(id);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var (_, timer) in _scheduled)
                timer.Dispose();
            _scheduled.Clear();
        }

        _notifier?.Dispose();
    }

    private void Fire(LocalNotification notification)
    {
        lock (_gate)
        {
            var index = _scheduled.FindIndex(s => ReferenceEquals(s.Notification, notification));
            if (index < 0)
                return;
            _scheduled[index].Timer.Dispose();
            _scheduled.RemoveAt(index);
        }

        _ = Show(notification);
    }

    private async Task Show(LocalNotification notification)
    {
        uint id = 0;
        if (_notifier == null)
        {
            Log.Info(Category, $"Reminder due (no notification service): {notification.Title}: {notification.Text}");
        }
        else
        {
            try
            {
                id = await _notifier.NotifyAsync(AppName, notification.LargeIcon, notification.Title, notification.Text).ConfigureAwait(false);
                lock (_gate)
                    _shown.Add(id);
            }
            catch (Exception ex)
            {
                ReportFailure(ex);
                Log.Info(Category, $"Reminder due: {notification.Title}: {notification.Text}");
            }
        }

        Delivered?.Invoke(notification, id);
    }

    private async Task Withdraw(uint id)
    {
        try
        {
            await _notifier!.CloseAsync(id).ConfigureAwait(false);
        }
        catch (Exception ex)
        {
            ReportFailure(ex);
        }
    }

    private void ReportFailure(Exception ex)
    {
        lock (_gate)
        {
            if (_reportedFailure)
                return;
            _reportedFailure = true;
        }

        Log.Warning(Category, $"Desktop notifications cannot be shown: {ex.Message}");
    }
}
