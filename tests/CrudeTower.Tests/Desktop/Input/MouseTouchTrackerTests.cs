/*
 * Checks how MouseTouchTracker turns mouse button edges, the button's state and the pointer
 * position into at most one touch per frame. Phases plays scripted frames through a new tracker
 * and writes the answers as a string, one letter per frame. The other tests call Next directly, to
 * check positions, deltas and the limit on waiting edges. A tracker carries state from frame to
 * frame, so the order of the calls is part of each case.
 */
using System.Numerics;
using CrudeTower.Desktop.Input;
using CrudeTower.Engine.Input;

namespace CrudeTower.Tests.Desktop.Input;

public sealed class MouseTouchTrackerTests
{
    private const TouchPhase B = TouchPhase.Began;
    private const TouchPhase S = TouchPhase.Stationary;
    private const TouchPhase M = TouchPhase.Moved;
    private const TouchPhase E = TouchPhase.Ended;

    /// <summary>
    /// Plays frames of raw mouse input. Per frame: 'p' a press and 'r' a release heard since the
    /// last frame, in order; 'D' or 'U' the button found down or up with no edge heard; 'm' the
    /// pointer one pixel further right. The button's state follows the last of these.
    /// </summary>
    private static string Phases(params string[] frames)
    {
        var tracker = new MouseTouchTracker();
        var down = false;
        var x = 0;
        var phases = new List<string>();
        foreach (var frame in frames)
        {
            // The pointer moves before the edges are built, so a press or release in the same
            // frame carries the new position.
            if (frame.Contains('m'))
                x++;
            var edges = new List<MouseButtonEdge>();
            foreach (var c in frame)
            {
                if (c is 'p' or 'r')
                    edges.Add(new MouseButtonEdge(c == 'p', new Vector2(x, 0)));
                if (c is 'p' or 'D')
                    down = true;
                if (c is 'r' or 'U')
                    down = false;
            }
            var touch = tracker.Next(new Vector2(x, 0), down, edges);
            // The first letter of the phase name is enough to tell the phases apart; a null touch
            // becomes "-".
            phases.Add(touch?.Phase.ToString()[..1] ?? "-");
        }
        return string.Concat(phases);
    }

    /// <summary>
    /// One frame can report only one phase, so extra edges wait for later frames. In "p", "rp", "",
    /// "r" the second frame reports the release (E), the empty third one the waiting press (B), and
    /// the last its release (E).
    /// </summary>
    [Theory]
    [InlineData("held click", new[] { "", "p", "", "r", "" }, "-BSE-")]
    [InlineData("drag", new[] { "p", "m", "m", "r" }, "BMME")]
    [InlineData("click inside one frame", new[] { "pr", "", "" }, "BE-")]
    [InlineData("three clicks inside one frame", new[] { "prprpr", "", "", "", "", "", "" }, "BEBEBE-")]
    [InlineData("a click in each frame", new[] { "pr", "pr", "pr", "", "", "" }, "BEBEBE")]
    [InlineData("let go and pressed again between frames", new[] { "p", "rp", "", "r" }, "BEBE")]
    [InlineData("already down when first seen", new[] { "D", "", "r" }, "BSE")]
    [InlineData("a release with no press heard", new[] { "r", "", "pr", "" }, "--BE")]
    [InlineData("a release never heard", new[] { "p", "U", "" }, "BE-")]
    public void Every_press_becomes_one_touch_that_begins_and_ends(string what, string[] frames, string expected)
    {
        // The message is built even when the case passes, so Phases runs twice; a new tracker in
        // each run keeps the two results equal.
        Assert.True(expected == Phases(frames), $"{what}: got {Phases(frames)}");
    }

    [Fact]
    public void A_waiting_click_begins_and_ends_where_it_happened_not_where_the_pointer_went()
    {
        var tracker = new MouseTouchTracker();
        var at = new Vector2(10, 10);

        var began = tracker.Next(new Vector2(50, 60), false, [new MouseButtonEdge(true, at), new MouseButtonEdge(false, at)]);
        var ended = tracker.Next(new Vector2(80, 90), false, []);
        var after = tracker.Next(new Vector2(80, 90), false, []);

        Assert.Equal(new Touch(0, at, B), began);
        Assert.Equal(new Touch(0, at, E), ended);
        Assert.Null(after);
    }

    [Fact]
    public void Moves_carry_the_distance_since_the_last_frame()
    {
        var tracker = new MouseTouchTracker();
        tracker.Next(new Vector2(10, 10), true, [new MouseButtonEdge(true, new Vector2(10, 10))]);

        var moved = tracker.Next(new Vector2(14, 7), true, []);

        Assert.Equal(new Touch(0, new Vector2(14, 7), M, new Vector2(4, -3)), moved);
    }

    /// <summary>
    /// Every edge kept costs one frame with a touch, so counting frames until the first null counts
    /// the edges kept out of the 1000 sent in frame 0.
    /// </summary>
    [Fact]
    public void A_stall_keeps_a_bounded_number_of_edges()
    {
        var tracker = new MouseTouchTracker();
        var edges = Enumerable.Range(0, 1000).Select(i => new MouseButtonEdge(i % 2 == 0, Vector2.Zero)).ToList();

        var touches = 0;
        for (var frame = 0; tracker.Next(Vector2.Zero, false, frame == 0 ? edges : []) != null; frame++)
            touches++;

        Assert.Equal(MouseButtonHook.MaxEdges, touches);
    }
}
