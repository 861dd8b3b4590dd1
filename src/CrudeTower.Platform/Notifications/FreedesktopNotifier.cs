using Tmds.DBus.Protocol;

namespace CrudeTower.Platform.Notifications;

/// <summary>
/// Shows and withdraws desktop notifications through the freedesktop notification service
/// ("org.freedesktop.Notifications") on a D-Bus session bus. Every call fails with an exception
/// when there is no bus or no such service on it.
/// </summary>
public sealed class FreedesktopNotifier : IDisposable
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";

    private readonly DBusConnection _connection;
    private readonly SemaphoreSlim _connect = new(1, 1);
    private bool _connected;

    /// <param name="busAddress">The bus to use; null for the user's session bus.</param>
    public FreedesktopNotifier(string? busAddress = null) =>
        _connection = new DBusConnection(busAddress ?? DBusAddress.Session ?? throw new InvalidOperationException("There is no D-Bus session bus (DBUS_SESSION_BUS_ADDRESS is not set)."));

    /// <summary>Shows a notification; returns the service's id for it.</summary>
    public async Task<uint> NotifyAsync(string appName, string icon, string title, string body)
    {
        await EnsureConnectedAsync().ConfigureAwait(false);
        MessageBuffer message;
        using (var writer = _connection.GetMessageWriter())
        {
            writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i", MessageFlags.None);
            writer.WriteString(appName);
            writer.WriteUInt32(0);
            writer.WriteString(icon);
            writer.WriteString(title);
            writer.WriteString(body);
            writer.WriteArray(Array.Empty<string>());
            writer.WriteDictionaryEnd(writer.WriteDictionaryStart());
            writer.WriteInt32(-1);
            message = writer.CreateMessage();
        }

        return await _connection.CallMethodAsync(message, static (Message reply, object? _) => reply.GetBodyReader().ReadUInt32(), null).ConfigureAwait(false);
    }

    /// <summary>Withdraws a shown notification.</summary>
    public async Task CloseAsync(uint id)
    {
        await EnsureConnectedAsync().ConfigureAwait(false);
        MessageBuffer message;
        using (var writer = _connection.GetMessageWriter())
        {
            writer.WriteMethodCallHeader(Service, ObjectPath, Service, "CloseNotification", "u", MessageFlags.None);
            writer.WriteUInt32(id);
            message = writer.CreateMessage();
        }

        await _connection.CallMethodAsync(message).ConfigureAwait(false);
    }

    public void Dispose()
    {
        _connection.Dispose();
        _connect.Dispose();
    }

    private async Task EnsureConnectedAsync()
    {
        await _connect.WaitAsync().ConfigureAwait(false);
        try
        {
            if (!_connected)
            {
                await _connection.ConnectAsync().ConfigureAwait(false);
                _connected = true;
            }
        }
        finally
        {
            _connect.Release();
        }
    }
}
