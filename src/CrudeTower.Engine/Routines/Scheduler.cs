using System.Collections;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Time;

namespace CrudeTower.Engine.Routines;

/// <summary>
/// Runs timed routines and delayed calls at one fixed point of the frame: after input,
/// before component updates. A routine runs synchronously up to its first wait when started;
/// whatever is started during a tick is first resumed at the next frame's tick.
/// Delayed calls run in order of due time, then of scheduling.
/// </summary>
public sealed class Scheduler(FrameClock clock)
{
    private readonly List<Routine> _routines = new();
    private readonly List<DelayedCall> _calls = new();

    // Reused by each tick, so a steady frame allocates nothing.
    private readonly List<Routine> _stepping = new();
    private readonly List<DelayedCall> _due = new();

    private static readonly Comparison<DelayedCall> DueOrder = (a, b) =>
        a.DueTime != b.DueTime ? a.DueTime.CompareTo(b.DueTime) : a.Order.CompareTo(b.Order);
    private long _order;

    public int RunningCount => _routines.Count(r => r.IsRunning);

    public Routine Start(IEnumerator body, object? owner = null, string? name = null)
    {
        var routine = new Routine(body, owner, name ?? body.GetType().Name);
        routine.Step(clock);
        if (routine.IsRunning)
            _routines.Add(routine);
        return routine;
    }

    public DelayedCall Invoke(Action action, double delaySeconds, object? owner = null) =>
        Add(action, delaySeconds, 0, owner);

    public DelayedCall InvokeRepeating(Action action, double delaySeconds, double repeatSeconds, object? owner = null)
    {
        if (repeatSeconds <= 0)
            throw new ArgumentOutOfRangeException(nameof(repeatSeconds), "A repeating call needs a positive interval.");
        return Add(action, delaySeconds, repeatSeconds, owner);
    }

    /// <summary>Stops every routine and cancels every delayed call of an owner (a destroyed component).</summary>
    public void StopAll(object owner)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner, owner))
                r.Stop();
        foreach (var c in _calls)
            if (ReferenceEquals(c.Owner, owner))
                c.Cancel();
    }

    public void CancelCalls(object owner)
    {
        foreach (var c in _calls)
            if (ReferenceEquals(c.Owner, owner))
                c.Cancel();
    }

    /// <summary>One tick: resume routines whose wait is over, then run due delayed calls.</summary>
    public void Tick()
    {
        // Copies, as routines and calls may start or stop others while they run.
        _stepping.Clear();
        _stepping.AddRange(_routines);
        foreach (var r in _stepping)
            r.Step(clock);
        _stepping.Clear();
        _routines.RemoveAll(r => !r.IsRunning);

        _due.Clear();
        foreach (var c in _calls)
            if (c.State == DelayedCallState.Waiting && clock.FrameCount > c.StartFrame && clock.Time + 1e-6 >= c.DueTime)
                _due.Add(c);
        _due.Sort(DueOrder);
        for (var i = 0; i < _due.Count; i++)
        {
            var call = _due[i];
            if (call.State != DelayedCallState.Waiting)
                continue; // cancelled by an earlier call in this tick
            call.State = DelayedCallState.Running;
            try
            {
                call.Action();
            }
            catch (Exception ex)
            {
                Log.Error("Scheduler", "Delayed call failed", ex);
            }

            if (call.State != DelayedCallState.Running)
                continue;
            if (call.RepeatSeconds > 0)
            {
                call.DueTime += call.RepeatSeconds;
                call.StartFrame = clock.FrameCount;
                call.State = DelayedCallState.Waiting;
            }
            else
            {
                call.State = DelayedCallState.Complete;
            }
        }

        _due.Clear();
        _calls.RemoveAll(c => !c.IsPending);
    }

    /// <summary>Drops everything, as when the host shuts down.</summary>
    public void Clear()
    {
        foreach (var r in _routines)
            r.Stop();
        foreach (var c in _calls)
            c.Cancel();
        _routines.Clear();
        _calls.Clear();
    }

    private DelayedCall Add(Action action, double delaySeconds, double repeatSeconds, object? owner)
    {
        var call = new DelayedCall(action, clock.Time + Math.Max(0, delaySeconds), repeatSeconds, owner, _order++, clock.FrameCount);
        _calls.Add(call);
        return call;
    }
}
