using System.Diagnostics;

namespace CrudeTower.Tests.Desktop;

/// <summary>Runs the built desktop program (the copy beside the tests) as a child process, under Xvfb when there is no display.</summary>
internal static class DesktopProgram
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Full path of xvfb-run on PATH, or null.</summary>
    public static string? XvfbRun =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, "xvfb-run"))
            .FirstOrDefault(File.Exists);

    public static string Assembly => Path.Combine(AppContext.BaseDirectory, "CrudeTower.dll");

    /// <summary>Runs it with a display: the real one, else a virtual one from xvfb-run.</summary>
    /// <returns>Exit code and everything it printed; the process tree is killed after <paramref name="timeout"/>.</returns>
    public static (int ExitCode, string Output) Run(IEnumerable<string> arguments, TimeSpan timeout) =>
        Start(arguments, timeout, withDisplay: true);

    /// <summary>Runs it on a virtual display of its own started with <paramref name="serverOptions"/> (needs xvfb-run).</summary>
    public static (int ExitCode, string Output) RunOnVirtualDisplay(IEnumerable<string> arguments, string serverOptions, TimeSpan timeout) =>
        Start(arguments, timeout, withDisplay: true, serverOptions);

    /// <summary>Runs it as it is, for what it does before it opens a window.</summary>
    public static (int ExitCode, string Output) RunDirect(IEnumerable<string> arguments, TimeSpan timeout) =>
        Start(arguments, timeout, withDisplay: false);

    /// <summary>
    /// Starts it on a virtual display of its own (needs xvfb-run) and leaves it running. The
    /// process is xvfb-run's, which ends with the program's exit code; <see cref="GameProcessUnder"/> finds the program's own.
    /// </summary>
    public static Process StartOnVirtualDisplay(IEnumerable<string> arguments) =>
        Process.Start(StartInfo(arguments, withDisplay: true))!;

    /// <summary>How to start the program: directly, or on a virtual display of its own when <paramref name="withDisplay"/>.</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> arguments, bool withDisplay) =>
        Prepare(arguments, withDisplay, serverOptions: withDisplay ? "" : null);

    /// <summary>The id of the program's own process under <paramref name="parent"/>, or null while it has not started.</summary>
    public static int? GameProcessUnder(Process parent)
    {
        foreach (var stat in Directory.EnumerateDirectories("/proc").Select(d => Path.Combine(d, "stat")))
        {
            string text;
            try
            {
                text = File.ReadAllText(stat);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            // "pid (name) state ppid ..."; the name may hold spaces, so read from its closing parenthesis.
            var close = text.LastIndexOf(')');
            var fields = text[(close + 2)..].Split(' ');
            if (close > 0 && text.Contains("(dotnet)") && int.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture) == parent.Id)
                return int.Parse(text[..text.IndexOf(' ')], System.Globalization.CultureInfo.InvariantCulture);
        }
        return null;
    }

    private static (int ExitCode, string Output) Start(IEnumerable<string> arguments, TimeSpan timeout, bool withDisplay, string? serverOptions = null)
    {
        using var process = Process.Start(Prepare(arguments, withDisplay, serverOptions))!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, $"timed out after {timeout.TotalSeconds} s\n{stdout.Result}{stderr.Result}");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static ProcessStartInfo Prepare(IEnumerable<string> arguments, bool withDisplay, string? serverOptions)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (!withDisplay || (HasDisplay && serverOptions == null))
        {
            start.FileName = dotnet;
        }
        else
        {
            start.FileName = XvfbRun ?? throw new InvalidOperationException("xvfb-run is not available.");
            // "-a" looks for a free display from "-n" on; a random start keeps parallel runs from racing for the same one.
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-n");
            start.ArgumentList.Add(System.Random.Shared.Next(200, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture));
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add(("-screen 0 1280x1024x24 " + serverOptions).Trim());
            start.ArgumentList.Add(dotnet);
        }
        start.ArgumentList.Add(Assembly);
        foreach (var a in arguments)
            start.ArgumentList.Add(a);
        return start;
    }
}
