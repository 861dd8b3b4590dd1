/*
 * Runs the network clock over real HTTP against a local server and checks what its date sets off.
 * The first usable Date header sets the clock, and once start-up has finished it also lets the
 * season engine, crash reporting and cloud save start, in that order. A failed request leaves them
 * waiting and is tried again 5 seconds later. The tests set the server's reply first, then run
 * frames with RunUntil or Run and follow the services through their log messages. Replies arrive
 * in real time, so conditions are waited for and times are checked as ranges.
 */
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Core.Badges;
using CrudeTower.Game.Leaderboard.Season;
using CrudeTower.Game.UI;
using CrudeTower.Game.UI.Services;
using CrudeTower.Platform.Http;

namespace CrudeTower.Tests.Game.Core.NetworkClock;

/// <summary>The network clock against a real HTTP server on the loopback address.</summary>
public sealed class NetworkClockTests : IDisposable
{
    private static readonly DateTime ServerTime = new(2026, 7, 1, 9, 30, 0, DateTimeKind.Utc);

    private readonly LoopbackHttpServer _server = new();
    private readonly SystemHttpClient _http = new(TimeSpan.FromSeconds(5));

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    private GameTestHost Game(bool testMode = false) => new(testMode, _http, _server.Url);

    /// <summary>
    /// Counts the start message rather than looking for it, so a second start would be noticed as
    /// well.
    /// </summary>
    private static int LeaderboardStarts(GameTestHost game) => game.Logs.Lines.Count(l => l.Message == "Season engine started");

    [Fact]
    public void A_date_header_sets_the_clock_and_the_waiting_services_start_in_order()
    {
        _server.Respond = _ => LoopbackHttpServer.Reply.WithDate(ServerTime);
        using var game = Game().StartGame();

        // Cloud save is the last of the three to start, so once its message is there the order can
        // be checked.
        Assert.True(game.RunUntil(() => game.Logs.Lines.Any(l => l.Message == "Cloud save initialised")));

        Assert.True(game.Game.HasTimeFromInternet);
        // The clock goes on ticking while frames run, so it may be slightly ahead of the server's
        // time.
        Assert.InRange(game.Game.InternetDateTime, ServerTime, ServerTime.AddSeconds(2));
        Assert.Equal(DateTimeKind.Utc, game.Game.InternetDateTime.Kind);
        var order = game.Logs.Lines.Select(l => l.Message).Where(m => m is "Season engine started" or "Crash reporting is initialised" or "Cloud save initialised").ToList();
        Assert.Equal(new[] { "Season engine started", "Crash reporting is initialised", "Cloud save initialised" }, order);
        Assert.True(game.Game.LeaderboardDataHandler.initialised);
        // Ten seconds is twice the retry delay: after a success no further request may go out and
        // no service may start again.
        game.Run(10, 0.5f);
        Assert.Equal(1, _server.RequestCount);
        Assert.Equal(1, LeaderboardStarts(game));
    }

    [Theory]
    [InlineData("no date header")]
    [InlineData("unreadable date")]
    [InlineData("no response")]
    [InlineData("a date in the year 9999")]
    public void Without_a_usable_date_nothing_waits_past_start_up_and_a_new_request_follows_5_seconds_later(string failure)
    {
        var failing = true;
        // The reply is chosen anew for each request, so clearing the flag later mends the server
        // in the middle of the test.
        _server.Respond = _ => failing
            ? failure switch
            {
                "no date header" => LoopbackHttpServer.Reply.NoDate(),
                "unreadable date" => LoopbackHttpServer.Reply.WithDateText("tomorrow at noon"),
                "a date in the year 9999" => LoopbackHttpServer.Reply.WithDateText("Fri, 31 Dec 9999 23:59:59 GMT"),
                _ => LoopbackHttpServer.Reply.Dropped(),
            }
            : LoopbackHttpServer.Reply.WithDate(ServerTime);
        using var game = Game().StartGame();

        Assert.True(game.RunUntil(() => game.Logs.Contains(LogLevel.Warning, "No network time from")));
        // Taken after the failure was handled, so any increase from here on is a retry.
        var requests = _server.RequestCount;
        var failedAt = game.Host.Clock.Time;
        // Stays below the 5 s delay, so neither a retry nor a service start may happen yet.
        game.Run(4.5, 0.1f);
        Assert.False(game.Game.HasTimeFromInternet);
        Assert.Equal(0, LeaderboardStarts(game));
        Assert.False(game.Logs.Contains(LogLevel.Info, "Crash reporting is initialised"));
        Assert.Equal(requests, _server.RequestCount);

        failing = false;
        Assert.True(game.RunUntil(() => game.Game.HasTimeFromInternet, frameSeconds: 0.1f));
        Assert.True(_server.RequestCount > requests);
        // The 0.2 s allows for two frames of 0.1 s, as both the failure and the success are only
        // noticed on a frame.
        Assert.True(game.Host.Clock.Time - failedAt >= 5 - 0.2);
        Assert.True(game.RunUntil(() => LeaderboardStarts(game) == 1));
    }

