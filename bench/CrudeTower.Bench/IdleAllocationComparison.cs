/*
 * Measures allocation rather than time: it starts the main screen scenario, lets it go quiet, and
 * divides the growth of the thread's allocation counter by the frames run.
 */
using System.Globalization;
using CrudeTower.Engine.Hosting;

namespace CrudeTower.Bench;

/// <summary>Bytes the managed heap takes per steady frame of the idle main screen on the headless host.</summary>
public sealed class IdleAllocationComparison : IComparison
{
    public string Name => "headless.bytes-per-idle-frame";

    public bool CanRun(out string reason)
    {
        reason = "";
        return true;
    }

    public void Run(bool quick, TextWriter output)
    {
        var frames = quick ? 120 : 600;
        var host = new HeadlessHost();
        // Spawning must be on during Start, which throws unless enough floating texts are alive at
        // its end.
        var scenario = new MainScreenScenario(host, s => host.Frame(s)) { Idle = false };
        scenario.Start();
        try
        {
            scenario.Idle = true;
            // 120 frames without spawning, two seconds of game time, pass before counting begins.
            for (var i = 0; i < 120; i++)
                scenario.Frame();
            // This counter only grows, so a collection midway does not disturb the difference; it
            // covers this thread alone.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
                scenario.Frame();
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{"bytes allocated per idle headless frame",-46} {perFrame,10:F0} B   ({frames} frames)"));
        }
        finally
        {
            scenario.Stop();
        }
    }
}
