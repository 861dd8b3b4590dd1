using System.Diagnostics;
using System.Globalization;

namespace CrudeTower.Bench;

/// <summary>
/// Peak resident memory over a minute of play: a fresh bench process runs the busy main screen
/// (11 floors, a storm of floating money texts, with pauses between storms) in a window for 60
/// seconds and reports its high-water mark, so nothing measured before it counts.
/// </summary>
public sealed class PeakMemoryComparison : IComparison
{
    public const string ChildOption = "--play-a-minute";

    public string Name => "window.peak-memory-minute";

    public bool CanRun(out string reason) => WindowScenario.HasDisplay(out reason);

    public void Run(bool quick, TextWriter output)
    {
        var self = ChildProcess.Bench();
        var seconds = quick ? 10 : 60;
        var run = ChildProcess.Run(self, [ChildOption, seconds.ToString(CultureInfo.InvariantCulture)], TimeSpan.FromSeconds(seconds + 120));
        if (run.ExitCode != 0)
            throw new InvalidOperationException($"The play run ended with {run.ExitCode}: {run.Output}");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{"peak resident memory, " + seconds + " s of play",-46} {run.PeakBytes / 1048576.0,7:F0} MB   {run.Output.Trim()}"));
    }

    /// <summary>The child's side: plays for <paramref name="seconds"/> and prints how many frames it drew.</summary>
    public static int Play(int seconds)
    {
        if (WindowScenario.Start() is not ({ } loop, { } scenario))
            return 1;
        using var window = loop;
        var frames = 0;
        var began = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(began).TotalSeconds < seconds)
        {
            // Five seconds of taps, five of calm, in turn.
            scenario.Idle = (int)Stopwatch.GetElapsedTime(began).TotalSeconds / 5 % 2 == 1;
            scenario.Frame();
            frames++;
        }
        scenario.Stop();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"({frames} frames)"));
        return 0;
    }
}
