using System.Numerics;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Bidi;

namespace CrudeTower.Tests.Engine.UI;

/// <summary>
/// Arabic texts reach the widget in reading order and are drawn shaped, right to left: wrapped so
/// the first line holds the first words, and with a number or tag joined to a translated word put
/// where the reader of the whole line expects it.
/// </summary>
public class TextRightToLeftTests
{
    // "marhaban" (five letters) and "bik" (three), as the keyboard types them.
    private const string Hello = "\u0645\u0631\u062D\u0628\u0627";
    private const string You = "\u0628\u0643";

    [Fact]
    public void A_wrapped_text_keeps_its_first_words_on_its_first_line()
    {
        var ui = new UiFixture(1080, 1920);
        // Ten letters and a blank at 22 each: two words to a line of 300.
        var text = UiBuilder.Label(ui.Root, "label", $"{Hello} {You} {Hello} {You}", 40);
        text.RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(300f, 400f));

        ui.Frame();

        Assert.Equal([RtlTextFixer.Fix($"{Hello} {You}"), RtlTextFixer.Fix($"{Hello} {You}")], text.DrawnLines);
        Assert.Equal(text.DrawnLines, ui.Renderer.Texts.Select(t => t.Text));
        // Drawn left to right, the second word comes first and the first word ends the line.
        Assert.StartsWith(RtlTextFixer.Fix(You), text.DrawnLines[0]);
    }

    [Fact]
    public void A_number_joined_to_a_word_stands_at_the_left_end_and_a_tag_colours_nothing()
    {
        var ui = new UiFixture(1080, 1920);
        var text = UiBuilder.Label(ui.Root, "label", Hello + " <color=#FF0000>12%</color>", 40);
        text.RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(1000f, 100f));

        ui.Frame();

        var line = Assert.Single(text.DrawnLines);
        Assert.Equal("12% " + RtlTextFixer.Fix(Hello), line);
        Assert.Equal(line, Assert.Single(ui.Renderer.Texts).Text);
    }
}
