using Raylib_cs;

namespace CrudeTower.Desktop.Input;

/// <summary>
/// Turns raylib's queue of key presses (which keeps a press however short, unlike the key's state
/// at each poll) into the keys of each frame: Escape is back, Enter or keypad Enter confirms,
/// Backspace (and its auto-repeat) deletes. A frame reports each key once; a second press of
/// the same key in one frame is reported in the next frame, so no press is lost.
/// </summary>
internal sealed class KeyPressTracker
{
    /// <summary>Most presses of one key kept waiting; more would be a stall, not a player.</summary>
    public const int MaxWaiting = 8;

    private int _back;
    private int _enter;
    private int _backspace;

    /// <param name="pressed">The keys pressed since the last frame, in order.</param>
    /// <param name="backspaceRepeated">Backspace, held, repeated since the last frame.</param>
    public KeyFrame Next(IReadOnlyList<KeyboardKey> pressed, bool backspaceRepeated)
    {
        foreach (var key in pressed)
        {
            switch (key)
            {
                case KeyboardKey.Escape:
                    Add(ref _back);
                    break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter:
                    Add(ref _enter);
                    break;
                case KeyboardKey.Backspace:
                    Add(ref _backspace);
                    break;
            }
        }
        if (backspaceRepeated && _backspace == 0)
            Add(ref _backspace);
        return new KeyFrame(Take(ref _back), Take(ref _enter), Take(ref _backspace));
    }

    private static void Add(ref int waiting) => waiting = Math.Min(waiting + 1, MaxWaiting);

    private static bool Take(ref int waiting)
    {
        if (waiting == 0)
            return false;
        waiting--;
        return true;
    }
}
