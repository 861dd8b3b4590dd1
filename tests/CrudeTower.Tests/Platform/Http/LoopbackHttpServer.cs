/*
 * Serves scripted HTTP answers over real sockets, so that a client can be tested against slow,
 * endless and failing replies. The constructor starts the listener and AcceptLoop, which hands
 * each connection to its own Serve task; Serve reads one request, looks its path up and answers,
 * stays silent or passes on to SendEndless. The route tables are shared with the test's thread
 * under the lock on _routes, and the connections under the lock on _clients. Set a path up before
 * requesting it, since Serve looks it up once per connection.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace CrudeTower.Tests.Platform.Http;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 with a port of the system's choosing. Each path answers
/// with a fixed status, headers and body, then closes the connection; a path marked silent
/// accepts the request and never answers; a path marked endless sends a body that never ends.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, (int Status, string Reason, string Body, (string Name, string Value)[] Headers)> _routes = new();
    private readonly HashSet<string> _silent = new();
    private readonly HashSet<string> _endless = new();
    private long _endlessBytes;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Holds every accepted connection so that Dispose can close those Serve left open, such as the
    /// silent ones.
    /// </summary>
    private readonly List<TcpClient> _clients = new();

    public LoopbackHttpServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>
    /// The real port is known only once the listener has started, which the constructor sees to.
    /// </summary>
    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public void Route(string path, int status, string reason, string body, params (string Name, string Value)[] headers)
    {
        lock (_routes)
            _routes[path] = (status, reason, body, headers);
    }

    public void Silent(string path)
    {
        lock (_routes)
            _silent.Add(path);
    }

    /// <summary>The path answers 200 with <paramref name="headers"/> and a body without a length, written until the client hangs up.</summary>
    public void Endless(string path, params (string Name, string Value)[] headers)
    {
        Route(path, 200, "OK", "", headers);
        lock (_routes)
            _endless.Add(path);
    }

    /// <summary>Bytes of endless bodies the clients have taken (or the socket buffered) so far.</summary>
    public long EndlessBytesSent => Interlocked.Read(ref _endlessBytes);

    public void Dispose()
    {
        // Cancelling ends the pending accept, reads and writes that use the token; closing the
        // clients then drops the connections still open.
        _stop.Cancel();
        _listener.Stop();
        lock (_clients)
        {
            foreach (var client in _clients)
                client.Dispose();
        }
    }

    /// <summary>A loopback port that nothing listens on.</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        // Read before Stop, because a stopped listener no longer reports the port it was given.
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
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
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            lock (_clients)
                _clients.Add(client);
            // Not awaited, so a silent or endless connection does not keep others from being
            // accepted.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task SendEndless(TcpClient client, NetworkStream stream, (string Name, string Value)[] headers)
    {
        var head = new StringBuilder("HTTP/1.1 200 OK\r\n");
        foreach (var (name, value) in headers)
            head.Append($"{name}: {value}\r\n");
        // With no Content-Length, the body lasts until the connection closes, so the client cannot
        // know its size beforehand.
        head.Append("Content-Type: text/plain; charset=utf-8\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token);
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)'x');
        using (client)
        {
            // Only an exception leaves this loop: a write fails once the client hangs up, or the
            // token is cancelled. The client is then disposed and Serve swallows the exception.
            while (true)
            {
                await stream.WriteAsync(chunk, _stop.Token);
                // Counted after the write has finished, in steps of 65536 bytes.
                Interlocked.Add(ref _endlessBytes, chunk.Length);
            }
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            // leaveOpen matters for silent paths: disposing the reader on return would otherwise
            // close the stream and end the wait the test wants.
            using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
            var requestLine = await reader.ReadLineAsync(_stop.Token) ?? "";
            // Skips the request headers up to the blank line, or to the end of the stream.
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync(_stop.Token)))
            {
            }

            // "GET /time HTTP/1.1" gives "/time"; a line without a second part falls back to "/".
            var path = requestLine.Split(' ').ElementAtOrDefault(1) ?? "/";
            (int Status, string Reason, string Body, (string Name, string Value)[] Headers) route;
            bool endless;
            lock (_routes)
            {
                if (_silent.Contains(path))
                    return;
                route = _routes.TryGetValue(path, out var found) ? found : (404, "Not Found", "no such page", Array.Empty<(string, string)>());
                endless = _endless.Contains(path);
            }

            if (endless)
            {
                await SendEndless(client, stream, route.Headers);
                return;
            }

            // Encoded first because Content-Length counts bytes, not characters: "é" is one
            // character but two bytes.
            var body = Encoding.UTF8.GetBytes(route.Body);
            var head = new StringBuilder($"HTTP/1.1 {route.Status} {route.Reason}\r\n");
            foreach (var (name, value) in route.Headers)
                head.Append($"{name}: {value}\r\n");
            head.Append($"Content-Type: text/plain; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token);
            await stream.WriteAsync(body, _stop.Token);
            client.Dispose();
        }
        catch (Exception ex) when (ex is IOException or OperationCanceledException or ObjectDisposedException)
        {
        }
    }
}
