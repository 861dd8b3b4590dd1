/*
 * Pins down how the scripted HTTP client and its requests behave, without any network. Answers are
 * set by address with Respond or Fail, then Get is called and the request inspected; with
 * HoldResponses on, ReleaseHeld must come before the request is done.
 */
using CrudeTower.Platform.Http;

namespace CrudeTower.Tests.Platform.Http;

public sealed class FakeHttpClientTests
{
    [Fact]
    public void ScriptedAddressesAnswerAndOthersFail()
    {
        var client = new FakeHttpClient();
        client.Respond("https://clock.test/", 200, "", ("Date", "Mon, 01 Jan 2024 00:00:00 GMT"));
        client.Fail("https://config.test/", "connection reset");

        var clock = client.Get("https://clock.test/");
        var config = client.Get("https://config.test/");
        // Nothing was scripted for this address, so it fails, yet it is still recorded in
        // RequestedUrls.
        var other = client.Get("https://other.test/");

        Assert.True(clock.Succeeded);
        Assert.Equal("Mon, 01 Jan 2024 00:00:00 GMT", clock.GetHeader("date"));
        Assert.Equal("connection reset", config.Error);
        Assert.Equal(0, config.StatusCode);
        Assert.False(other.Succeeded);
        Assert.Equal(new[] { "https://clock.test/", "https://config.test/", "https://other.test/" }, client.RequestedUrls);
    }

    [Fact]
    public void HeldRequestsStayPendingUntilReleased()
    {
        var client = new FakeHttpClient { HoldResponses = true };
        var request = client.Get("https://season.test/");
        // The answer is scripted after Get and still applies, because a held request gets its
        // outcome only on release.
        client.Respond("https://season.test/", 500, "oops");
        Assert.False(request.IsDone);

        client.ReleaseHeld();

        Assert.True(request.IsDone);
        Assert.Equal(500, request.StatusCode);
        Assert.Equal("HTTP 500", request.Error);
        Assert.Equal("oops", request.Text);
    }

    [Fact]
    public void TheFirstOutcomeOfARequestStands()
    {
        var request = new HttpRequest("https://x.test/");
        request.Complete(new HttpResponse(200, "first"));
        // A later failure must not overwrite the 200 that is already stored.
        request.Complete(HttpResponse.Failure("late"));

        Assert.Equal("first", request.Text);
        Assert.True(request.Succeeded);
    }
}
