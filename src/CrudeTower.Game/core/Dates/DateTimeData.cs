namespace CrudeTower.Game.Core.Dates;

/// <summary>A point in time as the six whole-second parts the save keeps (fractions of a second are dropped).</summary>
public sealed class DateTimeData
{
    private DateTime? _cached;

    /// <summary>0001-01-01 00:00:00, earlier than any real time.</summary>
    public DateTimeData()
        : this(DateTime.MinValue)
    {
    }

    public DateTimeData(DateTime dateTime)
    {
        day = dateTime.Day;
        month = dateTime.Month;
        year = dateTime.Year;
        hour = dateTime.Hour;
        minute = dateTime.Minute;
        second = dateTime.Second;
    }

    public int day { get; }

    public int month { get; }

    public int year { get; }

    public int hour { get; }

    public int minute { get; }

    public int second { get; }

    /// <summary>The point in time the six parts make, built on first use.</summary>
    public DateTime ZembrikDataTime => _cached ??= StoredDateTime.Build(day, month, year, hour, minute, second);
}
