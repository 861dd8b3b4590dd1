using System.Collections;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Time;

namespace CrudeTower.Engine.Routines;

/// <summary>
/// A running timed routine: a C# iterator that yields null (next frame), an <see cref="IYieldInstruction"/>,
/// another iterator (run it to its end first) or another <see cref="Routine"/> (wait for it).
/// </summary>
public sealed class Routine : IYieldInstruction, IWaiter
{
    private readonly Stack<IEnumerator> _stack = new();
    private IWaiter? _waiter;

    // One waiter per routine for its next-frame and time waits, reset at each wait, so a steady routine allocates nothing.
    private readonly TimeWaiter _timeWaiter = new(double.NegativeInfinity, scaled: true, 0);

    internal Routine(IEnumerator body, object? owner, string name)
    {
        _stack.Push(body);
        Owner = owner;
        Name = name;
    }

    public object? Owner { get; }

    public string Name { get; }

    public RoutineState State { get; private set; } = RoutineState.Running;

    public bool IsRunning => State == RoutineState.Running;

    /// <summary>Stops the routine; it is never resumed again. Stopping twice is harmless.</summary>
    public void Stop()
    {
        if (State == RoutineState.Running)
            State = RoutineState.Stopped;
    }

    IWaiter IYieldInstruction.StartWaiting(FrameClock clock) => this;

    bool IWaiter.IsDone(FrameClock clock) => !IsRunning;

    /// <summary>Runs the routine until its next wait. Called when started and at each tick once its wait is over.</summary>
    internal void Step(FrameClock clock)
    {
        if (!IsRunning)
            return;
        if (_waiter != null)
        {
            if (!_waiter.IsDone(clock))
                return;
            _waiter = null;
        }

        while (IsRunning)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Error("Routine", $"Routine '{Name}' failed and was stopped", ex);
                State = RoutineState.Faulted;
                return;
            }

            if (!IsRunning)
                return; // it stopped itself
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    State = RoutineState.Completed;
                    return;
                }
                continue; // the parent resumes in the same tick
            }

            switch (top.Current)
            {
                case null:
                    _waiter = _timeWaiter.Reset(double.NegativeInfinity, newScaled: true, clock.FrameCount);
                    return;
                case WaitForSeconds wait:
                    _waiter = _timeWaiter.Reset(clock.Time + wait.Seconds, newScaled: true, clock.FrameCount);
                    return;
                case WaitForSecondsRealtime wait:
                    _waiter = _timeWaiter.Reset(clock.RealtimeSinceStartup + wait.Seconds, newScaled: false, clock.FrameCount);
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case IYieldInstruction instruction:
                    _waiter = instruction.StartWaiting(clock);
                    if (instruction is WaitUntil or WaitWhile)
                        _waiter = new NextFrameGate(_waiter, clock.FrameCount);
                    return;
                default:
                    Log.Warning("Routine", $"Routine '{Name}' yielded {top.Current.GetType().Name}; treated as next frame");
                    _waiter = _timeWaiter.Reset(double.NegativeInfinity, newScaled: true, clock.FrameCount);
                    return;
            }
        }
    }

    private sealed class NextFrameGate(IWaiter inner, long startFrame) : IWaiter
    {
        public bool IsDone(FrameClock clock) => clock.FrameCount > startFrame && inner.IsDone(clock);
    }
}
