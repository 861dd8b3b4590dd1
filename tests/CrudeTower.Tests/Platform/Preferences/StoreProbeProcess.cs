/*
 * Starts the probe through dotnet and turns its standard output into lines a test can wait for.
 * The output callback runs on background threads and only adds to _lines; WaitFor and Kill move
 * the lines to Seen on the calling thread, so Seen needs no lock while one thread uses the object.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace CrudeTower.Tests.Platform.Preferences;

/// <summary>Runs the store probe (built beside the tests) as a child process and reads its progress lines.</summary>
public sealed class StoreProbeProcess : IDisposable
{
    private static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = new();

    public StoreProbeProcess(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "CrudeTower.StoreProbe.dll"));
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        _process = Process.Start(info) ?? throw new InvalidOperationException("The store probe did not start.");
        _process.OutputDataReceived += (_, e) =>
        {
            // Null marks the end of the stream and is not a line.
            if (e.Data != null)
                _lines.Add(e.Data);
        };
        _process.BeginOutputReadLine();
        // Redirected errors have to be drained even though nothing looks at them, or a full pipe
        // would block the probe.
        _process.BeginErrorReadLine();
    }

    /// <summary>Every line read so far.</summary>
    public List<string> Seen { get; } = new();

    /// <summary>Waits for the first line (after those already seen) that satisfies <paramref name="match"/>.</summary>
    public string WaitFor(Func<string, bool> match)
    {
        var deadline = DateTime.UtcNow + LineTimeout;
        while (true)
        {
            // The timeout covers the whole wait, so a probe that keeps printing other lines still
            // runs out of time.
            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !_lines.TryTake(out var line, left))
                throw new TimeoutException($"The store probe never printed the line awaited; it printed: {string.Join(" | ", Seen)}");
            Seen.Add(line);
            if (match(line))
                return line;
        }
    }

    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        // Without a time limit this also waits for the redirected output to end, so the loop below
        // misses no line.
        _process.WaitForExit();
        while (_lines.TryTake(out var line))
            Seen.Add(line);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
    }
}
