/*
 * Covers the network clock's counting of frame time and pauses, the reading of HTTP dates, the
 * frame rate text and the 7-day no-ads benefit. The host's fake HTTP client answers the clock's
 * address, so a test controls the network time through the Date header or makes the request fail.
 * A changed answer takes effect at the next request, which follows a Restart or the retry after a
 * failure. Some frames have to run afterwards before the game has handled the reply.
 */
using CrudeTower.Game.Core.NetworkClock;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Tests.Game.Core.NetworkClock;

/// <summary>The network clock's own arithmetic and the temporary no-ads benefit, on the scripted network.</summary>
public class InternetClockTests
{
    [Fact]
    public void The_clock_ticks_whole_seconds_of_frame_time_and_carries_the_rest()
    {
        using var game = new GameTestHost().StartGame();
        var start = game.Game.InternetDateTime;
        Assert.Equal(GameTestHost.StartUtc, start);
        // The start-up frame is already in the carried remainder. It keeps the sums below slightly
        // above whole seconds, so float rounding cannot lose a tick.
        Assert.Equal(GameTestHost.FrameSeconds, game.Game.elapsed);

        // 0.6 + 0.5 makes 1.1 s: one tick, with 0.1 s carried on.
        game.Frame(0.6f);
        game.Frame(0.5f);
        Assert.Equal(start.AddSeconds(1), game.Game.InternetDateTime);

        // The 0.1 s (and the start-up frame) carried over: 0.9 s more completes the next second.
        game.Frame(0.9f);
        Assert.Equal(start.AddSeconds(2), game.Game.InternetDateTime);

        // 600 frames of 0.1 s are 60 s, on top of the 2 already counted.
        game.Frames(600, 0.1f);
        Assert.Equal(start.AddSeconds(62), game.Game.InternetDateTime);
    }

    [Fact]
    public void A_long_frame_moves_the_clock_by_all_its_whole_seconds()
    {
        using var game = new GameTestHost().StartGame();
        var before = game.Game.InternetDateTime;
        var carried = game.Game.elapsed;

        game.Frame(3.5f);

        // With less than half a second carried, a 3.5 s frame gives three ticks at once, not one
        // tick per frame.
        Assert.Equal(before.AddSeconds(Math.Floor(carried + 3.5f)), game.Game.InternetDateTime);
    }

    [Fact]
    public void A_pause_moves_the_clock_on_by_the_real_seconds_spent_away()
    {
        using var game = new GameTestHost().StartGame();
        var before = game.Game.InternetDateTime;

        game.Host.SetPaused(true);
        game.Host.SetPaused(false, secondsAway: 90.5);

        // Time away is added with its fraction, unlike frame time, which moves the clock in whole
        // seconds.
        Assert.Equal(before.AddSeconds(90.5), game.Game.InternetDateTime);
        // The time away is used up, so it cannot be added a second time.
        Assert.Equal(0, game.Game.awaySecond);
    }

    [Fact]
    public void Without_network_time_the_clock_neither_ticks_nor_takes_the_pause()
    {
        var game = new GameTestHost();
        // The failure has to be set before StartGame, since the first request goes out during the
        // start.
        game.FakeHttp!.Fail(GameTestHost.ScriptedClockUrl, "offline");
        using (game.StartGame())
        {
            game.Run(2);
            game.Host.SetPaused(true);
            game.Host.SetPaused(false, secondsAway: 30);

            Assert.False(game.Game.HasTimeFromInternet);
            // The clock stays at the default DateTime, and the 30 s away are dropped, not kept for
            // later.
            Assert.Equal(default, game.Game.InternetDateTime);
            Assert.Equal(0, game.Game.awaySecond);
        }
    }

    [Fact]
    public void The_clock_address_is_the_setting_with_an_always_reachable_https_default()
    {
        using var game = new GameTestHost().StartGame();

        Assert.Equal(GameTestHost.ScriptedClockUrl, Assert.Single(game.FakeHttp!.RequestedUrls));
        Assert.StartsWith("https://", NetworkClockSettings.DefaultUrl, StringComparison.Ordinal);
        // Parsed with no arguments and a lookup that finds nothing, so only the default can be the
        // result.
        Assert.Equal(NetworkClockSettings.DefaultUrl, NetworkClockSettings.Url(CrudeTower.Platform.Settings.GameSettings.Parse(Array.Empty<string>(), null, _ => null)));
    }

    [Theory]
    [InlineData("Sun, 06 Nov 2022 08:49:37 GMT")]
    [InlineData("Sunday, 06-Nov-22 08:49:37 GMT")]
    [InlineData("Sun Nov  6 08:49:37 2022")]
    public void The_three_http_date_forms_read_as_universal_time(string header)
    {
        Assert.True(HttpDate.TryParse(header, out var utc));
        Assert.Equal(new DateTime(2022, 11, 6, 8, 49, 37, DateTimeKind.Utc), utc);
        // DateTime equality ignores the kind, so the line above would also pass for a local or
        // unspecified time.
        Assert.Equal(DateTimeKind.Utc, utc.Kind);
    }

    /// <summary>
    /// The years 2000 to 2199 are accepted, both included; these are the first and the last second
    /// of that range.
    /// </summary>
    [Theory]
    [InlineData("Sat, 01 Jan 2000 00:00:00 GMT", 2000)]
    [InlineData("Tue, 31 Dec 2199 23:59:59 GMT", 2199)]
    public void Dates_at_either_end_of_the_sane_range_are_taken(string header, int year)
    {
        Assert.True(HttpDate.TryParse(header, out var utc));
        Assert.Equal(year, utc.Year);
    }

