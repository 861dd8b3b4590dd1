/*
 * Checks the life of a text field: a tap focuses it, typed characters go through the filter and
 * the limit, and the edit ends on Enter or when the field loses focus. Form builds a field with a
 * button below it and gathers the reported changes and ended edits in lists. Type runs one frame
 * with the given keys, so each call stands for a single frame of keyboard input.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Input;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Tests.Engine.UI;

public class InputFieldTests
{
    private static readonly Vector2 FieldCentre = new(540, 960);

    private sealed class Form
    {
        public Form()
        {
            Field = UiBuilder.InputField(Ui.Root, "name", "Your name", Color.White, Color.Black);
            Field.RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(600, 100));
            Field.OnValueChanged += Changes.Add;
            Field.OnEndEdit += Ends.Add;
            // Gives the "press elsewhere" case something to hit: it spans y 100 to 200, and that
            // test taps at y = 150.
            var other = UiBuilder.Button(Ui.Root, "ok", "OK", Color.White);
            other.RectTransform.Place(UiAnchor.Bottom, new Vector2(0, 100), new Vector2(200, 100));
        }

        public UiFixture Ui { get; } = new();

        public InputField Field { get; }

        public List<string> Changes { get; } = new();

        public List<string> Ends { get; } = new();

        public void Type(string chars, bool backspace = false, bool enter = false) =>
            Ui.Frame(new InputSnapshot { TypedChars = chars.ToCharArray(), BackspacePressed = backspace, EnterPressed = enter });
    }

    [Fact]
    public void Typing_reaches_the_field_only_after_a_click_focuses_it()
    {
        var f = new Form();
        f.Type("ab");
        Assert.Equal("", f.Field.Text);

        f.Ui.Tap(FieldCentre);
        Assert.True(f.Field.IsFocused);
        Assert.Same(f.Field, f.Ui.Host.Ui.FocusedInput);
        f.Type("ab");
        f.Type("c");

        Assert.Equal("abc", f.Field.Text);
        // Changes are reported once a frame with the whole text, not once a character.
        Assert.Equal(new[] { "ab", "abc" }, f.Changes);
        // The caret is part of the shown text while editing and never of Text itself, so read Text
        // for the value.
        Assert.Equal("abc|", f.Field.TextComponent!.Value);
    }

    [Fact]
    public void Backspace_removes_the_last_character_and_control_characters_are_dropped()
    {
        var f = new Form();
        f.Ui.Tap(FieldCentre);

        f.Type("ab\tc\u0007");
        // The tab and the bell character are dropped first, leaving "abc", so backspace takes the
        // c.
        f.Type("", backspace: true);

        Assert.Equal("ab", f.Field.Text);
    }

    [Fact]
    public void The_limit_and_the_filter_decide_what_is_taken()
    {
        var f = new Form();
        f.Field.CharacterLimit = 4;
        f.Field.CharacterFilter = char.IsDigit;
        f.Ui.Tap(FieldCentre);

        // The filter runs before the limit counts. The other way round, the first four characters
        // "1a2b" would leave just "12".
        f.Type("1a2b3c4d5");

        Assert.Equal("1234", f.Field.Text);
        // Setting the text from code is cut to the limit as well.
        f.Field.Text = "987654";
        Assert.Equal("9876", f.Field.Text);
    }

    [Fact]
    public void A_surrogate_pair_is_never_cut_in_half_by_the_limit()
    {
        var f = new Form();
        f.Field.CharacterLimit = 3;
        f.Ui.Tap(FieldCentre);

        // The emoji takes two chars, which would make four with a limit of three. Keeping one half
        // would leave invalid text, so the pair is dropped whole.
        f.Type("ab\U0001F600");

        Assert.Equal("ab", f.Field.Text);
    }

    [Fact]
    public void Enter_ends_the_edit_and_reports_the_text()
    {
        var f = new Form();
        f.Ui.Tap(FieldCentre);
        // Text and Enter arrive in the same frame, so the characters must be taken before the edit
        // ends.
        f.Type("Bob", enter: true);

        Assert.False(f.Field.IsFocused);
        Assert.Equal(new[] { "Bob" }, f.Ends);
        Assert.Equal("Bob", f.Field.TextComponent!.Value);
        f.Type("x");
        Assert.Equal("Bob", f.Field.Text);
    }

    [Theory]
    [InlineData("press elsewhere")]
    [InlineData("hidden")]
    [InlineData("not interactable")]
    public void The_edit_ends_when_the_field_loses_the_player(string how)
    {
        var f = new Form();
        f.Ui.Tap(FieldCentre);
        switch (how)
        {
            case "press elsewhere":
                f.Ui.Tap(new Vector2(540, 150));
                break;
            case "hidden":
                // Hiding ends the edit at once, with no frame run, whereas a field made not
                // interactable is let go on the next frame.
                f.Field.GameObject.SetActive(false);
                break;
            default:
                f.Field.Interactable = false;
                f.Ui.Frame();
                break;
        }

        Assert.False(f.Field.IsFocused);
        Assert.Null(f.Ui.Host.Ui.FocusedInput);
        // Ending is reported exactly once, with an empty text because nothing was typed.
        Assert.Equal(new[] { "" }, f.Ends);
    }

    [Fact]
    public void A_listener_that_cleans_the_text_can_write_it_back()
    {
        var f = new Form();
        // The listener sets Text while the change is still being reported, so the field must
        // accept being written from inside its own event.
        f.Field.OnValueChanged += t => f.Field.Text = t.Replace("  ", " ");
        f.Ui.Tap(FieldCentre);

        f.Type("a  b");

        Assert.Equal("a b", f.Field.Text);
    }

    [Fact]
    public void The_placeholder_shows_only_while_empty_and_not_editing()
    {
        var f = new Form();
        var placeholder = f.Field.Placeholder!;
        Assert.True(placeholder.Enabled);

        f.Ui.Tap(FieldCentre);
        Assert.False(placeholder.Enabled);
        f.Type("x", enter: true);
        Assert.False(placeholder.Enabled);

        // Clearing the text from code updates the placeholder right away, without a frame.
        f.Field.Text = "";
        Assert.True(placeholder.Enabled);
    }
}
