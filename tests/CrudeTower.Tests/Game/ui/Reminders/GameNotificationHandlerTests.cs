/*
 * Checks which local notifications the game schedules when it is paused or shut down, and that
 * coming back clears them. A test moves the device clock or writes stored moments, then switches
 * the host's pause and reads the scheduled list. The list can hold reminders after one and three
 * days, one for a full passive income store, and one ahead of the season's end. The season
 * reminder has two tries, whose lead times and spent marks live in the store. The texts of the day
 * reminders rotate at launch, so those tests read their stored numbers without pausing.
 */
using CrudeTower.Game.Core.Save;
using CrudeTower.Platform.Notifications;
using CrudeTower.Tests.Game.World;

namespace CrudeTower.Tests.Game.UI.Reminders;

public class GameNotificationHandlerTests
{
    private static GameTestHost Started(Action<CrudeTower.Platform.Preferences.InMemoryPreferenceStore>? save = null) => WorldGame.Start(save: save);

    private static IReadOnlyList<LocalNotification> Scheduled(GameTestHost game) => game.Host.Services.Get<ILocalNotifications>().Scheduled;

    /// <summary>Stores the season's end (to the whole second, as stored times are) and returns it.</summary>
    private static DateTime SeasonEndsIn(GameTestHost game, TimeSpan left)
    {
        var dates = game.Game.dateTimeHandler;
        dates.SetDateTimeData(StoredKeys.LeaderboardDataEndDay, game.DeviceClock.UtcNow + left);
        // SpecifyKind only labels the stored time as UTC and shifts nothing, so it compares
        // directly with a fire time.
        return DateTime.SpecifyKind(dates.GetDateTimeData(StoredKeys.LeaderboardDataEndDay), DateTimeKind.Utc);
    }

    /// <summary>
    /// Picks by title, so a passive income or season reminder in the same list changes neither
    /// count nor order.
    /// </summary>
    private static IEnumerable<LocalNotification> DayReminders(GameTestHost game) =>
        Scheduled(game).Where(n => n.Title is "Employees are looking for you!" or "Your Company needs attention!");

    /// <summary>
    /// Null means that none is scheduled. SingleOrDefault throws on a second match, so a duplicate
    /// reminder fails the test.
    /// </summary>
    private static DateTime? SeasonReminder(GameTestHost game) =>
        Scheduled(game).SingleOrDefault(n => n.Title == game.Game.GameNotificationHandler.title4)?.FireTimeUtc;

    [Fact]
    public void A_pause_schedules_the_day_reminders_and_a_return_cancels_everything()
    {
        using var game = Started();
        Assert.Empty(Scheduled(game));
        // The clock stands still between this reading and the pause, so the fire times can be
        // compared exactly.
        var now = game.DeviceClock.UtcNow;

        game.Host.SetPaused(true);

        var reminders = DayReminders(game).ToList();
        Assert.Equal(new[] { now.AddDays(1), now.AddDays(3) }, reminders.Select(n => n.FireTimeUtc));
        Assert.Equal(new[] { "Employees are looking for you!", "Your Company needs attention!" }, reminders.Select(n => n.Title));
        Assert.All(Scheduled(game), n => Assert.Equal(("channel_id", "small_icon", "large_icon"), (n.ChannelId, n.SmallIcon, n.LargeIcon)));

        game.Host.SetPaused(false);
        Assert.Empty(Scheduled(game));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(10, true)]
    public void The_passive_reminder_needs_more_than_4_seconds_until_the_store_is_full(int secondsUntilFull, bool scheduled)
    {
        using var game = Started();
        // This moment is stored in local time, unlike the season's end, which is stored in UTC.
        game.Game.dateTimeHandler.SetDateTimeData(StoredKeys.PassiveIncomeNotification, game.DeviceClock.Now.AddSeconds(secondsUntilFull));
        game.Host.SetPaused(true);
        Assert.Equal(scheduled, Scheduled(game).Any(n => n.Title == "Passive Income is full!"));
    }

