namespace CrudeTower.Game.Core.Save;

public sealed partial class SavedPlayerData
{
    /// <summary>Writes a point in time under the id <paramref name="id"/> (whole seconds) and flushes the store.</summary>
    public void SetDateTimeData(StoredKey id, DateTime dateTime)
    {
        if (!IsCleared)
            _dateTimes.Write(id, dateTime);
    }

    /// <summary>The point in time stored under <paramref name="id"/>; 0001-01-01 00:00:00 when missing or not a date.</summary>
    public DateTime GetDateTimeData(StoredKey id) => _dateTimes.Read(id);
}
