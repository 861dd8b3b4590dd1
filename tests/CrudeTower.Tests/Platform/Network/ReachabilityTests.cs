/*
 * Checks how Reachability works out IsOnline from the requests sent through it. An HTTP answer
 * counts as online even when it is an error, while a connection that fails counts as offline. The
 * first test asks a loopback server with the real client. The ordering test uses a FakeHttpClient
 * that holds its responses, so the test itself decides which request ends first.
 */
using CrudeTower.Platform.Http;
using CrudeTower.Platform.Network;
using CrudeTower.Platform.Settings;
using CrudeTower.Tests.Platform.Http;

namespace CrudeTower.Tests.Platform.Network;

public sealed class ReachabilityTests : IDisposable
{
    private readonly LoopbackHttpServer _server = new();
    private readonly SystemHttpClient _http = new(TimeSpan.FromSeconds(5));

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    [Theory]
    [InlineData("a page", true)]
    [InlineData("a server error", true)]
    [InlineData("a closed port", false)]
    public void The_outcome_of_a_real_request_decides(string answer, bool online)
    {
        _server.Route("/ok", 200, "OK", "{}");
        // A 503 still proves that the network carried the request there and back, so it must count
        // as online.
        _server.Route("/broken", 503, "Service Unavailable", "down");
        var url = answer switch
        {
            "a page" => _server.Url("/ok"),
            "a server error" => _server.Url("/broken"),
            _ => $"http://127.0.0.1:{LoopbackHttpServer.ClosedPort()}/",
        };
        var reachability = new Reachability(_http);

        var request = reachability.Get(url);
        // The request finishes in the background, so the test polls IsDone; after five seconds
        // SpinUntil returns false and the test fails instead of hanging.
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(5)));

        Assert.Equal(online, reachability.IsOnline);
    }

    [Fact]
    public void The_latest_request_sent_that_has_ended_decides_and_an_older_late_one_does_not()
    {
        var network = new FakeHttpClient { HoldResponses = true };
        network.Respond("https://up.test/", 200, "");
        var reachability = new Reachability(network);
        // Before a request has ended there is no evidence either way, and online is the expected
        // starting value.
        Assert.True(reachability.IsOnline);

        var older = reachability.Get("https://down.test/");
        // No response was set up for down.test, so releasing it ends the request in failure.
        network.ReleaseHeld();
        Assert.False(reachability.IsOnline);

        var newer = reachability.Get("https://up.test/");
        // The newer request is sent but has not ended, so the older failure still decides.
        Assert.False(reachability.IsOnline);
        newer.Complete(new HttpResponse(200, ""));
        // This request already ended at ReleaseHeld, so completing it again must not change the
        // outcome.
        older.Complete(HttpResponse.Failure("ignored: already ended"));
        Assert.True(reachability.IsOnline);

        // Ended in the other order: the newer failure still wins over an older success.
        var slow = reachability.Get("https://up.test/");
        var fast = reachability.Get("https://down.test/");
        fast.Complete(HttpResponse.Failure("connection refused"));
        Assert.False(reachability.IsOnline);
        slow.Complete(new HttpResponse(200, ""));
        Assert.False(reachability.IsOnline);
    }

    [Fact]
    public void A_text_that_is_no_web_address_fails_without_saying_the_network_is_down()
    {
        var reachability = new Reachability(_http);

        var request = reachability.Get("");

        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        // The request failed because of its text, which says nothing about the network, so
        // IsOnline keeps its starting value.
        Assert.True(reachability.IsOnline);
    }

    [Fact]
    public void Forced_offline_sends_nothing_and_answers_offline()
    {
        var network = new FakeHttpClient();
        var settings = GameSettings.Parse(new[] { "--set", "forceOffline=true" }, null, _ => null);
        var reachability = Reachability.FromSettings(network, settings);

        var request = reachability.Get("https://config.test/");

        Assert.True(reachability.ForcedOffline);
        Assert.False(reachability.IsOnline);
        Assert.True(request.IsDone);
        // Status 0 means that no HTTP answer was received; the reason is given in Error instead.
        Assert.Equal(0, request.StatusCode);
        Assert.Contains("forceOffline", request.Error);
        Assert.Empty(network.RequestedUrls);
        Assert.False(Reachability.FromSettings(network, GameSettings.Parse(Array.Empty<string>(), null, _ => null)).ForcedOffline);
    }
}
