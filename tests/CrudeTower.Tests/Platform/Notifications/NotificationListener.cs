/*
 * Answers the freedesktop notification calls on a test's own bus. StartAsync connects, registers
 * the handler and takes the service name; from then on HandleMethodAsync records the arguments of
 * each Notify and CloseNotification call and replies to it. The records are concurrent queues
 * because tests read them while the connection may still be adding to them.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace CrudeTower.Tests.Platform.Notifications;

/// <summary>A stand-in notification service on a bus: it takes the service's name and records what it is asked to show and close.</summary>
internal sealed class NotificationListener : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection _connection;
    /// <summary>
    /// Raised before use, so the first notification gets id 41.
    /// </summary>
    private uint _nextId = 40;

    private NotificationListener(DBusConnection connection) => _connection = connection;

    public ConcurrentQueue<(string App, string Title, string Body)> Shown { get; } = new();

    public ConcurrentQueue<uint> Closed { get; } = new();

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    public static async Task<NotificationListener> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var listener = new NotificationListener(connection);
        // The handler must be in place before the name is taken, since a client may call as soon
        // as the name has an owner.
        connection.AddMethodHandler(listener);
        await connection.RequestNameAsync("org.freedesktop.Notifications");
        return listener;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        switch (request.MemberAsString)
        {
            case "Notify":
            {
                var reader = request.GetBodyReader();
                var app = reader.ReadString();
                // D-Bus arguments are read in order, so the replaced id and the icon are read and
                // dropped to reach the title and body. The arguments after the body are left
                // unread.
                reader.ReadUInt32();
                reader.ReadString();
                var title = reader.ReadString();
                var body = reader.ReadString();
                // Recorded before the reply, so a caller that has its id can count on the entry
                // being here.
                Shown.Enqueue((app, title, body));
                using var writer = context.CreateReplyWriter("u");
                writer.WriteUInt32(Interlocked.Increment(ref _nextId));
                context.Reply(writer.CreateMessage());
                break;
            }
            case "CloseNotification":
                Closed.Enqueue(request.GetBodyReader().ReadUInt32());
                // The reply has no content, but the caller needs it to know that the call has
                // ended.
                context.Reply(context.CreateReplyWriter(null).CreateMessage());
                break;
            default:
                context.ReplyUnknownMethodError();
                break;
        }

        return default;
    }

    public void Dispose() => _connection.Dispose();
}
