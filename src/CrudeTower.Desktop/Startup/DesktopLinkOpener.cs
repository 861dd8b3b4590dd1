/*
 * Checks an address against the allowed kinds, then starts the system's own opener for it; a
 * refusal or a failed start is logged and returned as false, not thrown.
 */
using System.ComponentModel;
using System.Diagnostics;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Platform.Links;

namespace CrudeTower.Desktop.Startup;

/// <summary>Opens web addresses with the desktop's opener, the address passed as one argument and never through a shell.</summary>
internal sealed class DesktopLinkOpener : ILinkOpener
{
    public bool Open(string address)
    {
        if (!LinkAddress.IsAllowed(address))
        {
            Log.Warning("Links", $"Refused to open '{address}': only http and https addresses are opened.");
            return false;
        }

        try
        {
            // Windows starts the address itself, which only works with UseShellExecute; elsewhere
            // a named program is started and gets the address as a single ArgumentList entry, so
            // spaces or quotes need no escaping.
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(address) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { address } };
            using var process = Process.Start(start);
            // Windows may pass the address to a browser already running and return no process, so
            // null counts as success there. True means the opener was started, not that the page
            // was shown.
            return process != null || OperatingSystem.IsWindows();
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException)
        {
            Log.Warning("Links", $"Could not open '{address}': {ex.Message}");
            return false;
        }
    }
}
