using System.Text;
using CrudeTower.Engine.Input;
using Raylib_cs;

namespace CrudeTower.Desktop.Input;

/// <summary>
/// Reads raylib's input once a frame, before the host steps: the mouse as finger 0, Escape as
/// the back key, the wheel, and typed text with Backspace and Enter for input fields.
/// </summary>
internal sealed class RaylibInput
{
    private readonly MouseTouchTracker _mouse = new();

    /// <summary>Stops raylib from closing the window on Escape, which is the game's back key.</summary>
    public static void TakeEscapeKey() => Raylib.SetExitKey(KeyboardKey.Null);

    public InputSnapshot Read()
    {
        var position = Raylib.GetMousePosition();
        var touch = _mouse.Next(
            position,
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left));

        return new InputSnapshot
        {
            Touches = touch is { } t ? [t] : Array.Empty<Touch>(),
            PointerPosition = position,
            BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape),
            Wheel = Raylib.GetMouseWheelMove(),
            TypedChars = ReadTypedChars(),
            BackspacePressed = Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace),
            EnterPressed = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter),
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
