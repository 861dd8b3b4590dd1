namespace CrudeTower.Engine.Routines;

/// <summary>A call scheduled after a delay in scaled seconds; cancel it through the handle.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Action action, double dueTime, double repeatSeconds, object? owner, long order, long startFrame)
    {
        Action = action;
        DueTime = dueTime;
        RepeatSeconds = repeatSeconds;
        Owner = owner;
        Order = order;
        StartFrame = startFrame;
    }

    internal Action Action { get; }

    internal long Order { get; }

    internal long StartFrame { get; set; }

    public double DueTime { get; internal set; }

    /// <summary>Seconds between runs; 0 for a single call.</summary>
    public double RepeatSeconds { get; }

    public object? Owner { get; }

    public DelayedCallState State { get; internal set; } = DelayedCallState.Waiting;

    public bool IsPending => State is DelayedCallState.Waiting or DelayedCallState.Running;

    public void Cancel()
    {
        if (IsPending)
            State = DelayedCallState.Cancelled;
    }
}
