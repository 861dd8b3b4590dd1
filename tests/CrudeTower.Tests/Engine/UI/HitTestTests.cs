/*
 * Checks whether a point counts as being over the interface, and which object is hit first. The
 * fixture's IsOver takes canvas units with y upwards and converts them for the window, while the
 * host's IsOverInterface and Raycast take window pixels. Most tests put a 200×100 button at the
 * centre, change one thing and probe points just inside or outside its edges. Visibility and hit
 * testing are separate: a clear image still blocks, and a visible label does not.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Tests.Engine.UI;

public class HitTestTests
{
    private static readonly Vector2 Centre = new(540, 960);
    private static readonly Vector2 Empty = new(100, 100);

    private static (UiFixture Ui, Button Button) WithButton(int width = 1080, int height = 1920)
    {
        var ui = new UiFixture(width, height);
        var button = UiBuilder.Button(ui.Root, "button", "Go", Color.White);
        button.RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(200, 100));
        return (ui, button);
    }

    /// <summary>
    /// The second size has a letterbox and a scale of 0.5, so the same canvas points must work
    /// after conversion. The button reaches 100 sideways and 50 up from the centre, so (99, 49) is
    /// just inside and 101 just outside.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 1200)]
    public void A_point_over_a_button_is_over_the_interface_and_empty_space_is_not(int width, int height)
    {
        var (ui, _) = WithButton(width, height);

        Assert.True(ui.IsOver(Centre));
        Assert.True(ui.IsOver(Centre + new Vector2(99, 49)));
        Assert.False(ui.IsOver(Centre + new Vector2(101, 0)));
        Assert.False(ui.IsOver(Empty));
    }

    [Fact]
    public void The_letterbox_is_not_over_the_interface_even_under_a_full_screen_panel()
    {
        var ui = new UiFixture(540, 1200);
        UiBuilder.Panel(ui.Root, "dim", new Color(0, 0, 0, 128));

        // The game area starts at y = 120 in this window, so 130 lies ten pixels inside it. The
        // points go to the host directly because they are window pixels already.
        Assert.True(ui.Host.Ui.IsOverInterface(new Vector2(270, 130)));
        Assert.False(ui.Host.Ui.IsOverInterface(new Vector2(270, 60))); // 120-pixel bar above the game area
    }

    /// <summary>
    /// These cover the object, its parent, its image and the canvas groups, since a press must be
    /// let through whichever of them says so.
    /// </summary>
    public static TheoryData<string, Action<Button>> ThingsThatLetThePointThrough => new()
    {
        { "hidden object", b => b.GameObject.SetActive(false) },
        { "hidden parent canvas", b => b.GameObject.Parent!.SetActive(false) },
        { "image switched off", b => b.GetComponent<Image>()!.Enabled = false },
        { "not a raycast target", b => b.GetComponent<Image>()!.RaycastTarget = false },
        { "canvas group not blocking", b => b.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false },
        { "parent group not blocking", b => b.GameObject.Parent!.AddComponent<CanvasGroup>().BlocksRaycasts = false },
    };

    [Theory]
    [MemberData(nameof(ThingsThatLetThePointThrough))]
    public void A_button_that_cannot_take_presses_is_not_under_the_point(string why, Action<Button> change)
    {
        var (ui, button) = WithButton();
        change(button);

        Assert.False(ui.IsOver(Centre), why);
    }

    /// <summary>
    /// Being disabled stops the click but not the hit, so a press on a greyed button doesn't reach
    /// what lies behind it.
    /// </summary>
    [Fact]
    public void A_button_that_is_not_interactable_still_covers_the_point()
    {
        var (ui, button) = WithButton();
        button.Interactable = false;
        button.GameObject.AddComponent<CanvasGroup>().Interactable = false;

        Assert.True(ui.IsOver(Centre));
    }

    [Fact]
    public void A_transparent_image_still_blocks_and_a_label_does_not()
    {
        var ui = new UiFixture();
        UiBuilder.Panel(ui.Root, "clear", Color.Clear).RectTransform.Place(UiAnchor.BottomLeft, Vector2.Zero, new Vector2(200, 200));
        UiBuilder.Label(ui.Root, "label", "Hello").RectTransform.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(200, 200));

        Assert.True(ui.IsOver(new Vector2(100, 100)));
        // The label fills the top left corner, y 1720 to 1920, so the point is on its rect and
        // still misses.
        Assert.False(ui.IsOver(new Vector2(100, 1820)));
    }

    /// <summary>
    /// Half the width is 100 times the scale: 200 at scale 2, so 150 hits, and 50 at scale 0.5, so
    /// 60 misses and 40 hits.
    /// </summary>
    [Theory]
    [InlineData(2f, 150f, true)]
    [InlineData(1f, 150f, false)]
    [InlineData(0.5f, 60f, false)]
    [InlineData(0.5f, 40f, true)]
    public void Hit_tests_follow_the_scale_about_the_pivot(float scale, float dx, bool over)
    {
        var (ui, button) = WithButton();
        button.Transform.LocalScale = new Vector2(scale, scale);

        Assert.Equal(over, ui.IsOver(Centre + new Vector2(dx, 0)));
    }

    [Fact]
    public void Hit_tests_follow_rotation()
    {
        var (ui, button) = WithButton();
        button.Transform.LocalRotation = 90;

        // Turned by 90 degrees the button reaches 100 up and 50 sideways, so the same distance of
        // 90 hits one way and misses the other.
        Assert.True(ui.IsOver(Centre + new Vector2(0, 90)));
        Assert.False(ui.IsOver(Centre + new Vector2(90, 0)));
    }

    [Fact]
    public void Content_outside_a_masked_viewport_is_not_under_the_point()
    {
        var ui = new UiFixture();
        var viewport = UiBuilder.Node(ui.Root, "viewport").Place(UiAnchor.Center, Vector2.Zero, new Vector2(400, 400));
        viewport.GameObject.AddComponent<RectMask>();
        UiBuilder.Button(viewport.GameObject, "row", "row", Color.White).RectTransform
            .Place(UiAnchor.Top, new Vector2(0, 300), new Vector2(400, 400)); // hangs 300 above the viewport

        // The viewport spans y 760 to 1160 and the row 1060 to 1460. The point at 1100 is in both,
        // while 1300 is in the row alone and counts only once the mask is off.
        Assert.True(ui.IsOver(new Vector2(540, 1100)));
        Assert.False(ui.IsOver(new Vector2(540, 1300)));

        viewport.GameObject.GetComponent<RectMask>()!.Enabled = false;
        Assert.True(ui.IsOver(new Vector2(540, 1300)));
    }

    [Fact]
    public void A_higher_sort_order_is_hit_first_whatever_the_creation_order()
    {
        var ui = new UiFixture();
        var overlay = UiBuilder.Panel(ui.Root, "first", Color.White);
        // Made after the root canvas but sorted below it, so creation order and sort order
        // disagree and the test shows which one wins.
        var later = UiBuilder.Canvas(ui.Scene, "later", -1);
        var under = UiBuilder.Panel(later.GameObject, "second", Color.White);

        Assert.Same(overlay, ui.Host.Ui.Raycast(ui.Screen(Centre)));
        later.SortOrder = 5;
        Assert.Same(under, ui.Host.Ui.Raycast(ui.Screen(Centre)));
    }
}
