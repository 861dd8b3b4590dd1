using System.Diagnostics;
using System.Globalization;
using CrudeTower.Desktop;
using CrudeTower.Desktop.Hosting;
using CrudeTower.Engine.Input;

namespace CrudeTower.Bench;

/// <summary>
/// The game's window frames against <see cref="ReferenceScene"/>, in one window and one run, in
/// turn round after round so that a machine that speeds up or slows down shifts both alike:
/// per round, reference frames, then the busiest main-screen frames (200 floating money texts),
/// then the ordinary idle main screen once the texts have gone. Each frame is timed whole, from
/// the start of its drawing to the frame shown. Frames are not capped. Each stretch of game frames
/// also counts the bytes the frame's thread allocates (the game, the engine and the renderer), and
/// refuses to count at all unless the main screen is up before and after it.
/// </summary>
public sealed class WindowFrameComparison : IComparison
{
    /// <summary>Frames after the spawning stops before the idle screen is timed: every text has risen and gone.</summary>
    private const int SettleFrames = 30;

    public string Name => "window.frames-vs-reference";

    public bool CanRun(out string reason) => WindowScenario.HasDisplay(out reason);

    public void Run(bool quick, TextWriter output)
    {
        var rounds = quick ? 2 : 6;
        var frames = quick ? 20 : 60;
        using var loop = DesktopLoop.Open(new DesktopOptions { Silent = true }, out var error)
            ?? throw new InvalidOperationException(error);
        var host = loop.Host;
        var scenario = new MainScreenScenario(host, seconds => host.Step(seconds, InputSnapshot.Empty));
        scenario.Start();
        try
        {
            var reference = new List<double>();
            var busy = new List<double>();
            var idle = new List<double>();
            var busyRatios = new List<double>();
            var idleRatios = new List<double>();
            var busyBytes = new List<double>();
            var idleBytes = new List<double>();
            var frame = 0;
            for (var round = 0; round < rounds; round++)
            {
                var r = Median(Time(frames, () => ReferenceScene.Frame(frame++)));
                scenario.Idle = false;
                for (var i = 0; i < SettleFrames; i++)
                    scenario.Frame();
                var b = Median(TimeGame(scenario, frames, busyBytes));
                scenario.Idle = true;
                for (var i = 0; i < SettleFrames; i++)
                    scenario.Frame();
                var d = Median(TimeGame(scenario, frames, idleBytes));
                reference.Add(r);
                busy.Add(b);
                idle.Add(d);
                busyRatios.Add(b / r);
                idleRatios.Add(d / r);
            }

            output.WriteLine(Line("reference scene (raw raylib)", reference, null));
            output.WriteLine(Line("busiest frame: main screen, 200 money texts", busy, busyRatios));
            output.WriteLine(Line("idle frame: main screen", idle, idleRatios));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{"bytes allocated per window frame",-46} idle {Median(idleBytes),8:F0} B, busy {Median(busyBytes),8:F0} B (medians of the rounds; idle rounds {string.Join(", ", idleBytes.Select(v => v.ToString("F0", CultureInfo.InvariantCulture)))})"));
        }
        finally
        {
            scenario.Stop();
        }
    }

    /// <summary>Times a stretch of game frames on the main screen and adds its bytes allocated per frame to <paramref name="bytes"/>.</summary>
    private static double[] TimeGame(MainScreenScenario scenario, int frames, List<double> bytes)
    {
        scenario.EnsureMainScreen();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var samples = Time(frames, scenario.Frame);
        bytes.Add((GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames);
        scenario.EnsureMainScreen();
        return samples;
    }

    private static double[] Time(int frames, Action frame)
    {
        var samples = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return samples;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[sorted.Length / 2];
    }

    private static string Line(string what, List<double> perRound, List<double>? ratios)
    {
        var text = string.Create(CultureInfo.InvariantCulture,
            $"{what,-46} median {Median(perRound),7:F2} ms (rounds {string.Join(", ", perRound.Select(v => v.ToString("F1", CultureInfo.InvariantCulture)))})");
        if (ratios != null)
            text += string.Create(CultureInfo.InvariantCulture, $"   x{Median(ratios):F2} the reference (rounds {string.Join(", ", ratios.Select(v => v.ToString("F2", CultureInfo.InvariantCulture)))})");
        return text;
    }
}
