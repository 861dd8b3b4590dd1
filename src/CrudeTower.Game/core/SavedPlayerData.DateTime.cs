namespace CrudeTower.Game.Core;

public static partial class SavedPlayerData
{
    /// <summary>Writes a point in time under <paramref name="id"/> (whole seconds) and flushes the store.</summary>
    public static void SetDateTimeData(string id, DateTime dateTime) => StoredDateTime.Write(Store, id, dateTime);

    /// <summary>The point in time stored under <paramref name="id"/>; 0001-01-01 00:00:00 when missing or not a date.</summary>
    public static DateTime GetDateTimeData(string id) => StoredDateTime.Read(Store, id);
}
