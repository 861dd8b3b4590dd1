/*
 * Runs dbus-daemon as a child process and takes the bus address from the first line it prints.
 * Start needs DaemonPath to be set, which SessionBusFactAttribute ensures by skipping the test
 * when it is null. Dispose kills the daemon and waits up to five seconds for it to end.
 */
using System.Diagnostics;

namespace CrudeTower.Tests.Platform.Notifications;

/// <summary>A private D-Bus session bus (dbus-daemon --session) for one test, stopped when disposed.</summary>
internal sealed class SessionBus : IDisposable
{
    private readonly Process _daemon;

    private SessionBus(Process daemon, string address)
    {
        _daemon = daemon;
        Address = address;
    }

    public static string? DaemonPath { get; } = new[] { "/usr/bin/dbus-daemon", "/bin/dbus-daemon" }.FirstOrDefault(File.Exists);

    public string Address { get; }

    public static SessionBus Start()
    {
        var start = new ProcessStartInfo(DaemonPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--session");
        // Without forking, the daemon stays the process started here, so killing that process
        // stops the bus. The address goes to descriptor 1, the redirected standard output.
        start.ArgumentList.Add("--nofork");
        start.ArgumentList.Add("--print-address=1");
        var daemon = Process.Start(start) ?? throw new InvalidOperationException("dbus-daemon did not start");
        var read = daemon.StandardOutput.ReadLineAsync();
        // A daemon that exits without printing gives a null line, which is treated like a timeout.
        if (!read.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(read.Result))
        {
            daemon.Kill();
            throw new InvalidOperationException("dbus-daemon printed no address");
        }

        return new SessionBus(daemon, read.Result.Trim());
    }

    public void Dispose()
    {
        if (!_daemon.HasExited)
            _daemon.Kill();
        _daemon.WaitForExit(5000);
        _daemon.Dispose();
    }
}
