using System.Globalization;

namespace CrudeTower.Bench;

/// <summary>
/// Start-up to the first frame: the game's program on a fresh data folder, told to end after
/// one frame, timed whole (process start to exit) several times.
/// </summary>
public sealed class StartupComparison : IComparison
{
    public string Name => "window.startup-first-frame";

    public bool CanRun(out string reason) => WindowScenario.HasDisplay(out reason);

    public void Run(bool quick, TextWriter output)
    {
        var runs = quick ? 2 : 6;
        var times = new List<double>();
        var peaks = new List<long>();
        var program = ChildProcess.GameProgram();
        for (var i = 0; i <= runs; i++)
        {
            var folder = Path.Combine(Path.GetTempPath(), "crudetower-startup-" + Guid.NewGuid().ToString("N"));
            try
            {
                var run = ChildProcess.Run(program, ["--data-dir", folder, "--silent", "--frames", "1"], TimeSpan.FromSeconds(60));
                if (run.ExitCode != 0)
                    throw new InvalidOperationException($"The game ended with {run.ExitCode}: {run.Output}");
                if (i == 0)
                    continue; // the first run warms the disk cache
                times.Add(run.WallSeconds);
                peaks.Add(run.PeakBytes);
            }
            finally
            {
                if (Directory.Exists(folder))
                    Directory.Delete(folder, recursive: true);
            }
        }
        times.Sort();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{"start-up to the first frame (whole process)",-46} median {times[times.Count / 2]:F2} s (min {times[0]:F2}, max {times[^1]:F2}; peak memory {peaks.Max() / 1048576.0:F0} MB)"));
    }
}
