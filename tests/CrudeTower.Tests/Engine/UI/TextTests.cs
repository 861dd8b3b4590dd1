using System.Numerics;
using CrudeTower.Engine.Rendering;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Tests.Engine.UI;

// The headless renderer measures 0.55 × size a character, so at size 40 a character is 22 wide.
public class TextTests
{
    private static (UiFixture Ui, Text Text) Label(string value, float width, float height, int windowWidth = 1080, int windowHeight = 1920)
    {
        var ui = new UiFixture(windowWidth, windowHeight);
        var text = UiBuilder.Label(ui.Root, "label", value, 40);
        text.RectTransform.Place(UiAnchor.Center, Vector2.Zero, new Vector2(width, height));
        return (ui, text);
    }

    [Theory]
    [InlineData("aaaa bbbb cccc dddd", 300f, new[] { "aaaa bbbb", "cccc dddd" })]
    [InlineData("aaaa bbbb cccc dddd", 1000f, new[] { "aaaa bbbb cccc dddd" })]
    [InlineData("one\ntwo", 1000f, new[] { "one", "two" })]
    [InlineData("abcdefghijklmnopqrstuvwxyz", 220f, new[] { "abcdefghij", "klmnopqrst", "uvwxyz" })]
    // Japanese and Chinese break between characters, also after a Latin word before them, without spaces added.
    [InlineData("Crude Towerへようこそ", 300f, new[] { "Crude Towerへよ", "うこそ" })]
    [InlineData("石油帝国に変えましょう", 100f, new[] { "石油帝国", "に変えま", "しょう" })]
    // A closing mark or small kana never starts a line: it goes down with the character before it.
    [InlineData("あいう。えお", 70f, new[] { "あい", "う。え", "お" })]
    // Korean words are spaced, and break at the spaces only.
    [InlineData("금고 업그레이드 충전", 200f, new[] { "금고 업그레이드", "충전" })]
    public void Wrapping_breaks_at_spaces_to_fit_the_width(string value, float width, string[] lines)
    {
        var (ui, text) = Label(value, width, 400);

        ui.Frame();

        Assert.Equal(lines, text.DrawnLines);
        Assert.Equal(lines, ui.Renderer.Texts.Select(t => t.Text));
    }

    [Fact]
    public void Without_wrap_a_long_line_stays_whole()
    {
        var (ui, text) = Label("aaaa bbbb cccc dddd", 300, 400);
        text.Wrap = false;

        ui.Frame();

        Assert.Equal(new[] { "aaaa bbbb cccc dddd" }, text.DrawnLines);
    }

    [Fact]
    public void Auto_size_shrinks_a_line_until_it_fits_the_width()
    {
        var (ui, text) = Label("aaaa bbbb cccc dddd", 300, 40);
        text.Wrap = false;
        text.AutoSize = true;

        ui.Frame();

        // 19 characters × 0.55 × size ≤ 300 gives at most 28.7.
        Assert.InRange(text.DrawnPixelSize, 28.2f, 28.72f);
    }

    [Fact]
    public void Auto_size_shrinks_a_word_whole_rather_than_break_it_and_breaks_it_only_at_the_minimum()
    {
        // At 40 the word would fit its box as "abcdefghi" over "j"; whole on one line it needs 36.
        var (ui, text) = Label("abcdefghij", 200, 100);
        text.AutoSize = true;
        text.MinFontSize = 20;

        ui.Frame();

        Assert.Equal(new[] { "abcdefghij" }, text.DrawnLines);
        Assert.InRange(text.DrawnPixelSize, 35.8f, 36.37f);

        text.MinFontSize = 38;
        ui.Frame();

        Assert.Equal(new[] { "abcdefghi", "j" }, text.DrawnLines);
        Assert.Equal(40f, text.DrawnPixelSize);
    }

    [Fact]
    public void Auto_size_keeps_the_full_size_when_the_wrapped_text_fits_and_stops_at_the_minimum()
    {
        var (ui, text) = Label("aaaa bbbb cccc dddd", 300, 100);
        text.AutoSize = true;
        ui.Frame();
        Assert.Equal(40f, text.DrawnPixelSize);

        text.RectTransform.SizeDelta = new Vector2(20, 20);
        text.MinFontSize = 12;
        ui.Frame();
        Assert.Equal(12f, text.DrawnPixelSize);
    }

