/*
 * Checks when routines and delayed calls run, counted in frames of 0.1 s. Work is started through
 * a probe component, the headless host steps the frames, and the bodies note the clock's frame
 * number or raise a counter. Starting happens before the first frame, so a mark of 0 means the
 * code ran inside StartRoutine itself, and a mark of 3 means it ran when 0.3 s had passed.
 */
using System.Collections;
using CrudeTower.Engine.Routines;

namespace CrudeTower.Tests.Engine.Routines;

public class SchedulerTests
{
    /// <summary>
    /// A float cannot hold 0.1 exactly, so summed frame times may miss a round number by a little;
    /// the 1.0 s case depends on that being tolerated.
    /// </summary>
    private const float Frame = 0.1f;

    /// <summary>Runs a routine on 0.1 s frames and returns the frame numbers at which each marker was reached.</summary>
    private static List<long> FramesReached(Func<List<long>, Func<long>, IEnumerator> body, int frames = 30)
    {
        var (host, probe) = Probe.InScene();
        var marks = new List<long>();
        // The frame number is passed as a function because the body has to read it anew at each
        // mark.
        probe.StartRoutine(body(marks, () => host.Clock.FrameCount));
        host.Frames(frames, Frame);
        return marks;
    }

    [Fact]
    public void A_routine_runs_synchronously_to_its_first_wait_and_yield_null_resumes_next_frame()
    {
        var marks = FramesReached((m, f) => Body(m, f));
        Assert.Equal(new long[] { 0, 1, 2 }, marks);

        static IEnumerator Body(List<long> m, Func<long> frame)
        {
            m.Add(frame());
            yield return null;
            m.Add(frame());
            yield return null;
            m.Add(frame());
        }
    }

    [Theory]
    [InlineData(0.05f, 1)]  // shorter than a frame: the next frame
    [InlineData(0.1f, 1)]   // exactly one frame
    [InlineData(0.25f, 3)]  // between frames: the first frame past it
    [InlineData(1.0f, 10)]  // summed float frame times must not slip a frame
    public void WaitForSeconds_resumes_at_the_first_frame_whose_time_reaches_it(float seconds, long expectedFrame)
    {
        var marks = FramesReached((m, f) => Body(m, f, seconds));
        Assert.Equal(new[] { expectedFrame }, marks);

        static IEnumerator Body(List<long> m, Func<long> frame, float s)
        {
            // For 0.25 s, frames 1 and 2 stand at 0.1 and 0.2 and are too early; frame 3 at 0.3 is
            // the first to reach it.
            yield return new WaitForSeconds(s);
            m.Add(frame());
        }
    }

    [Fact]
    public void Realtime_waits_ignore_the_time_scale_and_count_time_away()
    {
        var (host, probe) = Probe.InScene();
        // With a scale of 0 the scaled clock stands still, so the 0.5 s wait can never end.
        host.Clock.TimeScale = 0f;
        var scaledDone = false;
        var realDone = false;
        probe.StartRoutine(Wait(new WaitForSeconds(0.5f), () => scaledDone = true));
        probe.StartRoutine(Wait(new WaitForSecondsRealtime(30f), () => realDone = true));

        host.Frames(3, Frame);
        host.SetPaused(true);
        // The 30 s away count in full towards the realtime wait. The frame after it is still
        // needed, as that is where the routine is resumed.
        host.SetPaused(false, secondsAway: 30);
        host.Frame(Frame);

        Assert.False(scaledDone);
        Assert.True(realDone);
    }

    [Fact]
    public void WaitUntil_and_WaitWhile_check_from_the_next_frame_on()
    {
        var (host, probe) = Probe.InScene();
        // The flag is true from the start, yet WaitUntil still gives up one frame and marks 1.
        // WaitWhile holds through frames 1 and 2, and the flag falls before frame 3, so it marks
        // 3. A value of -1 would mean never resumed.
        var flag = true;
        var untilAt = -1L;
        var whileAt = -1L;
        probe.StartRoutine(Wait(new WaitUntil(() => flag), () => untilAt = host.Clock.FrameCount));
        probe.StartRoutine(Wait(new WaitWhile(() => flag), () => whileAt = host.Clock.FrameCount));

        host.Frames(2, Frame);
        flag = false;
        host.Frames(2, Frame);

        Assert.Equal(1, untilAt);
        Assert.Equal(3, whileAt);
    }

    [Fact]
    public void A_stopped_routine_never_resumes_and_stopping_twice_is_harmless()
    {
        var (host, probe) = Probe.InScene();
        var count = 0;
        var routine = probe.StartRoutine(Counter(() => count++));
        host.Frames(3, Frame);
        routine.Stop();
        routine.Stop();
        // Had the stop not held, these three frames would bring the count to 7.
        host.Frames(3, Frame);

        Assert.Equal(4, count); // the synchronous first step plus frames 1 to 3
        Assert.Equal(RoutineState.Stopped, routine.State);
    }

