/*
 * Follows the season engine through whole games: building a season from the downloaded document,
 * moving the rivals at a later launch, and clearing a handled season to make way for the next.
 * SeasonGame starts a game with a served document, and RelaunchAfter moves the clock and starts it
 * again from what was saved. Rivals and Balances read the board before and after, so the tests
 * compare its state across launches. Earnings reach the engine as a session sum, which a move uses
 * up, and a week sum, which lasts until the season is cleared.
 */
using System.Numerics;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Leaderboard.Season;

namespace CrudeTower.Tests.Game.Leaderboard.Season;

public class SeasonEngineTests
{
    /// <summary>
    /// The board's list also holds the player's own entry, with type NONE, which is left out here.
    /// </summary>
    private static IReadOnlyList<BotLeaderboardData> Rivals(GameTestHost game) =>
        game.Board().botLeaderboardDatas.Where(e => e.BotType != EBotType.NONE).ToList();

    /// <summary>
    /// ToArray copies the texts at once, so a "before" taken this way is unaffected by later moves.
    /// </summary>
    private static string[] Balances(GameTestHost game) => Rivals(game).Select(r => r.BotCurrentBalance).ToArray();

    [Fact]
    public void A_new_season_holds_the_tiers_rivals_type_by_type_in_this_week_with_its_reward_rows()
    {
        using var game = SeasonGame.Start();
        var engine = game.Engine();

        Assert.True(engine.HasLeaderboardData);
        Assert.True(engine.dataProcessed);
        Assert.Equal(99, engine.TotalBots);
        Assert.Equal(0, engine.LeaderboardSessionCount);
        // The reference start is a Monday in January; the game's network time is Monday 9 March 14:05.
        Assert.Equal(new DateTime(2026, 3, 9), game.Game.dateTimeHandler.GetDateTimeData(StoredKeys.LeaderboardDataStartDay));
        // Seasons follow one another from the reference start: nine weeks after 5 January is 9
        // March, and that season ends a week later.
        Assert.Equal(new DateTime(2026, 3, 16), game.Game.dateTimeHandler.GetDateTimeData(StoredKeys.LeaderboardDataEndDay));
        var types = Rivals(game).Select(r => r.BotType).ToArray();
        // Rivals are stored type by type: 0 to 24 are NOOB, 25 to 44 PATIENT and 90 to 98
        // FRIENDLY. Later tests rely on these positions.
        Assert.Equal(Enumerable.Repeat(EBotType.NOOB, 25).Concat(Enumerable.Repeat(EBotType.PATIENT, 20)), types.Take(45));
        Assert.Equal(Enumerable.Repeat(EBotType.FRIENDLY, 9), types.Skip(90));
        // The bounds work out as 1,000 earned per second, ten taps of 100: 300 seconds give
        // 300,000 and 21,600 seconds give 21,600,000.
        Assert.All(Rivals(game), r =>
        {
            Assert.Equal(r.BotStartBalance, r.BotCurrentBalance);
            // A tap earns 100, nothing per second: the level-1 tier gives 300 to 21,600 seconds of taps.
            Assert.InRange(r.CurrentBalance, new BigInteger(300_000), new BigInteger(21_600_000));
            Assert.NotNull(r.BotFlagSprite);
            Assert.NotNull(r.BotAvatarSprite);
        });
        // With 99 distinct names among 99 rivals, no name may be drawn twice.
        Assert.Equal(99, Rivals(game).Select(r => r.BotFullName).Distinct().Count());
        var player = game.Board().botLeaderboardDatas.Last();
        Assert.Equal(EBotType.NONE, player.BotType);
        // The player is stored after the rivals, whose indexes run from 0 to 98.
        Assert.Equal(99, player.saveIndex);
        // There are four reward rows, since ranks 4 to 10 share the last one.
        for (var rank = 1; rank <= 4; rank++)
        {
            var row = new RewardData(game.Save, rank);
            Assert.InRange(row.RewardTypeIndex, 1, 3);
            Assert.InRange(row.Percent, 5, 150);
        }
    }

    [Fact]
    public void The_same_seed_draws_the_same_rivals()
    {
        using var first = SeasonGame.Start();
        using var second = SeasonGame.Start();

        // Compares two fresh games with each other, not with fixed names, so a change in the order
        // of the draws passes here as long as both games make it.
        Assert.Equal(Rivals(first).Select(r => r.BotFullName), Rivals(second).Select(r => r.BotFullName));
        Assert.Equal(Balances(first), Balances(second));
        Assert.Equal(Rivals(first).Select(r => r.BotAvatarSprite), Rivals(second).Select(r => r.BotAvatarSprite));
    }

    [Fact]
    public void With_nothing_earned_yet_every_rival_starts_at_1_never_at_0()
    {
        // Zero factors together with zero earnings would give a start balance of 0, which the
        // ranking sorts first. The engine therefore raises it to 1. Tier index 2 is the one a
        // level-1 player gets.
        var document = SeasonDocumentTests.Broken("$.botLeaderboardData[2].passiveXY=[\"0\", \"0\"]");
        using var game = SeasonGame.Start(document, save: s => s.SetString("tatalreput", "0"));

        Assert.All(Rivals(game), r => Assert.Equal("1", r.BotStartBalance));
    }

