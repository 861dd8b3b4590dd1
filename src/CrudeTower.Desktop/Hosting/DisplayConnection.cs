using System.Runtime.InteropServices;

namespace CrudeTower.Desktop.Hosting;

/// <summary>
/// A connection of our own to the X display, opened before raylib tries and held until its window
/// is up. Raylib crashes, rather than failing, when it cannot reach the display. And an X server
/// that loses its last client resets, refusing connections for a moment: closing a mere probe
/// straight away would make raylib's own connection, a few milliseconds later, fall into that gap.
/// </summary>
internal sealed partial class DisplayConnection : IDisposable
{
    /// <summary>How long a display that refuses connections is retried before giving up.</summary>
    public static readonly TimeSpan RetryFor = TimeSpan.FromSeconds(3);

    private static readonly TimeSpan RetryEvery = TimeSpan.FromMilliseconds(100);

    private IntPtr _display;

    private DisplayConnection(IntPtr display) => _display = display;

    /// <summary>Connects, retrying briefly; null with the reason when there is no display to be had.</summary>
    public static DisplayConnection? Open(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return new DisplayConnection(IntPtr.Zero);

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            reason = "No display to open the window on: DISPLAY is not set (run it under xvfb-run for a virtual one).";
            return null;
        }
        try
        {
            var attempts = (int)(RetryFor / RetryEvery) + 1;
            for (var i = 0; i < attempts; i++)
            {
                if (i > 0)
                    Thread.Sleep(RetryEvery);
                var display = XOpenDisplay(null);
                if (display != IntPtr.Zero)
                    return new DisplayConnection(display);
            }
            reason = $"The display '{name}' cannot be reached (tried for {RetryFor.TotalSeconds:0} s).";
            return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "The X11 library (libX11.so.6) is not installed, so no window can be opened.";
            return null;
        }
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero)
            return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
