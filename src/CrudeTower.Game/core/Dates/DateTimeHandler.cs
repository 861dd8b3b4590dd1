using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Core.Dates;

/// <summary>
/// The scene's reader and writer of stored points in time (the same keys as
/// <see cref="SavedPlayerData.GetDateTimeData"/> of the host's save). It keeps the parts of the last point read or written.
/// </summary>
public sealed class DateTimeHandler : Component
{
    public int day = 1;
    public int month = 1;
    public int year = 1;
    public int hour;
    public int minute;
    public int second;
    public DateTime zembrikDataTime = DateTime.MinValue;

    /// <summary>Writes the six parts in the order day, month, year, hour, minute, second, then flushes the store.</summary>
    public void SetDateTimeData(StoredKey id, DateTime dateTime)
    {
        Keep(dateTime);
        SavedPlayerData.Of(Host).SetDateTimeData(id, dateTime);
    }

    public DateTime GetDateTimeData(StoredKey id)
    {
        var dateTime = SavedPlayerData.Of(Host).GetDateTimeData(id);
        Keep(dateTime);
        return dateTime;
    }

    private void Keep(DateTime dateTime)
    {
        day = dateTime.Day;
        month = dateTime.Month;
        year = dateTime.Year;
        hour = dateTime.Hour;
        minute = dateTime.Minute;
        second = dateTime.Second;
        zembrikDataTime = new DateTime(year, month, day, hour, minute, second);
    }
}
