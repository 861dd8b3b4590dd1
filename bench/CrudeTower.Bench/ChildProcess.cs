using System.Diagnostics;
using System.Globalization;

namespace CrudeTower.Bench;

/// <summary>Runs a program to its end, timing it and sampling its peak resident memory from /proc.</summary>
internal static class ChildProcess
{
    public sealed record Outcome(int ExitCode, double WallSeconds, long PeakBytes, string Output);

    public static Outcome Run(string program, IEnumerable<string> arguments, TimeSpan timeout)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in arguments)
            start.ArgumentList.Add(a);

        var began = Stopwatch.GetTimestamp();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"'{program}' could not be started.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        long peak = 0;
        while (!process.WaitForExit(50))
        {
            peak = Math.Max(peak, PeakResident(process.Id));
            if (Stopwatch.GetElapsedTime(began) > timeout)
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"'{program}' did not end within {timeout.TotalSeconds:F0} s.");
            }
        }
        var wall = Stopwatch.GetElapsedTime(began).TotalSeconds;
        return new Outcome(process.ExitCode, wall, peak, output.Result + errors.Result);
    }

    /// <summary>This bench's own program, to run one of its child modes.</summary>
    public static string Bench() =>
        Environment.ProcessPath ?? throw new InvalidOperationException("The bench does not know its own program.");

    /// <summary>The desktop game's program beside the bench, built with it.</summary>
    public static string GameProgram()
    {
        var path = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "CrudeTower.exe" : "CrudeTower");
        if (!File.Exists(path))
            throw new FileNotFoundException("The game's program was not built beside the bench.", path);
        return path;
    }

    /// <summary>VmHWM of a running process, in bytes; 0 once it has gone or where /proc is missing.</summary>
    public static long PeakResident(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    continue;
                var digits = line["VmHWM:".Length..].Trim().Split(' ')[0];
                return long.Parse(digits, CultureInfo.InvariantCulture) * 1024;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
        {
        }
        return 0;
    }
}
