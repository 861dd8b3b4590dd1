using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Dates;
using CrudeTower.Game.Core.Save;
using CrudeTower.Platform.Notifications;

namespace CrudeTower.Game.UI.Reminders;

/// <summary>
/// The local reminders: while the game is away (a pause, a quit) up to four are scheduled — the
/// passive-income store full, one day and three days away, the season about to end — and at
/// start-up and every return all are cancelled. Three of the texts rotate, one step each time a
/// reminder of that kind has come due; the season reminder is offered twice per season at most
/// and, once one has come due, not again that season.
/// </summary>
public sealed class GameNotificationHandler : Component
{
    public const string ChannelId = "channel_id";
    public const int OneDaySeconds = 86_400;
    public const int ThreeDaysSeconds = 259_200;

    /// <summary>A store that is full within this many seconds gets no reminder.</summary>
    public const int PassiveMinimumSeconds = 4;

    public static readonly NotificationChannel Channel = new(ChannelId, "Default Channel", "Generic notifications");

    public GameManager? gameManager { get; private set; }

    public bool isInitialised { get; private set; }

    public string title1 { get; private set; } = "";
    public string subtitle1 { get; private set; } = "";
    public string title2 { get; private set; } = "";
    public string subtitle2 { get; private set; } = "";
    public string title3 { get; private set; } = "";
    public string subtitle3 { get; private set; } = "";
    public string title4 { get; private set; } = "";
    public string subtitle4 { get; private set; } = "";

    /// <summary>Reminders switched on in the settings; stored under "notification", 1 (the default) on.</summary>
    public bool Notification { get => Save.GetInt(StoredKeys.Notification) == 1; set => Save.SetInt(StoredKeys.Notification, value ? 1 : 0); }

    public int PassivesubtitleKeyNumber { get => Save.GetInt(StoredKeys.PassivesubtitleKeyNumber); set => Save.SetInt(StoredKeys.PassivesubtitleKeyNumber, value); }
    public int OneDaysubtitleKeyNumber { get => Save.GetInt(StoredKeys.OneDaysubtitleKeyNumber); set => Save.SetInt(StoredKeys.OneDaysubtitleKeyNumber, value); }
    public int ThreeDaysubtitleKeyNumber { get => Save.GetInt(StoredKeys.ThreeDaysubtitleKeyNumber); set => Save.SetInt(StoredKeys.ThreeDaysubtitleKeyNumber, value); }
    public int LeaderboardSubtitleKeyNumber { get => Save.GetInt(StoredKeys.LeaderboardSubtitleKeyNumber); set => Save.SetInt(StoredKeys.LeaderboardSubtitleKeyNumber, value); }
    public bool CanShowLeaderboardNotification1 { get => Save.GetInt(StoredKeys.CanShowLeaderboardNotification1) == 1; set => Save.SetInt(StoredKeys.CanShowLeaderboardNotification1, value ? 1 : 0); }
    public bool CanShowLeaderboardNotification2 { get => Save.GetInt(StoredKeys.CanShowLeaderboardNotification2) == 1; set => Save.SetInt(StoredKeys.CanShowLeaderboardNotification2, value ? 1 : 0); }
    public bool LeaderboardNotificationActive { get => Save.GetInt(StoredKeys.LeaderboardNotificationActive) == 1; set => Save.SetInt(StoredKeys.LeaderboardNotificationActive, value ? 1 : 0); }

    private SavedPlayerData Save => SavedPlayerData.Of(Host);

    private DateTimeHandler Dates => gameManager!.dateTimeHandler;

    /// <summary>The platform's notifications; a host without any keeps the list only.</summary>
    private ILocalNotifications Notifications
    {
        get
        {
            if (Host.Services.TryGet<ILocalNotifications>() is { } service)
                return service;
            var list = new ScheduledNotifications();
            Host.Services.Add<ILocalNotifications>(list);
            return list;
        }
    }

