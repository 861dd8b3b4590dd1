using CrudeTower.Engine.Time;

namespace CrudeTower.Platform.Time;

/// <summary>The machine's own clock and time zone; the engine and game see it only as <see cref="IDeviceClock"/>.</summary>
public sealed class SystemDeviceClock : IDeviceClock
{
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
}
