using System.Numerics;
using CrudeTower.Desktop.Input;
using CrudeTower.Engine.Input;

namespace CrudeTower.Tests.Desktop.Input;

public sealed class MouseTouchTrackerTests
{
    /// <summary>One frame of mouse state: 'p' pressed since last frame, 'd' down now, 'r' released since last frame.</summary>
    private static TouchPhase?[] Phases(params string[] frames)
    {
        var tracker = new MouseTouchTracker();
        return frames.Select((f, i) =>
                tracker.Next(new Vector2(f.Contains('m') ? i : 0, 0), f.Contains('p'), f.Contains('d'), f.Contains('r'))?.Phase)
            .ToArray();
    }

    [Fact]
    public void A_held_click_begins_stays_and_ends()
    {
        Assert.Equal(
            new TouchPhase?[] { null, TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Ended, null },
            Phases("", "pd", "d", "r", ""));
    }

    [Fact]
    public void Dragging_moves()
    {
        Assert.Equal(
            new TouchPhase?[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Ended },
            Phases("pd", "dm", "dm", "r"));
    }

    [Fact]
    public void A_click_within_one_frame_still_begins_and_then_ends()
    {
        Assert.Equal(
            new TouchPhase?[] { TouchPhase.Began, TouchPhase.Ended, null },
            Phases("pr", "", ""));
    }

    [Fact]
    public void Let_go_and_pressed_again_between_frames_ends_the_first_touch_before_the_second_begins()
    {
        Assert.Equal(
            new TouchPhase?[] { TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Ended },
            Phases("pd", "prd", "d", "d", "r"));
    }

    [Fact]
    public void A_button_already_down_when_first_seen_begins_a_touch()
    {
        Assert.Equal(new TouchPhase?[] { TouchPhase.Began, TouchPhase.Stationary }, Phases("d", "d"));
    }

    [Fact]
    public void Moves_carry_the_distance_since_the_last_frame()
    {
        var tracker = new MouseTouchTracker();
        tracker.Next(new Vector2(10, 10), pressed: true, down: true, released: false);

        var moved = tracker.Next(new Vector2(14, 7), pressed: false, down: true, released: false);

        Assert.Equal(new Touch(0, new Vector2(14, 7), TouchPhase.Moved, new Vector2(4, -3)), moved);
    }
}
