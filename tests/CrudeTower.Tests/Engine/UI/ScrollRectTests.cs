/*
 * Drives scroll views with simulated touches, wheel input and direct assignments, then checks how
 * far the content moved and which rows were clicked. The vertical tests share the List helper,
 * which builds a fixture, a list of 20 buttons and a record of clicks; the horizontal test
 * assembles its view by hand. Input passes through UiFixture, which runs a frame for each event,
 * so the content position can be read straight after a call. Tests that need an exact offset after
 * a drag switch inertia off first, or the content would glide on after release.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Input;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Tests.Engine.UI;

public class ScrollRectTests
{
    // A 600-high view centred on the screen (reference y 660..1260) over 20 rows of 100: 1400 can be scrolled.
    private sealed class List
    {
        public List()
        {
            Scroll = UiBuilder.ScrollList(Ui.Root, "list");
            Scroll.RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(800, 600));
            for (var i = 0; i < 20; i++)
            {
                // A for loop has one variable shared by all its closures, so without this copy
                // each row would report 20 when clicked.
                var index = i;
                var row = UiBuilder.Button(Scroll.Content!.GameObject, $"row{i}", $"Row {i}", Color.White, () => Clicks.Add(index));
                row.RectTransform.SizeDelta = new Vector2(0, 100);
            }
            // Runs one frame so that the content is fitted to its rows before a test reads or
            // scrolls it.
            Ui.Frame();
        }

        /// <summary>
        /// Property initialisers run before the constructor body, which is why the constructor can
        /// already use Ui and Clicks.
        /// </summary>
        public UiFixture Ui { get; } = new();

        public ScrollRect Scroll { get; }

        public List<int> Clicks { get; } = new();

        /// <summary>
        /// Grows as the content moves up: 0 shows the first row and 1400 the last. The normalized
        /// position runs the other way, from 1 at the top to 0 at the bottom.
        /// </summary>
        public float Offset => Scroll.Content!.AnchoredPosition.Y;
    }

    /// <summary>
    /// The middle of row 0, which spans 1160..1260 while the list is at the top.
    /// </summary>
    private static readonly Vector2 FirstRow = new(540, 1210);

    [Fact]
    public void The_content_fits_its_rows_and_starts_at_the_top()
    {
        var l = new List();

        Assert.Equal(2000, l.Scroll.Content!.Rect.Height, 1);
        Assert.Equal(0, l.Offset, 1);
        Assert.Equal(1f, l.Scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_drag_past_the_threshold_scrolls_and_cancels_the_click()
    {
        var l = new List();
        l.Scroll.Inertia = false;

        l.Ui.Drag(FirstRow, FirstRow + new Vector2(0, -300), 30); // finger moves down: content follows down, clamped at the top
        Assert.Equal(0, l.Offset, 1);

        // Content and finger move together, so the finger is over row 5 at both press and release.
        // Only the cancelled click keeps Clicks empty.
        l.Ui.Drag(new Vector2(540, 700), new Vector2(540, 1000), 30);

        // The drag starts once the finger is 20 units away; the content then keeps under the finger.
        Assert.Equal(300, l.Offset, 1);
        Assert.Empty(l.Clicks);
    }

    [Fact]
    public void A_small_wobble_under_the_threshold_still_clicks_the_row()
    {
        var l = new List();

        l.Ui.Drag(FirstRow, FirstRow + new Vector2(0, 15), 3);

        Assert.Equal(new[] { 0 }, l.Clicks);
        Assert.Equal(0, l.Offset, 1);
    }

    [Fact]
    public void Dragging_never_moves_past_the_last_row()
    {
        var l = new List();
        l.Scroll.Inertia = false;

        // Four drags of 560 ask for 2240, well past the 1400 available, and both ends of each drag
        // lie inside the view.
        for (var i = 0; i < 4; i++)
            l.Ui.Drag(new Vector2(540, 680), new Vector2(540, 1240), 20);

        Assert.Equal(1400, l.Offset, 1);
        Assert.Equal(0f, l.Scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_flick_glides_on_after_release_then_stops_inside_the_bounds()
    {
        var l = new List();

        // Covers 300 units in 6 frames, 50 a frame or 3000 a second, so there is speed left to
        // glide on when the finger lifts.
        l.Ui.Drag(new Vector2(540, 700), new Vector2(540, 1000), 6);
        var atRelease = l.Offset;
        l.Ui.Host.Run(0.5);
        var gliding = l.Offset;
        l.Ui.Host.Run(10);

        Assert.True(gliding > atRelease + 50, $"{gliding} after {atRelease}");
        Assert.True(l.Offset >= gliding);
        Assert.True(l.Offset <= 1400.01f);
        Assert.Equal(Vector2.Zero, l.Scroll.Velocity);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer_only()
    {
        var l = new List();

        // A wheel step moves the content by 100 units, and negative steps go towards the end: -2
        // gives 200.
        l.Ui.Frame(new InputSnapshot { PointerPosition = l.Ui.Screen(Centre), Wheel = -2 });
        Assert.Equal(200, l.Offset, 1);

        // The point at y 200 is below the view, whose lower edge is at 660, so the offset must
        // stay at 200.
        l.Ui.Frame(new InputSnapshot { PointerPosition = l.Ui.Screen(new Vector2(540, 200)), Wheel = -2 });
        Assert.Equal(200, l.Offset, 1);

        // Five steps back would give 200 - 500 = -300, which is clamped to 0.
        l.Ui.Frame(new InputSnapshot { PointerPosition = l.Ui.Screen(Centre), Wheel = 5 });
        Assert.Equal(0, l.Offset, 1);
    }

    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void Rows_scrolled_out_of_the_view_take_no_clicks()
    {
        var l = new List();
        l.Scroll.VerticalNormalizedPosition = 0; // the last rows are in view
        l.Ui.Frame();

        Assert.Equal(1400, l.Offset, 1);
        l.Ui.Tap(new Vector2(540, 1300)); // above the view, where row 13 now hangs
        Assert.Empty(l.Clicks);
        // With 1400 scrolled, row 19 spans 660..760, so this hits its middle.
        l.Ui.Tap(new Vector2(540, 710));
        Assert.Equal(new[] { 19 }, l.Clicks);
    }

    [Fact]
    public void Content_moved_out_of_bounds_by_code_is_brought_back_at_the_next_update()
    {
        var l = new List();
        l.Scroll.Content!.AnchoredPosition = new Vector2(0, 5000);
        l.Ui.Frame();
        Assert.Equal(1400, l.Offset, 1);

        // Removing rows shortens the content; the view follows it up.
        for (var i = 19; i >= 5; i--)
            l.Scroll.Content.GameObject.Children[i].Destroy();
        l.Ui.Frame();
        Assert.Equal(0, l.Offset, 1);
    }

    [Fact]
    public void Value_changes_are_reported_as_the_content_moves()
    {
        var l = new List();
        var reported = new List<Vector2>();
        l.Scroll.OnValueChanged += reported.Add;

        // Seven steps move the content 700 of 1400, half way, and a single frame must give a
        // single report.
        l.Ui.Frame(new InputSnapshot { PointerPosition = l.Ui.Screen(Centre), Wheel = -7 });

        Assert.Single(reported);
        Assert.Equal(0.5f, reported[0].Y, 3);
    }

    [Fact]
    public void A_switched_off_scroll_view_does_not_drag_and_its_row_clicks()
    {
        var l = new List();
        l.Scroll.Enabled = false;

        // The 40 units exceed the drag threshold, yet the finger ends at 1250, still on row 0, so
        // the button gets its click.
        l.Ui.Drag(FirstRow, FirstRow + new Vector2(0, 40), 4);

        Assert.Equal(0, l.Offset, 1);
        Assert.Equal(new[] { 0 }, l.Clicks);
    }

    [Fact]
    public void A_horizontal_view_scrolls_sideways_only_and_stops_at_both_ends()
    {
        var ui = new UiFixture();
        var view = UiBuilder.Panel(ui.Root, "strip", Color.Clear);
        view.RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(400, 200));
        view.GameObject.AddComponent<RectMask>();
        var content = UiBuilder.Node(view.GameObject, "content").Place(UiAnchor.Left, Vector2.Zero, new Vector2(1000, 200));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Inertia = false;

        // The view spans x 340..740 and its content is 1000 wide, which leaves 600 to scroll.
        // Moving left by 300 is half of that.
        ui.Drag(new Vector2(700, 960), new Vector2(400, 900), 15);
        Assert.Equal(new Vector2(-300, 0), content.AnchoredPosition); // the vertical part of the drag is ignored
        Assert.Equal(0.5f, scroll.HorizontalNormalizedPosition, 3);

        // Another 350 to the left would reach -650; the end is at -600.
        ui.Drag(new Vector2(700, 960), new Vector2(350, 960), 15);
        Assert.Equal(-600, content.AnchoredPosition.X, 1);

        ui.Drag(new Vector2(350, 960), new Vector2(730, 960), 1); // one fast frame past the threshold still moves it all
        Assert.Equal(-220, content.AnchoredPosition.X, 1);
        // Adding 380 to -220 would give 160, so the content stops at its start, 0.
        ui.Drag(new Vector2(350, 960), new Vector2(730, 960), 1);
        Assert.Equal(0, content.AnchoredPosition.X, 1);
    }
}
