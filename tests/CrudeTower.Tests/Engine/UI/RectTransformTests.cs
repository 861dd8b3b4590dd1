/*
 * Checks how anchors, pivot, size and offsets resolve into rectangles in two spaces: Rect, in
 * reference units with y up and scale ignored, and ScreenRect, in window pixels with y down. The
 * tests build a UiFixture, place nodes under its canvas and read the result without running a
 * frame, so the rectangles have to follow a property change at once. The reference area is
 * 1080×1920, which makes one unit one pixel in the fixture's default window.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;

namespace CrudeTower.Tests.Engine.UI;

public class RectTransformTests
{
    // anchorMin, anchorMax, pivot, size delta, anchored position; expected window rect at 1080×1920 and at 540×1200
    // (540×1200 letterboxes the game area to 540×960, 120 pixels down).
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Rect> Cases => new()
    {
        // centred 200×100
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200, 100), Vector2.Zero, new(440, 910, 200, 100), new(220, 575, 100, 50) },
        // pinned to the top-left corner, 20 in and 30 down
        { new(0, 1), new(0, 1), new(0, 1), new(100, 50), new(20, -30), new(20, 30, 100, 50), new(10, 135, 50, 25) },
        // pinned to the bottom-right corner, 10 in and 10 up
        { new(1, 0), new(1, 0), new(1, 0), new(100, 50), new(-10, 10), new(970, 1860, 100, 50), new(485, 1050, 50, 25) },
        // stretched with a 20 inset
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-40, -40), Vector2.Zero, new(20, 20, 1040, 1880), new(10, 130, 520, 940) },
        // a top bar 200 high, 100 below the top
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, 200), new(0, -100), new(0, 100, 1080, 200), new(0, 170, 540, 100) },
        // the middle half, moved by its lower-left pivot
        { new(0.25f, 0.25f), new(0.75f, 0.75f), Vector2.Zero, Vector2.Zero, new(10, 20), new(280, 460, 540, 960), new(140, 350, 270, 480) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_and_size_resolve_to_the_window_rect(Vector2 min, Vector2 max, Vector2 pivot, Vector2 size, Vector2 position,
        Rect expectedFull, Rect expectedLetterboxed)
    {
        AssertRect(expectedFull, ScreenRectIn(1080, 1920));
        AssertRect(expectedLetterboxed, ScreenRectIn(540, 1200));

        // Builds a new fixture for each window size, so the same five values are resolved from
        // scratch and only the window differs. For the centred 200×100 box, 540×1200 gives a scale
        // of 0.5: x is 440 × 0.5 = 220 and y is 910 × 0.5 + 120 = 575.
        Rect ScreenRectIn(int w, int h)
        {
            var ui = new UiFixture(w, h);
            var rt = UiBuilder.Node(ui.Root, "box");
            rt.AnchorMin = min;
            rt.AnchorMax = max;
            rt.Pivot = pivot;
            rt.SizeDelta = size;
            rt.AnchoredPosition = position;
            return rt.ScreenRect;
        }
    }

    [Fact]
    public void A_wide_window_pillarboxes_the_game_area()
    {
        var ui = new UiFixture(1920, 1080);
        // A node that is not placed stretches over the whole canvas, so its rectangle is the game
        // area itself. The left bar is (1920 - 607.5) / 2 = 656.25 wide.
        var rt = UiBuilder.Node(ui.Root, "full");

        // 1080 / 1920 = 0.5625 pixels a unit; the 607.5-wide area is centred.
        AssertRect(new Rect(656.25f, 0, 607.5f, 1080), rt.ScreenRect);
    }

    [Fact]
    public void A_parent_scale_grows_the_child_about_the_parent_pivot()
    {
        var ui = new UiFixture();
        var parent = UiBuilder.Node(ui.Root, "parent").Place(UiAnchor.Center, Vector2.Zero, new Vector2(400, 400));
        var child = UiBuilder.Node(parent.GameObject, "child").Place(UiAnchor.TopRight, Vector2.Zero, new Vector2(100, 100));
        // The parent covers 340..740 by 760..1160 in reference units and the child sits in its
        // top-right corner. The child's top is at 1160, which is 1920 - 1160 = 760 down the
        // window.
        AssertRect(new Rect(640, 760, 100, 100), child.ScreenRect);

        parent.Transform.LocalScale = new Vector2(2, 2);

        // The child's corner at (740, 1160) reference moves twice as far from the parent's centre (540, 960).
        AssertRect(new Rect(740, 560, 200, 200), child.ScreenRect);
        Assert.Equal(new Rect(640, 1060, 100, 100), child.Rect); // layout itself ignores scale
    }

    [Fact]
    public void Rotation_turns_the_bounds_about_the_pivot()
    {
        var ui = new UiFixture();
        var rt = UiBuilder.Node(ui.Root, "bar").Place(UiAnchor.Center, Vector2.Zero, new Vector2(200, 100));
        // A quarter turn about the centre (540, 960) swaps width and height: the bounds reach 50
        // to each side and 100 up and down, hence 490 and 860.
        rt.Transform.LocalRotation = 90;

        AssertRect(new Rect(490, 860, 100, 200), rt.ScreenRect);
    }

    [Theory]
    [InlineData(RectEdge.Left, 30, 200, 30, 230)]
    [InlineData(RectEdge.Right, 30, 200, 850, 1050)]
    public void Inset_from_an_edge_pins_one_axis(RectEdge edge, float inset, float size, float xMin, float xMax)
    {
        var ui = new UiFixture();
        // Left gives 30..230. Right counts inwards from 1080, so the far edge is 1080 - 30 = 1050
        // and the near one 1050 - 200 = 850.
        var rt = UiBuilder.Node(ui.Root, "box").SetInsetAndSizeFromParentEdge(edge, inset, size);

        Assert.Equal(xMin, rt.Rect.X, 3);
        Assert.Equal(xMax, rt.Rect.XMax, 3);
        Assert.Equal(1920, rt.Rect.Height, 3); // the vertical stretch is kept
    }

    [Fact]
    public void Offsets_set_the_margins_of_a_stretched_rect()
    {
        var ui = new UiFixture();
        var rt = UiBuilder.Node(ui.Root, "box");
        // OffsetMin moves the lower-left corner and OffsetMax the upper-right one, so a positive
        // minimum and a negative maximum both shrink the rect: 1080 - 10 - 30 = 1040 wide and 1920
        // - 20 - 40 = 1860 high.
        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, -40);

        Assert.Equal(new Rect(10, 20, 1040, 1860), rt.Rect);
    }

    [Fact]
    public void Setting_the_reference_position_moves_the_pivot_there_under_a_scaled_parent()
    {
        var ui = new UiFixture();
        var parent = UiBuilder.Node(ui.Root, "parent").Place(UiAnchor.Center, Vector2.Zero, new Vector2(400, 400));
        parent.Transform.LocalScale = new Vector2(2, 2);
        var marker = UiBuilder.Node(parent.GameObject, "marker").Place(UiAnchor.Center, Vector2.Zero, new Vector2(10, 10));

        // The target lies (200, 100) from the parent's centre (540, 960). The setter has to divide
        // that by the parent's scale of 2 to store an anchored position of (100, 50).
        marker.ReferencePosition = new Vector2(740, 1060);

        Assert.Equal(740, marker.ReferencePosition.X, 3);
        Assert.Equal(1060, marker.ReferencePosition.Y, 3);
        Assert.Equal(new Vector2(100, 50), marker.AnchoredPosition); // half, because the parent doubles it
    }

    /// <summary>
    /// Compares to two decimals, since scaling and rotation leave small float errors that the exact
    /// equality of Rect would reject.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
