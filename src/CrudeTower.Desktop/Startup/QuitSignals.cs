using System.Runtime.InteropServices;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Hosting;

namespace CrudeTower.Desktop.Startup;

/// <summary>
/// SIGTERM (a logout, <c>kill</c>, a system shutdown) and SIGINT (Ctrl+C) end the game as closing
/// its window does. The signal arrives on a thread of its own, so it only asks the host to quit;
/// the loop sees that on the main thread, ends the frame and runs the quit path (every quit
/// callback, then the store's commit), and the program exits 0. A signal that comes before the
/// game is up is kept, and the loop quits as soon as it starts.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private GameHost? _host;
    private int _received;

    private QuitSignals()
    {
    }

    public bool Received => Volatile.Read(ref _received) != 0;

    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
            signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal));
        return signals;
    }

    /// <summary>Signals from now on ask <paramref name="host"/> to quit; one received already does so at once.</summary>
    public void Attach(GameHost host)
    {
        Volatile.Write(ref _host, host);
        if (Received)
            host.RequestQuit();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // Without this the runtime ends the process on the spot, and nothing is saved.
        context.Cancel = true;
        Interlocked.Exchange(ref _received, 1);
        Log.Info("Desktop", $"{context.Signal} received; quitting");
        Volatile.Read(ref _host)?.RequestQuit();
    }
}
