/*
 * Checks that colour tags in a label's value split the drawn text into coloured pieces without
 * affecting its layout. Each test makes a label with Label, runs a frame and compares two results:
 * DrawnLines, the wrapped lines free of recognised tags, and the pieces the capturing renderer
 * received, in drawing order with their colours. A frame must run after each change of the value,
 * since drawing happens there.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Tests.Engine.UI;

// The headless renderer measures 0.55 × size a character, so at size 40 a character is 22 wide.
public class TextColourRunTests
{
    private static (UiFixture Ui, Text Text) Label(string value, float width = 1000f)
    {
        var ui = new UiFixture(1080, 1920);
        var text = UiBuilder.Label(ui.Root, "label", value, 40);
        text.Color = Color.White;
        text.RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(width, 400));
        return (ui, text);
    }

    [Fact]
    public void A_coloured_run_is_drawn_in_its_colour_after_the_text_before_it_and_the_tags_are_neither_drawn_nor_measured()
    {
        var (ui, text) = Label("pay <color=#FF0000>35%</color> now");

        ui.Frame();

        Assert.Equal(new[] { "pay 35% now" }, text.DrawnLines);
        var drawn = ui.Renderer.Texts;
        Assert.Equal(new[] { "pay ", "35%", " now" }, drawn.Select(t => t.Text));
        Assert.Equal(new[] { Color.White, new Color(255, 0, 0), Color.White }, drawn.Select(t => t.Color));
        // 22 pixels a character at size 40: each piece starts where the text before it ends.
        Assert.Equal(new[] { 0f, 88f, 154f }, drawn.Select(t => t.At.X - drawn[0].At.X));
    }

    [Fact]
    public void Runs_follow_the_text_across_wrapped_lines_and_nest()
    {
        // A line of 300 holds 13 characters (286). "aaaa bbbb" takes 9, and adding " cccc" would
        // make 14 (308), so the break falls inside the green run, which has to carry on in the
        // next line. The blank at the break is not drawn. The last two digits of the inner tag are
        // its alpha, hexadecimal 80 or 128.
        var (ui, text) = Label("aaaa <color=#00FF00>bbbb cccc <color=#0000FF80>dd</color></color>", 300f);

        ui.Frame();

        Assert.Equal(new[] { "aaaa bbbb", "cccc dd" }, text.DrawnLines);
        var drawn = ui.Renderer.Texts.Select(t => (t.Text, t.Color)).ToArray();
        Assert.Equal(new[]
        {
            ("aaaa ", Color.White), ("bbbb", new Color(0, 255, 0)),
            ("cccc ", new Color(0, 255, 0)), ("dd", new Color(0, 0, 255, 128)),
        }, drawn);
    }

    [Fact]
    public void A_change_of_colour_alone_is_drawn_in_the_new_colour()
    {
        var (ui, text) = Label("risk <color=#FF0000>50%</color>");
        ui.Frame();

        // The plain text is "risk 50%" both times, so comparing that alone would miss the change
        // and keep the old red.
        text.Value = "risk <color=#00FF00>50%</color>";
        ui.Frame();

        Assert.Equal(new Color(0, 255, 0), ui.Renderer.Texts.Single(t => t.Text == "50%").Color);
    }

    /// <summary>
    /// A colour name instead of hex digits, a misspelt tag and a closing tag with nothing open are
    /// all kept as plain characters, and so are measured and drawn.
    /// </summary>
    [Theory]
    [InlineData("a <color=red>b</color>")]
    [InlineData("a <colour=#FF0000>b")]
    [InlineData("a < b </color>")]
    public void What_is_not_a_colour_tag_stays_as_written(string value)
    {
        var (ui, text) = Label(value);

        ui.Frame();

        Assert.Equal(new[] { value }, text.DrawnLines);
        Assert.Equal(value, text.PlainText);
    }
}
