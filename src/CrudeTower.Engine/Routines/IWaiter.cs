using CrudeTower.Engine.Time;

namespace CrudeTower.Engine.Routines;

/// <summary>One pending wait of one routine; asked once per scheduler tick.</summary>
public interface IWaiter
{
    bool IsDone(FrameClock clock);
}
