/*
 * Checks that a slider turns pointer positions and assigned values into a clamped value, a fill
 * and change events, and that a toggle keeps its state, checkmark and events in step. The slider
 * tests start from Bar, which returns the fixture, the slider with a range of 0 to 10, and a list
 * that records each reported value. The lists are compared whole, so a missing or repeated event
 * fails a test just as a wrong value does.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Tests.Engine.UI;

public class SliderAndToggleTests
{
    // A 400-wide bar centred on the screen: reference x 340..740.
    private static (UiFixture Ui, Slider Slider, List<float> Changes) Bar(bool interactable)
    {
        var ui = new UiFixture();
        var slider = UiBuilder.Slider(ui.Root, "bar", Color.Black, Color.White, interactable: interactable);
        slider.RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(400, 40));
        // The range is set before the handler is attached, so the list holds only the changes a
        // test makes itself.
        slider.MaxValue = 10;
        var changes = new List<float>();
        slider.OnValueChanged += changes.Add;
        return (ui, slider, changes);
    }

    [Fact]
    public void Pressing_and_dragging_an_interactable_slider_sets_the_value_under_the_pointer()
    {
        var (ui, slider, changes) = Bar(interactable: true);

        // The press alone sets the value: 440 is 100 units into the 400-wide bar, a quarter of 10.
        ui.Press(new Vector2(440, 960));
        Assert.Equal(2.5f, slider.Value, 3);
        ui.MoveTo(new Vector2(640, 960));
        // Past the bar's right end at 740 the slider still follows the held pointer, and the value
        // stops at 10. The release at the same point changes nothing and so adds no fourth report.
        ui.MoveTo(new Vector2(900, 960));
        ui.Release(new Vector2(900, 960));

        Assert.Equal(10f, slider.Value, 3);
        Assert.Equal(new[] { 2.5f, 7.5f, 10f }, changes.Select(c => MathF.Round(c, 3)));
        Assert.Equal(1f, slider.FillImage!.FillAmount, 3);
    }

    [Fact]
    public void A_display_slider_ignores_the_pointer_but_blocks_it()
    {
        var (ui, slider, changes) = Bar(interactable: false);
        // Interactable governs the pointer only: a value set by code is applied and reported as
        // usual.
        slider.Value = 4;

        ui.Drag(new Vector2(440, 960), new Vector2(700, 960), 5);

        Assert.Equal(4f, slider.Value);
        Assert.Equal(new[] { 4f }, changes);
        Assert.True(ui.IsOver(new Vector2(440, 960)));
        Assert.Equal(Color.White, slider.FillImage!.Tint); // a display bar is not greyed out
    }

    /// <summary>
    /// The fill amount is 3 / 10 = 0.3 in all four directions; the direction only selects the axis
    /// and the end from which the fill grows.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 3f, FillMethod.Horizontal, FillOrigin.Start)]
    [InlineData(SliderDirection.RightToLeft, 3f, FillMethod.Horizontal, FillOrigin.End)]
    [InlineData(SliderDirection.BottomToTop, 3f, FillMethod.Vertical, FillOrigin.Start)]
    [InlineData(SliderDirection.TopToBottom, 3f, FillMethod.Vertical, FillOrigin.End)]
    public void The_fill_follows_the_value_along_the_direction(SliderDirection direction, float value, FillMethod method, FillOrigin origin)
    {
        var (_, slider, _) = Bar(interactable: false);
        slider.Direction = direction;
        slider.Value = value;

        Assert.Equal(0.3f, slider.FillImage!.FillAmount, 3);
        Assert.Equal(method, slider.FillImage.FillMethod);
        Assert.Equal(origin, slider.FillImage.FillOrigin);
    }

    /// <summary>
    /// NaN needs its own case because its ordered comparisons are false, so a clamp made of
    /// comparisons alone would let it through. It has to end at the minimum, 0.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(15f, 10f)]
    [InlineData(float.NaN, 0f)]
    public void Values_outside_the_range_are_clamped(float set, float expected)
    {
        var (_, slider, _) = Bar(interactable: false);

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Narrowing_the_range_clamps_the_value_and_reports_it()
    {
        var (_, slider, changes) = Bar(interactable: false);
        slider.Value = 8;

        // Lowering the maximum below the current 8 changes the value without an assignment to it,
        // so listeners must hear of the 4 too.
        slider.MaxValue = 4;

        Assert.Equal(4f, slider.Value);
        Assert.Equal(new[] { 8f, 4f }, changes);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_checkmark_only_while_on()
    {
        var ui = new UiFixture();
        var toggle = UiBuilder.Toggle(ui.Root, "sound", Color.Black, Color.White);
        toggle.RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(100, 100));
        var changes = new List<bool>();
        toggle.OnValueChanged += changes.Add;
        Assert.False(toggle.Checkmark!.Enabled);

        ui.Tap(new Vector2(540, 960));
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark.Enabled);

        ui.Tap(new Vector2(540, 960));
        // The second tap has switched the toggle off; the third must neither flip it nor raise an
        // event.
        toggle.Interactable = false;
        ui.Tap(new Vector2(540, 960));

        Assert.False(toggle.IsOn);
        Assert.Equal(new[] { true, false }, changes);

        // Skips the event, so the count stays at 2, but must still refresh the checkmark.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal(2, changes.Count);
        Assert.True(toggle.Checkmark.Enabled);
    }
}