    /// <summary>
    /// Besides missing and unreadable text, this covers a day that does not exist and the seconds
    /// just outside the range: the last of 1999 and the first of 2200.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("Sun, 31 Feb 2026 08:49:37 GMT")]
    [InlineData("Fri, 31 Dec 9999 23:59:59 GMT")]
    [InlineData("Wed, 01 Jan 2200 00:00:00 GMT")]
    [InlineData("Fri, 31 Dec 1999 23:59:59 GMT")]
    [InlineData("Thu, 01 Jan 1970 00:00:00 GMT")]
    public void Anything_else_is_no_date(string? header) => Assert.False(HttpDate.TryParse(header, out _));

    [Fact]
    public void In_test_mode_the_frame_rate_text_refreshes_every_0_7_seconds()
    {
        using var game = new GameTestHost(testMode: true).StartGame();
        Assert.Equal("FPS: 59", game.MainMenu.FpsText);

        // Half a second is short of 0.7 s, so the text stays. The next frame takes the total past
        // it and shows that frame's own rate, 1 / 0.25 = 4, not an average.
        game.Frame(0.5f);
        Assert.Equal("FPS: 59", game.MainMenu.FpsText);
        game.Frame(0.25f);
        Assert.Equal("FPS: 4", game.MainMenu.FpsText);
        // This frame alone would read 20, but the 0.7 s wait has begun again.
        game.Frame(0.05f);
        Assert.Equal("FPS: 4", game.MainMenu.FpsText);
    }

    [Fact]
    public void Outside_test_mode_there_is_no_frame_rate_text()
    {
        using var game = new GameTestHost().StartGame();
        game.Run(2);
        Assert.Equal("", game.MainMenu.FpsText);
    }

    [Fact]
    public void A_7_day_benefit_bought_with_network_time_ends_7_days_on_and_is_cleared_at_a_launch_after_that()
    {
        using var game = new GameTestHost().StartGame();
        game.Frame();

        // Setting the property also stores the end time, counted from the network time.
        game.Game.NoAdPurchasedTemp = true;

        Assert.Equal(GameTestHost.StartUtc.AddDays(7), game.Game.dateTimeHandler.GetDateTimeData(StoredKeys.NoAdPurchasedTempTime));
        game.Restart();
        game.Frames(2);
        Assert.True(game.Game.NoAdPurchasedTemp);

        // The server now gives the exact end, not a moment after it, and the benefit must already
        // count as over.
        game.FakeHttp!.Respond(GameTestHost.ScriptedClockUrl, 200, "", ("Date", GameTestHost.StartUtc.AddDays(7).ToString("r", System.Globalization.CultureInfo.InvariantCulture)));
        game.Restart();
        game.Frames(2);
        Assert.False(game.Game.NoAdPurchasedTemp);
    }

    [Fact]
    public void A_7_day_benefit_bought_before_the_network_time_is_known_gets_its_end_once_it_is()
    {
        var game = new GameTestHost();
        game.FakeHttp!.Fail(GameTestHost.ScriptedClockUrl, "offline");
        using (game.StartGame())
        {
            game.Game.NoAdPurchasedTemp = true;
            // A date is stored in parts under the key's name; a missing day part shows that no end
            // was written while the time was unknown.
            Assert.False(game.Store.HasKey(StoredKeys.NoAdPurchasedTempTime.Name + "dateTime.Day"));

            // The seven days run from the first known network time, five hours after the usual
            // start, because the time of purchase could not be known.
            var networkTime = GameTestHost.StartUtc.AddHours(5);
            game.FakeHttp.Respond(GameTestHost.ScriptedClockUrl, 200, "", ("Date", networkTime.ToString("r", System.Globalization.CultureInfo.InvariantCulture)));
            game.Restart();
            game.Frames(2);

            Assert.True(game.Game.NoAdPurchasedTemp);
            Assert.Equal(networkTime.AddDays(7), game.Game.dateTimeHandler.GetDateTimeData(StoredKeys.NoAdPurchasedTempTime));
            // Once the end is set the pending mark has to go, or a later start could set a new
            // end.
            Assert.False(game.Store.HasKey(StoredKeys.NoAdPurchasedTempPending.Name));
        }
    }

    [Fact]
    public void A_pending_benefit_also_gets_its_end_when_a_retry_brings_the_network_time_in_the_same_run()
    {
        var game = new GameTestHost();
        game.FakeHttp!.Fail(GameTestHost.ScriptedClockUrl, "offline");
        using (game.StartGame())
        {
            game.Game.NoAdPurchasedTemp = true;
            game.FakeHttp.Respond(GameTestHost.ScriptedClockUrl, 200, "", ("Date", GameTestHost.StartUtc.ToString("r", System.Globalization.CultureInfo.InvariantCulture)));

            // Long enough for the 5 s wait before a retry, plus a few frames to handle the reply.
            game.Run(5.5, 0.1f);

            Assert.True(game.Game.HasTimeFromInternet);
            Assert.True(game.Game.NoAdPurchasedTemp);
            Assert.Equal(GameTestHost.StartUtc.AddDays(7), game.Game.dateTimeHandler.GetDateTimeData(StoredKeys.NoAdPurchasedTempTime));
        }
    }

    [Fact]
    public void A_flag_left_without_an_end_or_a_pending_mark_is_cleared_once_the_network_time_is_known()
    {
        var game = new GameTestHost();
        // Only the bare flag is written. With no end and no pending mark there is nothing to count
        // from, so the benefit is not kept.
        game.Store.SetInt("NoAdPurchasedTemp", 1);
        using (game.StartGame())
        {
            game.Frames(2);
            Assert.False(game.Game.NoAdPurchasedTemp);
        }
    }
}
