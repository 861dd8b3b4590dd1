using System.Text;
using CrudeTower.Engine.Diagnostics;
using CrudeTower.Engine.Input;
using Raylib_cs;

namespace CrudeTower.Desktop.Input;

/// <summary>
/// Reads raylib's input once a frame, before the host steps: the mouse as finger 0, Escape as
/// the back key, the wheel, and typed text with Backspace and Enter for input fields. Presses
/// are read from events, never from the state at each poll, so a quick one is not lost.
/// </summary>
internal sealed class RaylibInput
{
    private readonly MouseTouchTracker _mouse = new();
    private readonly KeyPressTracker _keys = new();
    private readonly List<MouseButtonEdge> _edges = new();
    private readonly List<KeyboardKey> _pressed = new();

    /// <summary>Stops raylib from closing the window on Escape, which is the game's back key.</summary>
    public static void TakeEscapeKey() => Raylib.SetExitKey(KeyboardKey.Null);

    /// <summary>Starts hearing every mouse press and release; call once the window is open.</summary>
    public static void HookMouse()
    {
        if (MouseButtonHook.TryInstall(out var reason))
            Log.Info("Input", "Mouse presses and releases are heard as they happen.");
        else
            Log.Warning("Input", $"Mouse presses are read once a frame ({reason}); a click shorter than a frame may be missed.");
    }

    public InputSnapshot Read()
    {
        var position = Raylib.GetMousePosition();
        _edges.Clear();
        if (MouseButtonHook.Installed)
        {
            MouseButtonHook.Drain(_edges);
        }
        else
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
                _edges.Add(new MouseButtonEdge(true, position));
            if (Raylib.IsMouseButtonReleased(MouseButton.Left))
                _edges.Add(new MouseButtonEdge(false, position));
        }
        var touch = _mouse.Next(position, Raylib.IsMouseButtonDown(MouseButton.Left), _edges);

        _pressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            _pressed.Add((KeyboardKey)key);
        var keys = _keys.Next(_pressed, Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace));

        return new InputSnapshot
        {
            Touches = touch is { } t ? [t] : Array.Empty<Touch>(),
            PointerPosition = position,
            BackPressed = keys.Back,
            Wheel = Raylib.GetMouseWheelMove(),
            TypedChars = ReadTypedChars(),
            BackspacePressed = keys.Backspace,
            EnterPressed = keys.Enter,
        };
    }

    private static IReadOnlyList<char> ReadTypedChars()
    {
        List<char>? chars = null;
        Span<char> buffer = stackalloc char[2];
        for (var cp = Raylib.GetCharPressed(); cp > 0; cp = Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(cp, out var rune))
                continue;
            chars ??= new List<char>();
            var n = rune.EncodeToUtf16(buffer);
            for (var i = 0; i < n; i++)
                chars.Add(buffer[i]);
        }
        return chars ?? (IReadOnlyList<char>)Array.Empty<char>();
    }
}
