using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Game.Core;

/// <summary>
/// Points in time in the store: six integer keys under an id (id + "dateTime.Day" and so on).
/// Missing keys read as 0001-01-01 00:00:00, so a timer that was never set counts as elapsed.
/// Six values that make no date (31 February, zeros) read the same way instead of failing.
/// </summary>
internal static class StoredDateTime
{
    public const string Category = "DateTime";

    public const string DayKey = "dateTime.Day";
    public const string MonthKey = "dateTime.Month";
    public const string YearKey = "dateTime.Year";
    public const string HourKey = "dateTime.Hour";
    public const string MinuteKey = "dateTime.Minute";
    public const string SecondKey = "dateTime.Second";

    private static readonly HashSet<string> ReportedIds = new(StringComparer.Ordinal);

    /// <summary>Writes day, month, year, hour, minute, second in that order, then flushes the store.</summary>
    public static void Write(IPreferenceStore store, string id, DateTime dateTime)
    {
        store.SetInt(id + DayKey, dateTime.Day);
        store.SetInt(id + MonthKey, dateTime.Month);
        store.SetInt(id + YearKey, dateTime.Year);
        store.SetInt(id + HourKey, dateTime.Hour);
        store.SetInt(id + MinuteKey, dateTime.Minute);
        store.SetInt(id + SecondKey, dateTime.Second);
        store.Flush();
    }

    public static DateTime Read(IPreferenceStore store, string id)
    {
        var day = store.GetInt(id + DayKey, 1);
        var month = store.GetInt(id + MonthKey, 1);
        var year = store.GetInt(id + YearKey, 1);
        var hour = store.GetInt(id + HourKey, 0);
        var minute = store.GetInt(id + MinuteKey, 0);
        var second = store.GetInt(id + SecondKey, 0);
        if (IsValid(day, month, year, hour, minute, second))
            return new DateTime(year, month, day, hour, minute, second);

        lock (ReportedIds)
        {
            if (ReportedIds.Add(id))
                Log.Warning(Category, $"The stored time \"{id}\" is not a date ({year}-{month}-{day} {hour}:{minute}:{second}); it reads as never set");
        }

        return DateTime.MinValue;
    }

    /// <summary>The date the parts make, or 0001-01-01 00:00:00 when they make none.</summary>
    public static DateTime Build(int day, int month, int year, int hour, int minute, int second) =>
        IsValid(day, month, year, hour, minute, second) ? new DateTime(year, month, day, hour, minute, second) : DateTime.MinValue;

    private static bool IsValid(int day, int month, int year, int hour, int minute, int second) =>
        year is >= 1 and <= 9999
        && month is >= 1 and <= 12
        && day >= 1 && day <= DateTime.DaysInMonth(year, month)
        && hour is >= 0 and <= 23
        && minute is >= 0 and <= 59
        && second is >= 0 and <= 59;
}
