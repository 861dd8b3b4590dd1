using System.Diagnostics;
using System.Text;

namespace CrudeTower.Tests.Desktop;

/// <summary>
/// The desktop program running in a window (under xvfb-run where there is no display) until the
/// test signals it. Signals go to the game's own process, not to the xvfb-run wrapper around it.
/// </summary>
public sealed class RunningProgram : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();

    public RunningProgram(IEnumerable<string> arguments)
    {
        _process = Process.Start(WithDefaultSignals(DesktopProgram.StartInfo(arguments, withDisplay: true)))!;
        _process.OutputDataReceived += (_, e) => Append(e.Data);
        _process.ErrorDataReceived += (_, e) => Append(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public bool HasExited => _process.HasExited;

    public string Output
    {
        get { lock (_output) return _output.ToString(); }
    }

    /// <summary>Sends <paramref name="signal"/> (a name such as "TERM") to the game's process.</summary>
    public void Signal(string signal)
    {
        var pid = GamePid() ?? throw new InvalidOperationException($"The game's process was not found; it printed:\n{Output}");
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-" + signal, pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]) { UseShellExecute = false })!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <returns>The exit code, or null when it did not end within <paramref name="timeout"/>.</returns>
    public int? WaitForExit(TimeSpan timeout) => _process.WaitForExit(timeout) ? _process.ExitCode : null;

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    private void Append(string? line)
    {
        if (line != null)
            lock (_output) _output.AppendLine(line);
    }

    /// <summary>
    /// The same start through coreutils' env, which puts the quit signals back to their default
    /// first: a suite run from a background shell (<c>nohup ./test.sh &amp;</c>) has SIGINT and
    /// SIGQUIT ignored (and nohup SIGHUP), every child inherits that, and the program then never
    /// hears the signal this test sends.
    /// </summary>
    private static ProcessStartInfo WithDefaultSignals(ProcessStartInfo start)
    {
        var arguments = start.ArgumentList.ToList();
        start.ArgumentList.Clear();
        start.ArgumentList.Add("--default-signal=HUP,INT,QUIT");
        start.ArgumentList.Add(start.FileName);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.FileName = "env";
        return start;
    }

    /// <summary>The process, this one or one below it, whose command line runs the game's assembly.</summary>
    private int? GamePid()
    {
        var pending = new Queue<int>([_process.Id]);
        while (pending.TryDequeue(out var pid))
        {
            // The game is the dotnet host running the assembly; the xvfb-run script names it too, but as its own arguments.
            var argv = Read($"/proc/{pid}/cmdline").Split('\0');
            if (argv.Length > 1 && Path.GetFileName(argv[0]) == "dotnet" && argv[1] == DesktopProgram.Assembly)
                return pid;
            foreach (var task in Directory.Exists($"/proc/{pid}/task") ? Directory.GetDirectories($"/proc/{pid}/task") : [])
                foreach (var child in Read(Path.Combine(task, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries))
                    pending.Enqueue(int.Parse(child, System.Globalization.CultureInfo.InvariantCulture));
        }

        return null;
    }

    private static string Read(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (IOException)
        {
            return "";
        }
    }
}
