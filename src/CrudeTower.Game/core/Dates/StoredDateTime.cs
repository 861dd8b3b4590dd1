using CrudeTower.Engine.Diagnostics;
using CrudeTower.Game.Core.Save;
using CrudeTower.Platform.Preferences;

namespace CrudeTower.Game.Core.Dates;

/// <summary>
/// Points in time in the store: six integer keys under an id (id + "dateTime.Day" and so on, see
/// <see cref="StoredKeys.DateTimeParts"/>). Missing keys read as 0001-01-01 00:00:00, so a timer
/// that was never set counts as elapsed. Six values that make no date (31 February, zeros) read
/// the same way instead of failing, with one warning per id.
/// </summary>
internal sealed class StoredDateTime(IPreferenceStore store, Action flush)
{
    public const string Category = "DateTime";

    private readonly HashSet<string> _reportedIds = new(StringComparer.Ordinal);

    /// <summary>Writes day, month, year, hour, minute, second in that order, then asks for a flush.</summary>
    public void Write(StoredKey id, DateTime dateTime)
    {
        var name = Id(id);
        int[] parts = { dateTime.Day, dateTime.Month, dateTime.Year, dateTime.Hour, dateTime.Minute, dateTime.Second };
        for (var i = 0; i < parts.Length; i++)
            store.SetInt(name + StoredKeys.DateTimeParts[i].Suffix, parts[i]);
        flush();
    }

    public DateTime Read(StoredKey id)
    {
        var name = Id(id);
        var parts = new int[StoredKeys.DateTimeParts.Count];
        for (var i = 0; i < parts.Length; i++)
            parts[i] = store.GetInt(name + StoredKeys.DateTimeParts[i].Suffix, StoredKeys.DateTimeParts[i].Default);
        var (day, month, year, hour, minute, second) = (parts[0], parts[1], parts[2], parts[3], parts[4], parts[5]);
        if (IsValid(day, month, year, hour, minute, second))
            return new DateTime(year, month, day, hour, minute, second);

        if (_reportedIds.Add(name))
            Log.Warning(Category, $"The stored time \"{name}\" is not a date ({year}-{month}-{day} {hour}:{minute}:{second}); it reads as never set");
        return DateTime.MinValue;
    }

    /// <summary>The date the parts make, or 0001-01-01 00:00:00 when they make none.</summary>
    public static DateTime Build(int day, int month, int year, int hour, int minute, int second) =>
        IsValid(day, month, year, hour, minute, second) ? new DateTime(year, month, day, hour, minute, second) : DateTime.MinValue;

    private static string Id(StoredKey id) =>
        id.Kind == StoredKind.DateTime ? id.Name : throw new InvalidOperationException($"The stored key \"{id.Name}\" holds a {id.Kind}, not a point in time");

    private static bool IsValid(int day, int month, int year, int hour, int minute, int second) =>
        year is >= 1 and <= 9999
        && month is >= 1 and <= 12
        && day >= 1 && day <= DateTime.DaysInMonth(year, month)
        && hour is >= 0 and <= 23
        && minute is >= 0 and <= 59
        && second is >= 0 and <= 59;
}
