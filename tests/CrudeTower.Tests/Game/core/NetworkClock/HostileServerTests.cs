/*
 * Starts the game with the real HTTP client against a local server that sends oversized bodies or
 * control characters. The reply is set before StartGame, as the game begins its requests from
 * there; RunUntil then runs frames until the outcome shows. The results are read from the log, the
 * reachability state and the network clock. xUnit makes a new instance for each test case, so
 * server, client and request count start afresh.
 */
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.UI.Services.RemoteConfig;
using CrudeTower.Platform.Http;

namespace CrudeTower.Tests.Game.Core.NetworkClock;

/// <summary>The game against servers on the loopback address that answer what no honest server would.</summary>
public sealed class HostileServerTests : IDisposable
{
    /// <summary>
    /// Has to stay above IHttpClient.DefaultMaxBodyBytes, the limit named in the expected warning,
    /// or the body would not be refused.
    /// </summary>
    private const long HundredMegabytes = 100L * 1024 * 1024;

    private static readonly DateTime ServerTime = new(2026, 7, 1, 9, 30, 0, DateTimeKind.Utc);

    private readonly LoopbackHttpServer _server = new();
    private readonly SystemHttpClient _http = new(TimeSpan.FromSeconds(5));

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    [Theory]
    [InlineData("a 100 MB body, announced")]
    [InlineData("a 100 MB body, unannounced")]
    public void A_remote_configuration_too_long_to_read_is_refused_yet_the_game_stays_online(string reply)
    {
        // Tests for the longer word because both case names end in "announced". An endless body
        // has no total size to check beforehand, so it can only be refused by counting while
        // reading.
        var config = reply.EndsWith("unannounced", StringComparison.Ordinal)
            ? LoopbackHttpServer.Reply.WithBody("") with { EndlessBody = true }
            : LoopbackHttpServer.Reply.Huge(HundredMegabytes);
        // One server plays both parts: /config gets the oversized body and any other path a valid
        // date, so the clock can still succeed.
        _server.RespondTo = (path, _) => path == "/config" ? config : LoopbackHttpServer.Reply.WithDate(ServerTime);
        var settings = new Dictionary<string, string> { [RemoteConfigSettings.UrlSetting] = _server.UrlOf("/config") };
        using var game = new GameTestHost(http: _http, clockUrl: _server.Url, settings: settings).StartGame();

        // The fetch counts as completed when it is refused, too; otherwise this wait would run
        // out.
        Assert.True(game.RunUntil(() => game.Game.remoteConfigHandler.RemoteFetchCompleted, realSeconds: 60));

        Assert.True(game.Logs.Contains(LogLevel.Warning, $"RemoteConfigHandler ERROR: the response body is longer than {IHttpClient.DefaultMaxBodyBytes} bytes"));
        // Checked before and after the network time arrives, so that neither the refusal nor what
        // follows it marks the game as offline.
        Assert.True(game.Reachability.IsOnline);
        Assert.True(game.RunUntil(() => game.Game.HasTimeFromInternet));
        Assert.True(game.Reachability.IsOnline);
    }

    [Theory]
    [InlineData("a status line of escape sequences")]
    [InlineData("a date header of escape sequences")]
    [InlineData("garbage that differs every time")]
    public void What_a_server_sent_reaches_the_log_without_its_control_characters_and_a_repeated_failure_once(string reply)
    {
        // Terminal sequences that set the window title, clear the screen and move the cursor to
        // the top left.
        const string retitleAndClear = "\u001b]0;owned\u0007\u001b[2J\u001b[H";
        // The last case puts the request number into the text, so leaving out repeated warnings
        // cannot depend on two failures reading the same.
        _server.Respond = n => reply switch
        {
            "a status line of escape sequences" => LoopbackHttpServer.Reply.NoDate() with { StatusLine = retitleAndClear },
            "a date header of escape sequences" => LoopbackHttpServer.Reply.WithDateText(retitleAndClear + " tomorrow"),
            _ => LoopbackHttpServer.Reply.NoDate() with { StatusLine = $"\u001b[{n}m garbage {n} \r\u0008" },
        };
        using var game = new GameTestHost(http: _http, clockUrl: _server.Url).StartGame();

        // A retry goes out only once the failure before it was handled: four requests, three failures seen.
        Assert.True(game.RunUntil(() => _server.RequestCount >= 4, realSeconds: 60, frameSeconds: 0.1f), reply);

        var warnings = game.Logs.Lines.Where(l => l.Message.StartsWith("No network time from", StringComparison.Ordinal)).ToList();
        var warning = Assert.Single(warnings);
        // The escape character must appear as the four visible characters \x1B, so the log still
        // shows what was sent.
        Assert.Contains("\\x1B", warning.Message);
        Assert.DoesNotContain(game.Logs.Lines, l => l.Message.Any(char.IsControl));
    }
}
