using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CrudeTower.Engine.Diagnostics;
using Raylib_cs;

namespace CrudeTower.Desktop.Hosting;

/// <summary>
/// Sends raylib's warnings and errors to the game's log instead of the console, and to the
/// <see cref="WindowOpenGuard"/> while the window opens. Set up before the window opens.
/// </summary>
internal static unsafe class RaylibLog
{
    public static void Forward()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        try
        {
            var message = Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
            var logLevel = (TraceLogLevel)level switch
            {
                TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
                TraceLogLevel.Warning => LogLevel.Warning,
                _ => LogLevel.Info,
            };
            Log.Write(logLevel, "raylib", message);
            if (WindowOpenGuard.Armed)
                WindowOpenGuard.Observe(message);
        }
        catch (Exception)
        {
            // An exception must not unwind into raylib's native code; losing one log line is the lesser harm.
        }
    }
}
