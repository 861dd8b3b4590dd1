/*
 * Checks which button gets a click, and when, by sending presses, moves and releases through the
 * test fixture. Most tests build an Overlap, two buttons of the same size stacked on the screen's
 * centre, and read the names its Clicks list has gathered. Points are in canvas units of
 * 1080×1920, which the fixture turns into window positions. A click needs a press and a release on
 * the same button, with the button still shown and the touch unbroken in between.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Tests.Engine.UI;

public class ClickDispatchTests
{
    private static readonly Vector2 Centre = new(540, 960);

    private sealed class Overlap
    {
        /// <summary>
        /// Creation order matters: Front is made second, so it is the later sibling and lies on
        /// top. Ui and Clicks are ready here because property initializers run before the
        /// constructor body.
        /// </summary>
        public Overlap()
        {
            Back = Make("back");
            Front = Make("front");
        }

        public UiFixture Ui { get; } = new();

        public Button Back { get; }

        public Button Front { get; }

        public List<string> Clicks { get; } = new();

        private Button Make(string name)
        {
            var b = UiBuilder.Button(Ui.Root, name, name, Color.White, () => Clicks.Add(name));
            // Covers x 390 to 690 and y 810 to 1110, so Centre is on both buttons and (100, 100)
            // is on neither.
            b.RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(300, 300));
            return b;
        }
    }

    [Fact]
    public void The_later_sibling_takes_the_click()
    {
        var o = new Overlap();

        o.Ui.Tap(Centre);

        Assert.Equal(new[] { "front" }, o.Clicks);
    }

    [Fact]
    public void Bringing_a_sibling_forward_gives_it_the_click()
    {
        var o = new Overlap();
        o.Back.GameObject.SetAsLastSibling();

        o.Ui.Tap(Centre);

        Assert.Equal(new[] { "back" }, o.Clicks);
    }

    /// <summary>
    /// BlocksRaycasts takes the button out of the hit test altogether, unlike the ways of disabling
    /// below, which leave it in the way.
    /// </summary>
    [Fact]
    public void A_group_that_does_not_block_lets_the_click_through_to_the_button_behind()
    {
        var o = new Overlap();
        o.Front.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        o.Ui.Tap(Centre);

        Assert.Equal(new[] { "back" }, o.Clicks);
    }

    /// <summary>
    /// Each entry changes the front button alone, so a click in the list could come from Back only
    /// if the press fell through.
    /// </summary>
    public static TheoryData<string, Action<Button>> WaysToDisable => new()
    {
        { "not interactable", b => b.Interactable = false },
        { "group not interactable", b => b.GameObject.AddComponent<CanvasGroup>().Interactable = false },
        { "button switched off", b => b.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(WaysToDisable))]
    public void A_disabled_front_button_swallows_the_click_and_fires_nothing(string why, Action<Button> disable)
    {
        var o = new Overlap();
        disable(o.Front);

        o.Ui.Tap(Centre);

        Assert.Empty(o.Clicks);
        // The empty list alone would also fit a press that hit nothing, so this proves the front
        // button still covers the point.
        Assert.True(o.Ui.IsOver(Centre), why);
    }

    /// <summary>
    /// Labels don't take raycasts by default. With that turned on the text is hit first, and the
    /// click has to find its way up to the parent button.
    /// </summary>
    [Fact]
    public void A_label_over_the_button_passes_the_click_to_it()
    {
        var o = new Overlap();
        o.Front.GameObject.Find("Label")!.GetComponent<Text>()!.RaycastTarget = true;

        o.Ui.Tap(Centre);

        Assert.Equal(new[] { "front" }, o.Clicks);
    }

    [Fact]
    public void Releasing_away_from_the_button_does_not_click()
    {
        var o = new Overlap();

        o.Ui.Press(Centre);
        o.Ui.MoveTo(new Vector2(100, 100));
        o.Ui.Release(new Vector2(100, 100));

        Assert.Empty(o.Clicks);
    }

    /// <summary>
    /// The release alone is not enough: the press at (100, 100) hit no button, so there is nothing
    /// to click.
    /// </summary>
    [Fact]
    public void Releasing_on_a_button_pressed_elsewhere_does_not_click()
    {
        var o = new Overlap();

        o.Ui.Press(new Vector2(100, 100));
        o.Ui.Release(Centre);

        Assert.Empty(o.Clicks);
    }

    [Fact]
    public void A_button_hidden_while_held_does_not_click()
    {
        var o = new Overlap();

        o.Ui.Press(Centre);
        // No frame runs between hiding and releasing, so the release itself must cope with a
        // pressed button that is gone.
        o.Front.GameObject.SetActive(false);
        o.Ui.Release(Centre);

        Assert.Empty(o.Clicks);
    }

    [Fact]
    public void A_click_happens_once_at_the_release_and_press_listeners_at_the_press()
    {
        var o = new Overlap();
        var presses = 0;
        o.Front.OnPress += () => presses++;

        o.Ui.Press(Centre);
        Assert.Equal(1, presses);
        Assert.True(o.Front.IsPressed);
        Assert.Empty(o.Clicks);

        o.Ui.Frame(); // finger gone without an end phase: the press is dropped
        o.Ui.Release(Centre);
        Assert.Empty(o.Clicks);

        o.Ui.Tap(Centre);
        Assert.Equal(new[] { "front" }, o.Clicks);
        Assert.False(o.Front.IsPressed);
    }

    /// <summary>
    /// A plain delegate call would stop at the first exception, so the button has to call its
    /// listeners one by one. The order is the name added by Make, then the throw, then "after".
    /// </summary>
    [Fact]
    public void A_failing_click_listener_does_not_stop_the_others()
    {
        var o = new Overlap();
        o.Front.OnClick += () => throw new InvalidOperationException("boom");
        o.Front.OnClick += () => o.Clicks.Add("after");

        o.Ui.Tap(Centre);

        Assert.Equal(new[] { "front", "after" }, o.Clicks);
    }

    [Fact]
    public void Click_from_code_respects_interactable()
    {
        var o = new Overlap();

        Assert.True(o.Front.Click());
        o.Front.Interactable = false;
        Assert.False(o.Front.Click());

        Assert.Equal(new[] { "front" }, o.Clicks);
    }

    [Fact]
    public void Holding_a_button_shrinks_it_when_drawn_and_lets_it_go_back()
    {
        var o = new Overlap();
        // With Back hidden, Front's rect is the only fill, which Single() in Width depends on.
        o.Back.GameObject.SetActive(false);
        float Width() => o.Ui.Renderer.Fills.Single().Rect.Width;

        o.Ui.Frame();
        Assert.Equal(300, Width(), 1);

        o.Ui.Press(Centre);
        // The size eases over several frames, so ten are run before measuring. Each must carry a
        // stationary touch, since a frame without one drops the press.
        for (var i = 0; i < 10; i++)
            o.Ui.Frame(CrudeTower.Engine.Hosting.HeadlessHost.Touches(new CrudeTower.Engine.Input.Touch(0, o.Ui.Screen(Centre), CrudeTower.Engine.Input.TouchPhase.Stationary)));
        Assert.Equal(300 * o.Front.PressScale, Width(), 1);
        Assert.Equal(300, o.Front.RectTransform.ScreenRect.Width, 1); // hit tests keep the real size

        o.Ui.Release(Centre);
        for (var i = 0; i < 10; i++)
            o.Ui.Frame();
        Assert.Equal(300, Width(), 1);
    }

    [Fact]
    public void Pressed_and_disabled_states_tint_the_button_graphic_without_changing_its_colour()
    {
        var o = new Overlap();
        var image = o.Front.GetComponent<Image>()!;

        o.Ui.Press(Centre);
        Assert.Equal(o.Front.PressedColor, image.Tint);
        o.Ui.Release(Centre);
        Assert.Equal(o.Front.NormalColor, image.Tint);

        o.Front.Interactable = false;
        Assert.Equal(o.Front.DisabledColor, image.Tint);
        // The state goes into Tint and leaves Color alone, so a colour set by the game survives
        // presses and disabling.
        Assert.Equal(Color.White, image.Color);
    }
}
