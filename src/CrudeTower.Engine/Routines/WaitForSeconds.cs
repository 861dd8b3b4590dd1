using CrudeTower.Engine.Time;

namespace CrudeTower.Engine.Routines;

/// <summary>Waits scaled seconds; resumes at the first frame whose time reaches the end (never the same frame).</summary>
public sealed class WaitForSeconds(float seconds) : IYieldInstruction
{
    public float Seconds { get; } = seconds;

    public IWaiter StartWaiting(FrameClock clock) => new TimeWaiter(clock.Time + Seconds, scaled: true, clock.FrameCount);
}
