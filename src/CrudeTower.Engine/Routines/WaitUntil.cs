using CrudeTower.Engine.Time;

namespace CrudeTower.Engine.Routines;

/// <summary>Resumes at the first tick (from the next frame on) where the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IYieldInstruction, IWaiter
{
    public IWaiter StartWaiting(FrameClock clock) => this;

    public bool IsDone(FrameClock clock) => condition();
}
