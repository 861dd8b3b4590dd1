using System.Runtime.InteropServices;
using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Desktop.Hosting;

/// <summary>
/// Turns a request to stop from outside (SIGTERM at a logout or shutdown, SIGINT from Ctrl+C in
/// the terminal, SIGHUP when the terminal closes) into the end of the frame loop, so the game
/// quits as at a close of the window and saves what the player earned, instead of the runtime
/// ending the process at once.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;

    public StopSignals()
    {
        PosixSignal[] signals = OperatingSystem.IsWindows()
            ? [PosixSignal.SIGTERM, PosixSignal.SIGINT]
            : [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        _registrations = signals.Select(s => PosixSignalRegistration.Create(s, OnSignal)).ToArray();
    }

    /// <summary>Whether a stop was asked for; the loop ends after the frame it is in.</summary>
    public bool Requested => _requested;

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // Without this the runtime ends the process on the spot, and nothing is saved.
        context.Cancel = true;
        _requested = true;
        Log.Info("Desktop", $"{context.Signal} received; quitting");
    }
}
