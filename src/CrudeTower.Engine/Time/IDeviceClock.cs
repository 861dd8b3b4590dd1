namespace CrudeTower.Engine.Time;

/// <summary>The device's wall clock. Game code asks this, never DateTime.Now.</summary>
public interface IDeviceClock
{
    DateTime Now { get; }

    DateTime UtcNow { get; }
}
