using System.Net;
using System.Net.Sockets;
using System.Text;

namespace CrudeTower.Tests.Game;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 (a free port, loopback only) answering every request with
/// <see cref="Respond"/>'s choice, or <see cref="RespondTo"/>'s by path when that is set. Raw
/// sockets rather than HttpListener, so a test can leave the "date" header out or drop the
/// connection without answering.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly List<string> _paths = new();
    private int _requests;
    private long _bodyBytes;
    private int _endlessEnded;

    public LoopbackHttpServer()
    {
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/clock";
        _ = Task.Run(AcceptLoop);
    }

    public string Url { get; }

    public int RequestCount => Volatile.Read(ref _requests);

    /// <summary>Bytes of endless bodies written so far.</summary>
    public long BodyBytesSent => Interlocked.Read(ref _bodyBytes);

    /// <summary>Endless bodies that ended because the client went away.</summary>
    public int EndlessBodiesEnded => Volatile.Read(ref _endlessEnded);

    /// <summary>The path of every request, in the order they came.</summary>
    public IReadOnlyList<string> RequestedPaths
    {
        get { lock (_paths) return _paths.ToList(); }
    }

    /// <summary>The answer to the n-th request (counted from 1).</summary>
    public Func<int, Reply> Respond { get; set; } = _ => Reply.NoDate();

    /// <summary>When set, the answer to a request for a path (such as "/clock") as the n-th request.</summary>
    public Func<string, int, Reply>? RespondTo { get; set; }

    /// <summary>The address of <paramref name="path"/> on this server.</summary>
    public string UrlOf(string path) => Url[..Url.LastIndexOf('/')] + path;

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            catch (SocketException)
            {
                return;
            }

            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            await Answer(client);
        }
        catch (Exception ex) when (ex is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away or the server is stopping; nothing to answer.
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var buffer = new byte[4096];
            var received = new StringBuilder();
            while (!received.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                var read = await stream.ReadAsync(buffer, _stop.Token);
                if (read == 0)
                    return;
                received.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }

            var requestLine = received.ToString();
            var path = requestLine[..requestLine.IndexOf('\r')].Split(' ').ElementAtOrDefault(1) ?? "/";
            lock (_paths)
                _paths.Add(path);
            var number = Interlocked.Increment(ref _requests);
            var reply = RespondTo is { } byPath ? byPath(path, number) : Respond(number);
            if (reply.Drop)
                return;
            var body = Encoding.UTF8.GetBytes(reply.Body);
            var text = new StringBuilder(reply.StatusLine ?? $"HTTP/1.1 {reply.Status} {(reply.Status == 200 ? "OK" : "Error")}").Append("\r\n");
            foreach (var (name, value) in reply.Headers)
                text.Append(name).Append(": ").Append(value).Append("\r\n");
            var length = reply.DeclaredLength is { } declared ? $"Content-Length: {declared}\r\n" : reply.EndlessBody ? "" : $"Content-Length: {body.Length}\r\n";
            text.Append(length).Append("Connection: close\r\n\r\n");
            // Latin-1, so a test can send any byte a hostile server would.
            await stream.WriteAsync(Encoding.Latin1.GetBytes(text.ToString()), _stop.Token);
            if (reply.EndlessBody)
                await SendForever(stream);
            else
                await stream.WriteAsync(body, _stop.Token);
        }
    }

    /// <summary>A body with no length that runs until the connection closes (or the server stops).</summary>
    private async Task SendForever(NetworkStream stream)
    {
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)'x');
        try
        {
            while (true)
            {
                await stream.WriteAsync(chunk, _stop.Token);
                Interlocked.Add(ref _bodyBytes, chunk.Length);
            }
        }
        catch (IOException)
        {
            Interlocked.Increment(ref _endlessEnded);
        }
    }

    public sealed record Reply(int Status, IReadOnlyList<(string Name, string Value)> Headers, bool Drop = false, string Body = "")
    {
        /// <summary>The body never ends: the server writes until the client hangs up.</summary>
        public bool EndlessBody { get; init; }

        /// <summary>The status line as sent, in place of one made from <see cref="Status"/>.</summary>
        public string? StatusLine { get; init; }

        /// <summary>The length the headers announce, whatever the body is.</summary>
        public long? DeclaredLength { get; init; }

        /// <summary>A body of <paramref name="bytes"/> bytes, announced as such, written until the client hangs up.</summary>
        public static Reply Huge(long bytes) => new(200, Array.Empty<(string, string)>()) { EndlessBody = true, DeclaredLength = bytes };

        /// <summary>A body of text (a document) with the given status.</summary>
        public static Reply WithBody(string body, int status = 200) => new(status, Array.Empty<(string, string)>(), Body: body);

        public static Reply WithDate(DateTime utc, int status = 200) => new(status, new[] { ("Date", utc.ToString("r", System.Globalization.CultureInfo.InvariantCulture)) });

        public static Reply WithDateText(string date) => new(200, new[] { ("Date", date) });

        public static Reply NoDate(int status = 200) => new(status, Array.Empty<(string, string)>());

        /// <summary>The connection closes without a response.</summary>
        public static Reply Dropped() => new(0, Array.Empty<(string, string)>(), Drop: true);
    }
}