    [Fact]
    public void Only_a_launch_15_minutes_after_the_last_quit_moves_the_rivals_by_shares_of_the_session_sum()
    {
        using var game = SeasonGame.Start();
        // With forLeaderboard set, the amount goes into both the session sum and the week sum.
        game.Ledger.UpdateCurrency(5_000_000, addition: true, forLevel: false, forLeaderboard: true);
        var before = Balances(game);

        // Five minutes is below the limit: the launch is counted, but the rivals stay put and the
        // session sum is kept for the next move.
        game.RelaunchAfter(TimeSpan.FromMinutes(5));
        Assert.Equal(1, game.Engine().LeaderboardSessionCount);
        Assert.True(game.Engine().belowCalculationTime);
        Assert.Equal(before, Balances(game));
        Assert.Equal(new BigInteger(5_000_000), game.Ledger.leaderboardSessionCurrency);

        // Twenty minutes is past the limit, so the rivals move and the session sum drops to 0,
        // while the week sum keeps its 5,000,000.
        game.RelaunchAfter(TimeSpan.FromMinutes(20));
        Assert.Equal(2, game.Engine().LeaderboardSessionCount);
        Assert.Equal(BigInteger.Zero, game.Ledger.leaderboardSessionCurrency);
        Assert.Equal(new BigInteger(5_000_000), game.Ledger.leaderboardWeekCurrency);
        var after = Rivals(game);
        Assert.Contains(after, r => r.BotCurrentPercent.StartsWith('+') || r.BotCurrentPercent.StartsWith('-'));
        Assert.All(after, r => Assert.Matches(@"^([+-]\d+|0)$", r.BotCurrentPercent));
        // At least one falling rival has reached the lowest balance, 1.
        Assert.Contains(after, r => r.CurrentBalance == 1);
        // The season began today, an even day: the alternate-day rivals show their draw but keep their balance.
        var patient = after.Where(r => r.BotType == EBotType.PATIENT).ToList();
        Assert.Contains(patient, r => r.BotCurrentPercent != "0");
        // Skipping the 25 NOOB entries leaves the 20 PATIENT ones at the front.
        Assert.Equal(before.Skip(25).Take(20), patient.Select(r => r.BotCurrentBalance));
        // A mover's new balance is its old one (the week sum for the friendly ones) plus or minus its share of 5,000,000.
        for (var i = 0; i < after.Count; i++)
        {
            // Old and new balances are paired by position, which works because the rivals keep
            // their stored order across launches.
            var r = after[i];
            var percent = r.BotCurrentPercent == "0" ? 0 : int.Parse(r.BotCurrentPercent[1..], System.Globalization.CultureInfo.InvariantCulture);
            // Works out the share without its sign and applies the sign last: "+20" gives
            // 5,000,000 × 20 / 100 = 1,000,000, and "-20" gives the same amount downwards.
            var delta = 5_000_000 * percent / 100 * (r.BotCurrentPercent.StartsWith('-') ? -1 : 1);
            var old = BigInteger.Parse(before[i], System.Globalization.CultureInfo.InvariantCulture);
            // A draw of 0 must leave the balance untouched, also for friendly rivals, whose basis
            // would otherwise be the week sum.
            if (percent == 0)
            {
                Assert.Equal(old, r.CurrentBalance);
                continue;
            }

            var basis = r.BotType == EBotType.FRIENDLY ? new BigInteger(5_000_000) : old;
            // A fall past 0 stops at 1; a rival whose type did not apply the move keeps its basis.
            var moved = BigInteger.Max(BigInteger.One, basis + delta);
            Assert.True(r.CurrentBalance == moved || r.CurrentBalance == basis, $"rival {i} ({r.BotType}) {r.BotCurrentPercent}: {before[i]} -> {r.BotCurrentBalance}");
        }
    }

    /// <summary>
    /// The tier has 25 NOOB rivals. A range of [2, 2] moves exactly two, while an upside-down
    /// range, [0, 0] or one above 25 moves them all. With a speed of [0, 0] the drawn percentage is
    /// 0, so none counts as moved.
    /// </summary>
    [Theory]
    [InlineData("[3, 2]", "[10, 30]", 25)]
    [InlineData("[0, 0]", "[10, 30]", 25)]
    [InlineData("[2, 2]", "[10, 30]", 2)]
    [InlineData("[40, 50]", "[10, 30]", 25)]
    [InlineData("[3, 2]", "[0, 0]", 0)]
    public void The_active_range_draws_how_many_rivals_of_a_type_move_and_a_zero_speed_moves_none(string activeRange, string speed, int moving)
    {
        // Both speeds are set alike so that the result does not depend on which of the two applies
        // at this point of the season.
        var document = SeasonDocumentTests.Broken($"$.botLeaderboardData[2].activeRange.NOOB={activeRange};$.botsTypeData.NOOB.beforeSpeed={speed};$.botsTypeData.NOOB.afterSpeed={speed}");
        using var game = SeasonGame.Start(document);
        game.Ledger.UpdateCurrency(5_000_000, addition: true, forLevel: false, forLeaderboard: true);

        game.RelaunchAfter(TimeSpan.FromMinutes(20));

        var noobs = Rivals(game).Where(r => r.BotType == EBotType.NOOB).ToList();
        Assert.Equal(25, noobs.Count);
        // A moving rival draws 10 to 30 percent, so any text other than "0" marks one that was
        // picked.
        Assert.Equal(moving, noobs.Count(r => r.BotCurrentPercent != "0"));
    }

