namespace CrudeTower.Engine.Time;

/// <summary>A device clock that moves only when told: by frames on the headless host, or by hand in tests.</summary>
public sealed class ManualDeviceClock : IDeviceClock
{
    private DateTime _utc;

    public ManualDeviceClock(DateTime utcStart, TimeSpan? utcOffset = null)
    {
        _utc = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        UtcOffset = utcOffset ?? TimeSpan.Zero;
    }

    /// <summary>Local time minus universal time.</summary>
    public TimeSpan UtcOffset { get; set; }

    public DateTime Now => DateTime.SpecifyKind(_utc + UtcOffset, DateTimeKind.Local);

    public DateTime UtcNow => _utc;

    public void Advance(TimeSpan by) => _utc += by;

    public void Set(DateTime utc) => _utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
