using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace CrudeTower.Bench;

/// <summary>
/// Processor time of the idle main screen shown at 60 frames a second, against the reference
/// scene shown the same way: each in a fresh bench process, in turn, a few rounds, counting every
/// thread of the process (the software renderer draws on threads of its own). Given in cores:
/// 1.0 is one core busy all the time.
/// </summary>
public sealed class IdleCpuComparison : IComparison
{
    public const string ChildOption = "--idle-cpu";

    private const int FramesPerSecond = 60;
    private const double SettleSeconds = 2;

    public string Name => "window.idle-cpu-60fps";

    public bool CanRun(out string reason) => WindowScenario.HasDisplay(out reason);

    public void Run(bool quick, TextWriter output)
    {
        var self = ChildProcess.Bench();
        var rounds = quick ? 1 : 3;
        var seconds = quick ? 4 : 10;
        var game = new List<double>();
        var reference = new List<double>();
        var ratios = new List<double>();
        for (var round = 0; round < rounds; round++)
        {
            var r = Child(self, "reference", seconds);
            var g = Child(self, "game", seconds);
            reference.Add(r);
            game.Add(g);
            ratios.Add(g / r);
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{"processor, idle main screen at 60 fps",-46} median {Median(game),5:F2} cores (reference scene {Median(reference):F2})   x{Median(ratios):F2} the reference (rounds {string.Join(", ", ratios.Select(v => v.ToString("F2", CultureInfo.InvariantCulture)))})"));
    }

    private static double Child(string self, string what, int seconds)
    {
        var run = ChildProcess.Run(self, [ChildOption, what, seconds.ToString(CultureInfo.InvariantCulture)], TimeSpan.FromSeconds(seconds + 120));
        var line = run.Output.Split('\n').FirstOrDefault(l => l.StartsWith("cores ", StringComparison.Ordinal));
        if (run.ExitCode != 0 || line == null)
            throw new InvalidOperationException($"The {what} run ended with {run.ExitCode}: {run.Output}");
        return double.Parse(line["cores ".Length..], CultureInfo.InvariantCulture);
    }

    /// <summary>The child's side: shows the game's idle main screen (or the reference scene) at 60 fps and prints the cores it used.</summary>
    public static int Play(string what, int seconds)
    {
        if (what == "reference")
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(540, 960, "Reference scene");
            if (!Raylib.IsWindowReady())
                return 1;
            var frame = 0;
            Raylib.SetTargetFPS(FramesPerSecond);
            var cores = Measure(seconds, () => ReferenceScene.Frame(frame++));
            Raylib.CloseWindow();
            return Print(cores);
        }

        if (WindowScenario.Start() is not ({ } loop, { } scenario))
            return 1;
        using var window = loop;
        scenario.Idle = true;
        Raylib.SetTargetFPS(FramesPerSecond);
        scenario.EnsureMainScreen();
        var used = Measure(seconds, scenario.Frame);
        scenario.EnsureMainScreen();
        scenario.Stop();
        return Print(used);
    }

    /// <summary>Frames for <see cref="SettleSeconds"/>, then the processor time of <paramref name="seconds"/> more, in cores.</summary>
    private static double Measure(int seconds, Action frame)
    {
        var process = Process.GetCurrentProcess();
        var began = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(began).TotalSeconds < SettleSeconds)
            frame();
        process.Refresh();
        var before = process.TotalProcessorTime;
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < seconds)
            frame();
        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalSeconds / wall;
    }

    private static int Print(double cores)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"cores {cores:F3}"));
        return 0;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[sorted.Length / 2];
    }
}