    [Fact]
    public void A_date_from_a_response_whose_body_never_ends_is_read_without_reading_the_body()
    {
        // The headers arrive but the body never finishes, so a client that waited for the whole
        // reply would not get the date.
        _server.Respond = _ => LoopbackHttpServer.Reply.WithDate(ServerTime) with { EndlessBody = true };
        using var game = Game().StartGame();

        Assert.True(game.RunUntil(() => game.Game.HasTimeFromInternet));
        Assert.InRange(game.Game.InternetDateTime, ServerTime, ServerTime.AddSeconds(2));
        // The client hung up: the server stops with what the socket buffers took, not gigabytes.
        Assert.True(SpinWait.SpinUntil(() => _server.EndlessBodiesEnded == 1, TimeSpan.FromSeconds(10)), "the body was still being read");
        Assert.InRange(_server.BodyBytesSent, 0, 64L * 1024 * 1024);
    }

    [Fact]
    public void A_server_error_page_still_carries_the_servers_date()
    {
        // The status does not matter to the clock: a 503 reply with a valid Date header is as good
        // as a 200.
        _server.Respond = _ => LoopbackHttpServer.Reply.WithDate(ServerTime, status: 503);
        using var game = Game().StartGame();

        Assert.True(game.RunUntil(() => game.Game.HasTimeFromInternet));
        Assert.InRange(game.Game.InternetDateTime, ServerTime, ServerTime.AddSeconds(2));
    }

    [Fact]
    public void Test_mode_takes_the_device_clock_yet_waits_for_a_date_header_before_the_services_start()
    {
        var failing = true;
        _server.Respond = _ => failing ? LoopbackHttpServer.Reply.Dropped() : LoopbackHttpServer.Reply.WithDate(ServerTime);
        using var game = Game(testMode: true).StartGame();

        Assert.True(game.RunUntil(() => game.Logs.Contains(LogLevel.Warning, "No network time from")));
        Assert.False(game.Game.HasTimeFromInternet);
        // Even with the request failed, test mode shows the device's time. The clock moves in
        // whole seconds and so may lag a little behind it.
        Assert.InRange(game.Game.InternetDateTime, game.DeviceClock.UtcNow.AddSeconds(-2), game.DeviceClock.UtcNow);
        game.Run(1);
        // Having a time to show is not enough: the services wait for a date header in test mode
        // too.
        Assert.Equal(0, LeaderboardStarts(game));

        failing = false;
        Assert.True(game.RunUntil(() => LeaderboardStarts(game) == 1, frameSeconds: 0.1f));
        Assert.True(game.Game.HasTimeFromInternet);
        // The server said July; test mode keeps to the device's own clock.
        Assert.InRange(game.Game.InternetDateTime, game.DeviceClock.UtcNow.AddSeconds(-2), game.DeviceClock.UtcNow);
    }

    [Fact]
    public void A_date_read_before_start_up_has_finished_starts_the_clock_but_nothing_that_waits_for_start_up()
    {
        _server.Respond = _ => LoopbackHttpServer.Reply.WithDate(ServerTime);
        // The steps of a start are done by hand here instead of calling StartGame, so that a
        // service can be removed before start-up reaches it.
        using var game = Game();
        CrudeTower.Game.GameEntry.Configure(game.Host);
        game.Host.Scenes.LoadNow(CrudeTower.Game.GameEntry.GameScene);
        // A start-up that cannot finish: the badges' object is missing, so start-up stops at that step.
        game.Host.Services.Remove<IndicatorManager>();

        Assert.True(game.RunUntil(() => game.Game.HasTimeFromInternet));
        var time = game.Game.InternetDateTime;
        // Twelve frames of 0.25 s add up to exactly 3 s without rounding, so the clock must move
        // by 3 whatever remainder it carried.
        game.Run(3, 0.25f);

        Assert.False(game.Game.initialise);
        Assert.True(game.Logs.Contains(LogLevel.Error, "Start-up stopped at \"upgrade badges\""));
        Assert.Equal(time.AddSeconds(3), game.Game.InternetDateTime);
        // The date has arrived, but start-up has not finished; the services need both.
        Assert.Equal(0, LeaderboardStarts(game));
    }
}