    [Fact]
    public void Sizes_are_in_reference_units_and_scale_with_the_window()
    {
        var (ui, text) = Label("Hi", 400, 100, 540, 1200);

        ui.Frame();

        Assert.Equal(20f, ui.Renderer.Texts.Single().Size);
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 340, 910)]
    [InlineData(TextAlignment.MiddleCenter, 518, 940)]
    [InlineData(TextAlignment.LowerRight, 696, 970)]
    public void Alignment_places_the_block_in_the_rect(TextAlignment alignment, float x, float y)
    {
        // "ab" is 44 wide and 40 high in a 400×100 rect at window (340, 910).
        var (ui, text) = Label("ab", 400, 100);
        text.Alignment = alignment;

        ui.Frame();

        Assert.Equal(new Vector2(x, y), ui.Renderer.Texts.Single().At);
    }

    [Fact]
    public void Outline_and_shadow_are_drawn_beneath_the_text()
    {
        var (ui, text) = Label("ab", 400, 100);
        text.OutlineColor = CrudeTower.Engine.Core.Color.Black;
        text.ShadowColor = CrudeTower.Engine.Core.Color.Black;

        ui.Frame();

        var texts = ui.Renderer.Texts;
        Assert.Equal(10, texts.Count);
        Assert.Equal(text.Color, texts[^1].Color);
    }

    [Theory]
    [InlineData(30f, 1f, -30f, false)]
    [InlineData(-90f, 1f, 90f, false)]
    [InlineData(0f, -1f, 0f, true)]
    [InlineData(40f, -1f, -40f, true)]
    public void Text_under_a_turned_parent_is_drawn_with_the_parents_rotation_and_mirroring(float degrees, float scaleX, float rotation, bool flipX)
    {
        // A wheel turned about its centre at (540, 960) with a label on its rim, as the level-up wheel's segments.
        var ui = new UiFixture();
        var wheel = UiBuilder.Node(ui.Root, "wheel");
        wheel.Place(UiAnchor.Center, Vector2.Zero, new Vector2(800, 800));
        var text = UiBuilder.Label(wheel.GameObject, "label", "1M", 40);
        text.RectTransform.Place(UiAnchor.Center, new Vector2(0, 300), new Vector2(200, 80));
        wheel.Transform.LocalRotation = degrees;
        wheel.Transform.LocalScale = new Vector2(scaleX, 1f);

        ui.Frame();

        Assert.Empty(ui.Renderer.Texts);
        var (line, at, _, turn) = Assert.Single(ui.Renderer.TurnedTexts);
        Assert.Equal("1M", line);
        Assert.Equal(rotation, turn.Rotation, 3);
        Assert.Equal(flipX, turn.FlipX);
        // The label's centre is 300 up the rim, turned with the wheel: it is the turn's pivot,
        // and the upright line sits centred on it (44 × 40 for "1M").
        var radians = degrees * MathF.PI / 180f;
        var centre = new Vector2(540f - 300f * MathF.Sin(radians), 960f - 300f * MathF.Cos(radians));
        Assert.Equal(centre.X, turn.Pivot.X, 2);
        Assert.Equal(centre.Y, turn.Pivot.Y, 2);
        Assert.Equal(centre.X - 22f, at.X, 2);
        Assert.Equal(centre.Y - 20f, at.Y, 2);
    }

    [Fact]
    public void A_turned_point_is_mirrored_about_the_pivot_then_rotated_clockwise()
    {
        var turn = new TextTurn(new Vector2(100, 100), 90f, FlipX: false);
        var mirrored = turn with { FlipX = true };

        // 10 px right of the pivot goes 10 px down under a clockwise quarter turn on a y-down screen.
        Assert.Equal(100f, turn.Apply(new Vector2(110, 100)).X, 4);
        Assert.Equal(110f, turn.Apply(new Vector2(110, 100)).Y, 4);
        Assert.Equal(90f, mirrored.Apply(new Vector2(110, 100)).Y, 4);
    }

    [Fact]
    public void Lines_and_widths_are_kept_until_the_renderer_measures_differently()
    {
        var (ui, text) = Label("aaaa bbbb cccc dddd", 300, 400);
        text.Alignment = TextAlignment.MiddleRight;
        ui.Frame();
        Assert.Equal(2, text.DrawnLines.Count);
        var right = ui.Renderer.Texts[0].At.X + 9 * 40 * 0.55f;

        // Characters still loading measured wide; once the fonts have them, the layout is redone.
        ui.Renderer.Advance = 0.3f;
        ui.Frame();
        Assert.Equal(2, text.DrawnLines.Count);

        ui.Renderer.MeasureGeneration++;
        ui.Frame();
        var line = Assert.Single(ui.Renderer.Texts);
        Assert.Equal("aaaa bbbb cccc dddd", line.Text);
        Assert.Equal(right - 19 * 40 * 0.3f, line.At.X, 2);
    }

    [Fact]
    public void A_text_is_measured_and_drawn_in_its_own_face_and_weight()
    {
        var (ui, text) = Label("aaaa", 1000, 400);
        text.Alignment = TextAlignment.MiddleRight;
        ui.Renderer.RegularAdvance = 0.4f;
        ui.Frame();
        var boldLeft = ui.Renderer.Texts.Single().At.X;

        text.FontFace = "Cyrillic";
        text.FontWeight = FontWeight.Normal;
        ui.Frame();

        Assert.Equal(new TextFont("Cyrillic", FontWeight.Normal), ui.Renderer.Faces.Single());
        Assert.Equal(boldLeft + 4 * 40 * (0.55f - 0.4f), ui.Renderer.Texts.Single().At.X, 2);
    }
}