    [Fact]
    public void The_season_reminder_comes_6_hours_before_the_end_and_once_it_came_due_not_again()
    {
        using var game = Started();
        var end = SeasonEndsIn(game, TimeSpan.FromHours(10));

        game.Host.SetPaused(true);
        // With 10 hours left, 6 hours before the end lies 4 hours ahead, so the first try can
        // still be used.
        Assert.Equal(end.AddHours(-6), SeasonReminder(game));

        // After 7 of the 10 hours the reminder has come due. The return and the new pause make the
        // handler decide again, and it finds both tries spent.
        game.DeviceClock.Advance(TimeSpan.FromHours(7));
        game.Host.SetPaused(false);
        game.Host.SetPaused(true);
        Assert.Null(SeasonReminder(game));
        Assert.Equal(0, game.Store.GetInt("CanShowLeaderboardNotification1"));
        Assert.Equal(0, game.Store.GetInt("CanShowLeaderboardNotification2"));
    }

    /// <summary>
    /// With 5 hours left, a first try 360 minutes before the end would lie an hour in the past, so
    /// the second is taken, 240 minutes or 4 hours before it. With both lead times at 0, the
    /// reminder fires at the end itself.
    /// </summary>
    [Theory]
    [InlineData(5, 360, 240, 4)]
    [InlineData(10, 0, 0, 0)]
    public void The_season_reminder_falls_back_to_the_second_try_or_fires_at_the_end(int hoursLeft, int try1, int try2, int hoursBeforeEnd)
    {
        using var game = Started(store =>
        {
            store.SetInt("NotificationTry1Minutes", try1);
            store.SetInt("NotificationTry2Minutes", try2);
        });
        var end = SeasonEndsIn(game, TimeSpan.FromHours(hoursLeft));
        game.Host.SetPaused(true);
        Assert.Equal(end.AddHours(-hoursBeforeEnd), SeasonReminder(game));
        Assert.Equal(1, game.Store.GetInt("LeaderboardNotificationActive"));
    }

    [Fact]
    public void A_past_season_gets_no_reminder_and_readies_both_tries_for_the_next()
    {
        // The first try starts out as spent, so the 1 read at the end shows that it was made ready
        // again. No season end is stored, which counts as a season already past.
        using var game = Started(store => store.SetInt("CanShowLeaderboardNotification1", 0));
        game.Host.SetPaused(true);
        Assert.Null(SeasonReminder(game));
        Assert.Equal(1, game.Store.GetInt("CanShowLeaderboardNotification1"));
    }

    [Fact]
    public void Two_days_away_move_the_one_day_text_on_and_not_the_three_day_text()
    {
        using var game = Started();
        // A first launch finds no moment stored (the earliest date), so both moved on once already.
        Assert.Equal((1, 1), (game.Store.GetInt("OneDaysubtitleKeyNumber"), game.Store.GetInt("ThreeDaysubtitleKeyNumber")));
        // Two days are past the one-day moment and short of the three-day one, so just one of the
        // rotations moves.
        game.Restart(TimeSpan.FromDays(2));
        Assert.Equal(2, game.Store.GetInt("OneDaysubtitleKeyNumber"));
        Assert.Equal(1, game.Store.GetInt("ThreeDaysubtitleKeyNumber"));
        Assert.Equal("The tower misses you. New floors are waiting to be built!", game.Game.GameNotificationHandler.subtitle2);
    }

    [Fact]
    public void Rotations_wrap_after_their_last_text()
    {
        // The one-day texts are numbered 0 to 2, so moving on from 2 wraps to 0.
        using var game = Started(store => store.SetInt("OneDaysubtitleKeyNumber", 2));
        // No one-day moment is stored yet, so it has passed: the rotation moves on once, past its last text.
        Assert.Equal(0, game.Store.GetInt("OneDaysubtitleKeyNumber"));
    }

    [Fact]
    public void Switched_off_nothing_is_scheduled_and_quitting_schedules_when_on()
    {
        using var game = Started();
        game.Click("SettingsButton");
        game.Click("NotificationButton");
        game.Host.SetPaused(true);
        Assert.Empty(Scheduled(game));
        game.Host.SetPaused(false);
        // A second click on the same button switches notifications on again for the shutdown
        // below.
        game.Click("NotificationButton");

        // Fetched before the shutdown, so the list can still be read once the host has ended.
        var notifications = game.Host.Services.Get<ILocalNotifications>();
        game.Host.Shutdown();
        Assert.Equal(2, notifications.Scheduled.Count(n => n.Title is "Employees are looking for you!" or "Your Company needs attention!"));
    }
}
