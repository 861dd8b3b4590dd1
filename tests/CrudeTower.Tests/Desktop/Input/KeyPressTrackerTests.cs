using CrudeTower.Desktop.Input;
using Raylib_cs;

namespace CrudeTower.Tests.Desktop.Input;

public sealed class KeyPressTrackerTests
{
    private static List<KeyFrame> Play(params KeyboardKey[][] frames)
    {
        var tracker = new KeyPressTracker();
        return frames.Select(keys => tracker.Next(keys, backspaceRepeated: false)).ToList();
    }

    [Fact]
    public void A_press_heard_only_in_the_queue_is_a_press()
    {
        // An Escape pressed and let go between two frames is in the queue though the key is up again.
        var frames = Play([KeyboardKey.Escape], []);

        Assert.Equal([new KeyFrame(true, false, false), default], frames);
    }

    [Fact]
    public void Two_presses_in_one_frame_are_two_presses_in_two_frames()
    {
        var frames = Play([KeyboardKey.Escape, KeyboardKey.Enter, KeyboardKey.Escape], [], []);

        Assert.Equal([true, true, false], frames.Select(f => f.Back));
        Assert.Equal([true, false, false], frames.Select(f => f.Enter));
    }

    [Theory]
    [InlineData(KeyboardKey.Enter)]
    [InlineData(KeyboardKey.KpEnter)]
    public void Either_enter_confirms(KeyboardKey key)
    {
        Assert.True(Play([key])[0].Enter);
    }

    [Fact]
    public void Other_keys_are_not_heard_and_a_held_backspace_repeats()
    {
        var tracker = new KeyPressTracker();

        Assert.Equal(default, tracker.Next([KeyboardKey.A, KeyboardKey.Space], backspaceRepeated: false));
        Assert.True(tracker.Next([], backspaceRepeated: true).Backspace);
        // A repeat in the frame of a press is that one press, not two.
        Assert.True(tracker.Next([KeyboardKey.Backspace], backspaceRepeated: true).Backspace);
        Assert.False(tracker.Next([], backspaceRepeated: false).Backspace);
    }
}
