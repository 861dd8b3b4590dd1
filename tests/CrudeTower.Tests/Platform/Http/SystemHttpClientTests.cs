/*
 * Runs SystemHttpClient against a real loopback server and checks what a finished request reports:
 * status, body, headers, error and failure kind. A test sets up a path, calls Get or GetHeaders,
 * waits in Poll until the request is done, and then asserts. Failures arrive as state on the
 * request, never as exceptions the tests must catch. Two tests also watch the server's byte
 * counter to see that the client really hung up.
 */
using CrudeTower.Platform.Http;

namespace CrudeTower.Tests.Platform.Http;

public sealed class SystemHttpClientTests : IDisposable
{
    private readonly LoopbackHttpServer _server = new();
    private readonly SystemHttpClient _client = new(TimeSpan.FromSeconds(5));

    public void Dispose()
    {
        _client.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void ASuccessfulGetGivesTheBodyAndTheHeaders()
    {
        _server.Route("/time", 200, "OK", "body text é", ("Date", "Tue, 15 Nov 1994 08:12:31 GMT"), ("X-Note", "a"), ("X-Note", "b"));

        var request = _client.Get(_server.Url("/time"));
        Assert.False(request.Succeeded);
        Poll(request);

        Assert.True(request.Succeeded);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("body text é", request.Text);
        Assert.Equal("", request.Error);
        Assert.Equal("Tue, 15 Nov 1994 08:12:31 GMT", request.GetHeader("date"));
        Assert.Equal("Tue, 15 Nov 1994 08:12:31 GMT", request.GetHeader("DATE"));
        // X-Note was sent twice, as "a" and "b", and the values are joined with a comma and a
        // space.
        Assert.Equal("a, b", request.GetHeader("x-note"));
        Assert.StartsWith("text/plain", request.GetHeader("Content-Type"));
        Assert.Null(request.GetHeader("X-Absent"));
    }

    [Fact]
    public void ANotFoundIsAFailureThatKeepsItsStatusAndBody()
    {
        var request = _client.Get(_server.Url("/missing"));
        Poll(request);

        Assert.False(request.Succeeded);
        Assert.Equal(404, request.StatusCode);
        Assert.Equal("no such page", request.Text);
        // The path was never routed, so the server's 404 default answers, and the error is built
        // from its status and reason.
        Assert.Equal("HTTP 404 Not Found", request.Error);
    }

    [Fact]
    public void ARefusedConnectionIsAFailureWithoutAStatus()
    {
        var request = _client.Get($"http://127.0.0.1:{LoopbackHttpServer.ClosedPort()}/time");
        Poll(request);

        Assert.False(request.Succeeded);
        // Status 0 means that no answer came, unlike the 404 above, which keeps its number.
        Assert.Equal(0, request.StatusCode);
        Assert.NotEmpty(request.Error);
        Assert.Equal("", request.Text);
        Assert.Null(request.GetHeader("Date"));
    }

    [Fact]
    public void AServerThatNeverAnswersTimesOut()
    {
        _server.Silent("/hang");
        // A client of its own with a 300 ms limit, which the error shows as 0.3 s; the shared one
        // would take 5 seconds.
        using var impatient = new SystemHttpClient(TimeSpan.FromMilliseconds(300));

        var request = impatient.Get(_server.Url("/hang"));
        Poll(request);

        Assert.False(request.Succeeded);
        Assert.Equal("timed out after 0.3 s", request.Error);
    }

    [Fact]
    public void ABodyThatNeverEndsIsCutOffAtTheLimitWithAClearError()
    {
        _server.Endless("/flood");

        // 1024 * 1024 is the 1048576 named in the error.
        var request = _client.Get(_server.Url("/flood"), maxBodyBytes: 1024 * 1024);
        Poll(request);

        Assert.False(request.Succeeded);
        Assert.Equal("the response body is longer than 1048576 bytes", request.Error);
        Assert.Equal("", request.Text);
        // Read up to the limit, then hung up: the server got no further than the socket buffers allow.
        Thread.Sleep(200);
        // Two samples 300 ms apart must agree; if the client were still reading, the count would
        // grow.
        var sent = _server.EndlessBytesSent;
        Thread.Sleep(300);
        Assert.Equal(sent, _server.EndlessBytesSent);
        // At least the limit must have been sent for the client to exceed it. The wide upper bound
        // leaves room for what the sockets buffered.
        Assert.InRange(sent, 1024 * 1024, 64L * 1024 * 1024);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void ABodyUpToTheLimitIsReadAndOneByteMoreIsRefused(int bodyBytes, bool read)
    {
        _server.Route("/sized", 200, "OK", new string('a', bodyBytes));

        var request = _client.Get(_server.Url("/sized"), maxBodyBytes: 10);
        Poll(request);

        // The limit is inclusive: 10 bytes pass a limit of 10, and 11 are refused with an empty
        // text rather than a shortened one.
        Assert.Equal(read, request.Succeeded);
        Assert.Equal(read ? new string('a', bodyBytes) : "", request.Text);
        Assert.Equal(read ? "" : "the response body is longer than 10 bytes", request.Error);
        // Refused or not, the server answered: its status stays.
        Assert.Equal(200, request.StatusCode);
        Assert.Equal(read ? HttpFailure.None : HttpFailure.BodyTooLong, request.FailureKind);
    }

    [Fact]
    public void AHeadersOnlyRequestEndsWithTheHeadersAndNeverReadsTheBody()
    {
        // The body never ends, so a client that tried to read it whole could not succeed.
        _server.Endless("/clock", ("Date", "Tue, 15 Nov 2022 08:12:31 GMT"));

        var request = _client.GetHeaders(_server.Url("/clock"));
        Poll(request);

        Assert.True(request.Succeeded, request.Error);
        Assert.Equal("Tue, 15 Nov 2022 08:12:31 GMT", request.GetHeader("date"));
        Assert.Equal("", request.Text);
        Thread.Sleep(200);
        var sent = _server.EndlessBytesSent;
        Thread.Sleep(300);
        Assert.Equal(sent, _server.EndlessBytesSent);
        // The lower bound is 0 because the client may hang up before the first chunk is written.
        Assert.InRange(sent, 0, 64L * 1024 * 1024);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not an address")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("/relative/path")]
    public void AnUnusableAddressFailsAtOnce(string url)
    {
        var request = _client.Get(url);

        // Checked without Poll: the request must already be done when Get returns.
        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        Assert.Contains("not an http or https address", request.Error);
    }

    [Fact]
    public void TheDefaultTimeoutIsTenSeconds()
    {
        using var client = new SystemHttpClient();

        Assert.Equal(TimeSpan.FromSeconds(10), client.Timeout);
    }

    // Stands in for a routine that looks at the request once per frame.
    private static void Poll(HttpRequest request)
    {
        // 20 seconds is well beyond the client timeouts used here (5 s and 0.3 s), so reaching it
        // means that the request failed to finish even by timing out.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!request.IsDone)
        {
            Assert.True(DateTime.UtcNow < deadline, "The request never finished.");
            Thread.Sleep(5);
        }
    }
}
