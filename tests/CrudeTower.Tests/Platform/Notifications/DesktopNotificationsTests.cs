/*
 * Tests DesktopNotifications against the real clock: reminders are scheduled a moment ahead, and
 * WaitFor polls until the Delivered event or a D-Bus call has come through. Two tests start a
 * private session bus, one with a NotificationListener on it and one without a service; the third
 * passes no notifier at all. The bus is declared first and so disposed last, after the objects
 * that connect to it.
 */
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Notifications;

namespace CrudeTower.Tests.Platform.Notifications;

public class DesktopNotificationsTests
{
    private static LocalNotification Reminder(string title, TimeSpan due) =>
        new(title, "Come back!", "small_icon", "large_icon", "channel_id", DateTime.UtcNow + due);

    /// <summary>
    /// Tests the condition every 20 ms and returns false once the time is up, so callers have to
    /// assert the result.
    /// </summary>
    private static bool WaitFor(Func<bool> condition, double seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                return false;
            Thread.Sleep(20);
        }

        return true;
    }

    [SessionBusFact]
    public async Task A_due_reminder_reaches_the_session_bus_service_and_cancelling_withdraws_it()
    {
        using var bus = SessionBus.Start();
        using var listener = await NotificationListener.StartAsync(bus.Address);
        using var notifications = new DesktopNotifications(new FreedesktopNotifier(bus.Address));
        // Zero stands for "nothing delivered yet"; this works because the listener hands out ids
        // from 41 upwards.
        var delivered = 0u;
        notifications.Delivered += (_, id) => delivered = id;

        notifications.Schedule(Reminder("Passive Income is full!", TimeSpan.FromMilliseconds(100)));
        notifications.Schedule(Reminder("Later", TimeSpan.FromHours(1)));

        Assert.True(WaitFor(() => delivered != 0));
        var shown = Assert.Single(listener.Shown);
        Assert.Equal(("Crude Tower", "Passive Income is full!", "Come back!"), shown);
        Assert.Equal(new[] { "Later" }, notifications.Scheduled.Select(n => n.Title));

        notifications.CancelAll();
        Assert.Empty(notifications.Scheduled);
        // Cancelling must also withdraw the reminder already on show, by closing the id the
        // service gave it. That call reaches the listener a little later, hence the wait.
        Assert.True(WaitFor(() => listener.Closed.Contains(delivered)));
    }

    [SessionBusFact]
    public void Without_a_notification_service_a_due_reminder_is_logged_and_the_failure_said_once()
    {
        using var bus = SessionBus.Start();
        using var log = new CrudeTower.Tests.Platform.LogCapture();
        using var notifications = new DesktopNotifications(new FreedesktopNotifier(bus.Address));
        var delivered = 0;
        // The handler may run on another thread than the test, so the count is raised and read
        // atomically.
        notifications.Delivered += (_, _) => Interlocked.Increment(ref delivered);

        notifications.Schedule(Reminder("One", TimeSpan.Zero));
        notifications.Schedule(Reminder("Two", TimeSpan.Zero));

        // Both reminders still count as delivered without a service: each is logged, but the
        // warning about the service comes once.
        Assert.True(WaitFor(() => Volatile.Read(ref delivered) == 2));
        Assert.Equal(1, log.Count(LogLevel.Warning, "Desktop notifications cannot be shown"));
        Assert.Equal(2, log.Count(LogLevel.Info, "Reminder due"));
    }

    [Fact]
    public void A_cancelled_reminder_never_comes_due()
    {
        using var notifications = new DesktopNotifications(null);
        var delivered = 0;
        notifications.Delivered += (_, _) => Interlocked.Increment(ref delivered);
        notifications.Schedule(Reminder("Soon", TimeSpan.FromMilliseconds(300)));
        notifications.CancelAll();
        // The wait is twice the 300 ms delay, so a reminder that survived the cancelling would
        // have come due by now.
        Thread.Sleep(600);
        Assert.Equal(0, delivered);
    }
}
