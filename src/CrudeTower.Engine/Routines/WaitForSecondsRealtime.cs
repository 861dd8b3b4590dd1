using CrudeTower.Engine.Time;

namespace CrudeTower.Engine.Routines;

/// <summary>Waits real seconds, ignoring the time scale and counting time spent paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : IYieldInstruction
{
    public float Seconds { get; } = seconds;

    public IWaiter StartWaiting(FrameClock clock) =>
        new TimeWaiter(clock.RealtimeSinceStartup + Seconds, scaled: false, clock.FrameCount);
}
