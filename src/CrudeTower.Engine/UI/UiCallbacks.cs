using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Engine.UI;

/// <summary>Runs widget callbacks one listener at a time, so a failing listener is logged and the others still run.</summary>
internal static class UiCallbacks
{
    public static void Raise(Action? handlers, string what)
    {
        if (handlers == null)
            return;
        foreach (var d in handlers.GetInvocationList())
            Run(() => ((Action)d)(), what);
    }

    public static void Raise<T>(Action<T>? handlers, T value, string what)
    {
        if (handlers == null)
            return;
        foreach (var d in handlers.GetInvocationList())
            Run(() => ((Action<T>)d)(value), what);
    }

    public static void Run(Action call, string what)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            Log.Error("UI", $"{what} failed", ex);
        }
    }
}
