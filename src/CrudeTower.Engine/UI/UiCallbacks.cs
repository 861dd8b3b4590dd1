/*
 * Splits an event's delegate into its listeners and passes each through Run, whose catch keeps an
 * exception from reaching the widget that raised it.
 */
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Engine.UI;

/// <summary>Runs widget callbacks one listener at a time, so a failing listener is logged and the others still run.</summary>
internal static class UiCallbacks
{
    public static void Raise(Action? handlers, Component owner, string what)
    {
        if (handlers == null)
            return;
        // Invoking the combined delegate directly would stop at the first exception. The list is a
        // snapshot, so a listener removed during the loop still gets this call.
        foreach (var d in handlers.GetInvocationList())
            Run(() => ((Action)d)(), owner, what);
    }

    public static void Raise<T>(Action<T>? handlers, T value, Component owner, string what)
    {
        if (handlers == null)
            return;
        foreach (var d in handlers.GetInvocationList())
            Run(() => ((Action<T>)d)(value), owner, what);
    }

    public static void Run(Action call, Component? owner, string what)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            // With no owner or no object name, the message simply omits the name.
            var name = owner?.GameObject?.Name;
            Log.Error("UI", name != null ? $"{what} of '{name}' failed" : $"{what} failed", ex);
        }
    }
}