    [Fact]
    public void A_routine_can_start_another_and_wait_for_it()
    {
        var (host, probe) = Probe.InScene();
        var log = new List<string>();
        probe.StartRoutine(Parent());
        host.Frames(10, Frame);

        // The child's 0.2 s wait ends at frame 2, and the parent goes on in that same frame. The
        // nested body starts at once, waits one frame, and the parent again follows in the frame
        // where it ends.
        Assert.Equal(new[] { "parent:0", "child:0", "child:2", "parent:2", "nested:2", "nested:3", "parent:3" }, log);

        IEnumerator Parent()
        {
            log.Add($"parent:{host.Clock.FrameCount}");
            yield return probe.StartRoutine(Child());
            log.Add($"parent:{host.Clock.FrameCount}");
            // A bare enumerator can be yielded as well as a started routine: it runs to its end
            // before the parent goes on.
            yield return Nested();
            log.Add($"parent:{host.Clock.FrameCount}");
        }

        IEnumerator Child()
        {
            log.Add($"child:{host.Clock.FrameCount}");
            yield return new WaitForSeconds(0.2f);
            log.Add($"child:{host.Clock.FrameCount}");
        }

        IEnumerator Nested()
        {
            log.Add($"nested:{host.Clock.FrameCount}");
            yield return null;
            log.Add($"nested:{host.Clock.FrameCount}");
        }
    }

    [Fact]
    public void A_routine_that_throws_is_stopped_and_logged_without_stopping_the_frame()
    {
        var sink = new CrudeTower.Engine.Diagnostics.MemoryLogSink();
        // The log is shared by the whole process, so the sink has to come off in the finally block
        // even when an assertion fails.
        CrudeTower.Engine.Diagnostics.Log.AddSink(sink);
        try
        {
            var (host, probe) = Probe.InScene();
            var routine = probe.StartRoutine(Throws(), "exploding");
            host.Frames(2, Frame);

            Assert.Equal(RoutineState.Faulted, routine.State);
            Assert.Contains("Update", probe.Calls);
            Assert.True(sink.Contains(CrudeTower.Engine.Diagnostics.LogLevel.Error, "exploding"));
        }
        finally
        {
            CrudeTower.Engine.Diagnostics.Log.RemoveSink(sink);
        }

        static IEnumerator Throws()
        {
            // This wait moves the exception out of StartRoutine and into a frame, where the
            // scheduler has to deal with it.
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void Delayed_calls_run_once_at_their_time_in_order_and_can_be_cancelled()
    {
        var (host, probe) = Probe.InScene();
        var log = new List<string>();
        // Both calls are due at 0.3 s, and "b" is queued first, so order follows registration. A
        // delay of 0 does not run at once but in the next frame.
        probe.Invoke(() => log.Add($"b:{host.Clock.FrameCount}"), 0.3f);
        probe.Invoke(() => log.Add($"a:{host.Clock.FrameCount}"), 0.3f);
        probe.Invoke(() => log.Add($"zero:{host.Clock.FrameCount}"), 0f);
        var cancelled = probe.Invoke(() => log.Add("cancelled"), 0.2f);
        cancelled.Cancel();

        host.Frames(10, Frame);

        Assert.Equal(new[] { "zero:1", "b:3", "a:3" }, log);
        Assert.Equal(DelayedCallState.Cancelled, cancelled.State);
    }

    [Fact]
    public void A_repeating_call_runs_every_interval_until_cancelled()
    {
        var (host, probe) = Probe.InScene();
        var frames = new List<long>();
        // Declared ahead of the call so that the callback can capture it and cancel its own
        // repetition; it is assigned well before the first run at 0.2 s.
        DelayedCall? call = null;
        call = probe.InvokeRepeating(() =>
        {
            frames.Add(host.Clock.FrameCount);
            if (frames.Count == 3)
                call!.Cancel();
        }, 0.2f, 0.3f);

        // The first delay is 0.2 s and the interval 0.3 s, so runs fall at 0.2, 0.5 and 0.8 s. The
        // frames left over would show a fourth run if the cancel failed.
        host.Frames(20, Frame);

        Assert.Equal(new long[] { 2, 5, 8 }, frames);
    }

    [Fact]
    public void Destroying_the_owner_stops_its_routines_and_cancels_its_calls()
    {
        var (host, probe) = Probe.InScene();
        var ran = 0;
        var routine = probe.StartRoutine(Counter(() => ran++));
        var call = probe.Invoke(() => ran += 100, 0.5f);
        host.Frame(Frame);
        // The counter has ticked twice by now, once at the start and once in frame 1. The delayed
        // call was due at 0.5 s and would have added 100.
        probe.GameObject.Destroy();
        host.Frames(10, Frame);

        Assert.Equal(2, ran);
        Assert.False(routine.IsRunning);
        Assert.Equal(DelayedCallState.Cancelled, call.State);
    }

    /// <summary>
    /// Takes any object that a routine can yield, and runs the action in the same step in which the
    /// wait ends.
    /// </summary>
    private static IEnumerator Wait(object instruction, Action then)
    {
        yield return instruction;
        then();
    }

    /// <summary>
    /// Ticks once at the start and once per frame after that; it has no end of its own, so only a
    /// stop or the owner's destruction finishes it.
    /// </summary>
    private static IEnumerator Counter(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
