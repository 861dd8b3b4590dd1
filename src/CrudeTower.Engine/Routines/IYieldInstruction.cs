using CrudeTower.Engine.Time;

namespace CrudeTower.Engine.Routines;

/// <summary>
/// Something a routine can yield to wait on. An instruction may be cached and yielded again:
/// each yield asks it for a fresh waiter.
/// </summary>
public interface IYieldInstruction
{
    IWaiter StartWaiting(FrameClock clock);
}
