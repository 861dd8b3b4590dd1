/*
 * Reads the system clock afresh on each access, so two reads can differ.
 */
namespace CrudeTower.Engine.Time;

public sealed class SystemDeviceClock : IDeviceClock
{
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
}
