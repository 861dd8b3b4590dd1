using CrudeTower.Engine.Time;

namespace CrudeTower.Engine.Routines;

internal sealed class TimeWaiter(double resumeAt, bool scaled, long startFrame) : IWaiter
{
    // Frame times are summed floats; a wait of exactly N frames must not slip by one.
    private const double Epsilon = 1e-6;

    /// <summary>Waits anew, so a routine can keep one waiter for all its waits.</summary>
    public TimeWaiter Reset(double newResumeAt, bool newScaled, long newStartFrame)
    {
        resumeAt = newResumeAt;
        scaled = newScaled;
        startFrame = newStartFrame;
        return this;
    }

    public bool IsDone(FrameClock clock)
    {
        if (clock.FrameCount <= startFrame)
            return false;
        var now = scaled ? clock.Time : clock.RealtimeSinceStartup;
        return now + Epsilon >= resumeAt;
    }
}