    /// <summary>Start-up: keeps the manager, is marked initialised, cancels every reminder and prepares the texts.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        isInitialised = true;
        DisableNotification();
        GetLocalizedText();
    }

    /// <summary>Moves on the rotations whose reminder has come due, sets the next one-day and three-day moments, and prepares the texts.</summary>
    public void GetLocalizedText()
    {
        if (!isInitialised)
            return;
        var now = Host.DeviceClock.Now;
        if (Dates.GetDateTimeData(StoredKeys.PassiveIncomeNotification) <= now)
            PassivesubtitleKeyNumber = Next(PassivesubtitleKeyNumber, ReminderText.PassiveIncome);
        if (Dates.GetDateTimeData(StoredKeys.LeaderboardDataEndDay) <= Host.DeviceClock.UtcNow)
            LeaderboardSubtitleKeyNumber = Next(LeaderboardSubtitleKeyNumber, ReminderText.SeasonEnd);
        if (Dates.GetDateTimeData(StoredKeys.OneDayNotificationSubtitle) <= now)
            OneDaysubtitleKeyNumber = Next(OneDaysubtitleKeyNumber, ReminderText.OneDay);
        Dates.SetDateTimeData(StoredKeys.OneDayNotificationSubtitle, now.AddSeconds(OneDaySeconds));
        if (Dates.GetDateTimeData(StoredKeys.ThreeDayNotificationSubtitle) <= now)
            ThreeDaysubtitleKeyNumber = Next(ThreeDaysubtitleKeyNumber, ReminderText.ThreeDays);
        Dates.SetDateTimeData(StoredKeys.ThreeDayNotificationSubtitle, now.AddSeconds(ThreeDaysSeconds));
        UpdateNotificationTranslation();
    }

    /// <summary>The eight texts again in the current language; no rotation moves, no time is written.</summary>
    public void UpdateNotificationTranslation()
    {
        (title1, subtitle1) = Texts(ReminderText.PassiveIncome, PassivesubtitleKeyNumber);
        (title2, subtitle2) = Texts(ReminderText.OneDay, OneDaysubtitleKeyNumber);
        (title3, subtitle3) = Texts(ReminderText.ThreeDays, ThreeDaysubtitleKeyNumber);
        (title4, subtitle4) = Texts(ReminderText.SeasonEnd, LeaderboardSubtitleKeyNumber);
    }

    /// <summary>Schedules the reminders from the current state (after cancelling all); nothing while they are switched off.</summary>
    public void EnableNotification()
    {
        DisableNotification();
        if (!Notification || !isInitialised)
            return;
        var notifications = Notifications;
        notifications.RegisterChannel(Channel);
        var utcNow = Host.DeviceClock.UtcNow;
        var untilFull = Dates.GetDateTimeData(StoredKeys.PassiveIncomeNotification) - Host.DeviceClock.Now;
        if (untilFull.TotalSeconds > PassiveMinimumSeconds)
            notifications.Schedule(Reminder(title1, subtitle1, utcNow + untilFull));
        notifications.Schedule(Reminder(title2, subtitle2, utcNow.AddSeconds(OneDaySeconds)));
        notifications.Schedule(Reminder(title3, subtitle3, utcNow.AddSeconds(ThreeDaysSeconds)));
        if (SeasonReminderTime(utcNow) is { } fire)
        {
            LeaderboardNotificationActive = true;
            notifications.Schedule(Reminder(title4, subtitle4, fire));
        }
    }

    /// <summary>Updates the season reminder's flags, then cancels every scheduled and shown reminder.</summary>
    public void DisableNotification()
    {
        CheckLeaderboardStatus();
        Notifications.CancelAll();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!isInitialised)
            return;
        if (paused)
        {
            GetLocalizedText();
            EnableNotification();
        }
        else
        {
            DisableNotification();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (!isInitialised)
            return;
        GetLocalizedText();
        EnableNotification();
    }

    /// <summary>When the season reminder is due, if one is offered at all; the flags of a passed chance go down.</summary>
    private DateTime? SeasonReminderTime(DateTime utcNow)
    {
        var end = Dates.GetDateTimeData(StoredKeys.LeaderboardDataEndDay);
        if (end <= utcNow)
        {
            CanShowLeaderboardNotification1 = true;
            CanShowLeaderboardNotification2 = true;
            return null;
        }

        var (t1, t2) = SeasonTries(end);
        if (utcNow > t1)
            CanShowLeaderboardNotification1 = false;
        if (utcNow > t2)
            CanShowLeaderboardNotification2 = false;
        if (CanShowLeaderboardNotification1 && t1 > utcNow)
            return t1;
        if (CanShowLeaderboardNotification2 && t2 > utcNow)
            return t2;
        return null;
    }

    /// <summary>On return: a season reminder that came due while away uses up its chance (the first, both).</summary>
    private void CheckLeaderboardStatus()
    {
        if (!isInitialised)
            return;
        var utcNow = Host.DeviceClock.UtcNow;
        var end = Dates.GetDateTimeData(StoredKeys.LeaderboardDataEndDay);
        if (end > utcNow)
        {
            var (t1, t2) = SeasonTries(end);
            if (LeaderboardNotificationActive && CanShowLeaderboardNotification1 && utcNow > t1)
            {
                CanShowLeaderboardNotification1 = false;
                CanShowLeaderboardNotification2 = false;
            }
            else if (LeaderboardNotificationActive && CanShowLeaderboardNotification2 && utcNow > t2)
            {
                CanShowLeaderboardNotification2 = false;
            }
        }

        LeaderboardNotificationActive = false;
    }

    private (DateTime T1, DateTime T2) SeasonTries(DateTime end)
    {
        var season = gameManager!.LeaderboardDataHandler;
        return (end.AddMinutes(-season.NotificationTry1Minutes), end.AddMinutes(-season.NotificationTry2Minutes));
    }

    private (string Title, string Text) Texts(ReminderText reminder, int position)
    {
        var index = position >= 0 && position < reminder.TextKeys.Count ? position : 0;
        return (Translated(reminder.TitleKey, reminder.FallbackTitle), Translated(reminder.TextKeys[index], reminder.FallbackText));
    }

    private string Translated(string key, string fallback) =>
        gameManager?.Localization is { } localization && localization.TryGetTranslation(key, out var text) ? text : fallback;

    private static int Next(int position, ReminderText reminder)
    {
        var next = position + 1;
        return next >= reminder.TextKeys.Count || next < 0 ? 0 : next;
    }

    private static LocalNotification Reminder(string title, string text, DateTime fireUtc) =>
        new(title, text, "small_icon", "large_icon", ChannelId, fireUtc);
}
