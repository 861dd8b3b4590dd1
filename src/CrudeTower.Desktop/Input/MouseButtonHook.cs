using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CrudeTower.Desktop.Native;
using CrudeTower.Engine.Diagnostics;
using Raylib_cs;

namespace CrudeTower.Desktop.Input;

/// <summary>
/// Hears every press and release of the left mouse button. Raylib keeps only the button's state
/// at each poll, so a click whose press and release arrive in one poll (a quick click, a touchpad
/// tap) leaves no trace there. Its window system calls raylib back once per press and release;
/// this puts itself in that callback's place, notes the edge, and passes the call on to raylib.
/// The callback's slot is found in the window's record by the four callbacks raylib put there, side
/// by side, so nothing is written unless it is certainly the slot.
/// </summary>
internal static unsafe class MouseButtonHook
{
    /// <summary>Most edges kept between two frames; more would be a stall, not a player.</summary>
    public const int MaxEdges = 64;

    private const int LeftButton = 0;

    /// <summary>How far into the window's record the callbacks are looked for.</summary>
    private const int SearchBytes = 4096;

    private static readonly string[] Functions =
    [
        "glfwGetCurrentContext", "MouseButtonCallback", "MouseCursorPosCallback", "CursorEnterCallback", "MouseScrollCallback",
    ];

    private static readonly List<MouseButtonEdge> Pending = new();
    private static IntPtr* _slot;
    private static IntPtr _raylibCallback;

    public static bool Installed => _slot != null;

    /// <summary>Hooks the window raylib opened (call once, after it opened); false with the reason when it cannot.</summary>
    public static bool TryInstall(out string reason)
    {
        if (Installed)
        {
            reason = "";
            return true;
        }
        var found = RaylibImage.Locate(Functions, out reason);
        if (found == null)
            return false;

        var window = ((delegate* unmanaged[Cdecl]<IntPtr>)found["glfwGetCurrentContext"])();
        if (window == IntPtr.Zero)
        {
            reason = "there is no window";
            return false;
        }
        var expected = Functions.Skip(1).Select(f => found[f]).ToArray();
        var record = (IntPtr*)window;
        for (var i = 0; i + expected.Length <= SearchBytes / sizeof(IntPtr); i++)
        {
            if (!Matches(record + i, expected))
                continue;
            _raylibCallback = record[i];
            _slot = record + i;
            *_slot = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnMouseButton;
            return true;
        }
        reason = "raylib's mouse callback was not found in the window's record";
        return false;
    }

    /// <summary>Gives raylib its callback back; call before the window closes.</summary>
    public static void Uninstall()
    {
        if (_slot == null)
            return;
        *_slot = _raylibCallback;
        _slot = null;
        Pending.Clear();
    }

    /// <summary>Moves the edges heard since the last call, oldest first, into <paramref name="into"/>.</summary>
    public static void Drain(List<MouseButtonEdge> into)
    {
        into.AddRange(Pending);
        Pending.Clear();
    }

    private static bool Matches(IntPtr* at, IntPtr[] expected)
    {
        for (var k = 0; k < expected.Length; k++)
            if (at[k] != expected[k])
                return false;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        try
        {
            if (button == LeftButton && action is 0 or 1 && Pending.Count < MaxEdges)
                Pending.Add(new MouseButtonEdge(action == 1, Raylib.GetMousePosition()));
        }
        catch (Exception ex)
        {
            // Nothing may unwind into native code; the edge is lost, raylib still hears it.
            Log.Warning("Input", $"A mouse button event could not be noted: {ex.Message}");
        }
        ((delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)_raylibCallback)(window, button, action, mods);
    }
}