    [Fact]
    public void A_refused_download_keeps_the_stored_season_and_a_handled_season_then_waits_without_resetting_the_count()
    {
        using var game = SeasonGame.Start();
        var names = Rivals(game).Select(r => r.BotFullName).ToArray();

        // A season length of 0 days makes the served document one that parsing refuses.
        SeasonGame.Serve(game, SeasonDocumentTests.Broken("$.sessionEndDay=0"));
        game.RelaunchAfter(TimeSpan.FromHours(1));
        Assert.True(game.Logs.Contains(LogLevel.Error, "is refused"));
        Assert.False(game.Engine().hasJsonString);
        // The season comes from the save here, so it is processed even though no usable document
        // arrived.
        Assert.True(game.Engine().dataProcessed);
        Assert.Equal(names, Rivals(game).Select(r => r.BotFullName));

        // The season ends and its reward is handled; the next launch clears it but builds nothing from a broken document.
        game.Engine().PauseLeaderboard();
        // Pausing marks the season as over and resetting marks its reward as handled; together
        // they let the next launch clear it.
        game.Engine().ResetLeaderboard();
        game.RelaunchAfter(TimeSpan.FromDays(8));
        Assert.False(game.Engine().HasLeaderboardData);
        Assert.False(game.Engine().dataProcessed);
        // The count still has the 1 from the relaunch an hour in. It goes back to 0 when a new
        // season is built, not when the old one is cleared.
        Assert.Equal(1, game.Engine().LeaderboardSessionCount);
        Assert.Equal(BigInteger.Zero, game.Ledger.leaderboardWeekCurrency);

        SeasonGame.Serve(game, SeasonDocumentTests.BuiltIn().ToJsonString());
        game.RelaunchAfter(TimeSpan.FromMinutes(1));
        Assert.True(game.Engine().HasLeaderboardData);
        Assert.Equal(0, game.Engine().LeaderboardSessionCount);
        // The clock now stands at 17 March, so the new season is the week that began on 16 March.
        Assert.Equal(new DateTime(2026, 3, 16), game.Game.dateTimeHandler.GetDateTimeData(StoredKeys.LeaderboardDataStartDay));
    }

    [Fact]
    public void A_failed_download_is_logged_and_the_stored_season_still_loads()
    {
        using var game = SeasonGame.Start();
        // A failed request is logged as a warning, unlike a refused document, which is logged as
        // an error.
        game.FakeHttp!.Fail(SeasonGame.DocumentUrl, "connection refused");

        game.RelaunchAfter(TimeSpan.FromHours(2));

        Assert.True(game.Logs.Contains(LogLevel.Warning, "ERROR: connection refused"));
        Assert.True(game.Engine().CanShowGlobalLeaderboard);
        Assert.Equal(99, Rivals(game).Count);
    }

    [Fact]
    public void A_season_whose_end_is_now_is_not_created_and_nothing_is_stored()
    {
        // The reference start a whole number of weeks before now: the rolled season ends exactly now.
        var document = SeasonDocumentTests.Broken("$.startDay={\"day\": 2, \"month\": 3, \"year\": 2026, \"hour\": 14, \"minute\": 5}");
        // 2 March 14:05 plus seven days is 9 March 14:05, the very minute the game starts.
        using var game = SeasonGame.Start(document, now: new DateTime(2026, 3, 9, 14, 5, 0, DateTimeKind.Utc));

        // The document did arrive and was accepted, so the missing season is due to its end time.
        Assert.True(game.Engine().hasJsonString);
        Assert.False(game.Engine().HasLeaderboardData);
        Assert.False(game.Store.HasKey("LeaderboardDataRewardAvailable"));
    }

    [Fact]
    public void Minutes_mode_makes_half_hour_seasons_with_reminders_10_and_5_minutes_before_the_end()
    {
        // With the leaderboard tutorial not done, start-up builds no season, which leaves room to
        // switch the mode first.
        using var game = SeasonGame.Start(leaderboardTutorialDone: false);
        var engine = game.Engine();
        Assert.False(engine.HasLeaderboardData);
        engine.enableMinutesMode = true;

        // Must follow the switch to minutes mode, since this call builds the season and fixes its
        // start and end.
        engine.LoadJsonData();

        Assert.Equal(TimeSpan.FromMinutes(30), engine.leaderbaordEndDay - engine.leaderboardStartDay);
        Assert.Equal(10, engine.NotificationTry1Minutes);
        Assert.Equal(5, engine.NotificationTry2Minutes);
    }
}
