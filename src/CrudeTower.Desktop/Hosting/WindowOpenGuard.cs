using System.Globalization;
using System.Text.RegularExpressions;
using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Desktop.Hosting;

/// <summary>
/// Watches raylib's messages while it opens the window. Raylib goes on after a failed start (no
/// display, no OpenGL, no usable context) and then crashes on the missing context, before it
/// returns. So a message that means the start failed ends the program there, with exit code 1 and
/// that message, instead of the crash.
/// </summary>
internal static partial class WindowOpenGuard
{
    public const int ExitCode = 1;

    // Window-system error codes that do not stop the window from opening: an unknown hint or
    // value, a missing cursor shape, a feature this window system lacks.
    private static readonly HashSet<int> HarmlessErrors = [65539, 65540, 65547, 65548, 65549];

    private static readonly string[] FailedStarts =
    [
        "GLFW: Failed to initialize",
        "GLFW: Failed to determine Monitor",
        "GLFW: Failed to get primary monitor",
        "SYSTEM: Failed to initialize Platform",
        "GLAD: Cannot load OpenGL extensions",
    ];

    private static volatile bool _armed;

    /// <summary>Whether raylib is opening the window now.</summary>
    public static bool Armed => _armed;

    public static void Arm() => _armed = true;

    public static void Disarm() => _armed = false;

    /// <summary>Whether this message, seen while the window opens, means the window will not open.</summary>
    public static bool IsFatal(string message)
    {
        var error = WindowSystemError().Match(message);
        if (error.Success)
            return !HarmlessErrors.Contains(int.Parse(error.Groups[1].Value, CultureInfo.InvariantCulture));
        return FailedStarts.Any(f => message.StartsWith(f, StringComparison.Ordinal));
    }

    /// <summary>Called for each raylib message; ends the program on a failed start.</summary>
    public static void Observe(string message)
    {
        if (!_armed || !IsFatal(message))
            return;
        _armed = false;
        Log.Error("Desktop", $"The window could not be opened: {message}");
        Environment.Exit(ExitCode);
    }

    [GeneratedRegex(@"^GLFW: Error: (\d+)")]
    private static partial Regex WindowSystemError();
}
