namespace CrudeTower.Tests.Platform.Notifications;

/// <summary>A test that starts a D-Bus session bus of its own: skipped, with the reason, where dbus-daemon is missing.</summary>
public sealed class SessionBusFactAttribute : FactAttribute
{
    public SessionBusFactAttribute()
    {
        if (SessionBus.DaemonPath == null)
            Skip = "dbus-daemon is not installed";
    }
}
