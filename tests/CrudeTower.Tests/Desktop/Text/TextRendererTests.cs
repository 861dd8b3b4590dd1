/*
 * Checks how a text renderer picks a face for each character, gathers the characters a frame asks
 * for and bakes them in LoadPending. Each test builds a renderer over Load, a loader that reads no
 * font file: it notes the bake in _loads and returns glyphs of known size. The usual order is
 * Measure, which makes the characters known, then LoadPending, which bakes them, then a second
 * Measure or a look at _loads. xUnit creates a new instance for each test, so _loads starts empty.
 */
using CrudeTower.Desktop.Text;
using Raylib_cs;

namespace CrudeTower.Tests.Desktop.Text;

public sealed class TextRendererTests
{
    /// <summary>
    /// Load gives this as the line height of its fonts, so text measured at this size has scale 1
    /// and its width is the plain sum of the advances.
    /// </summary>
    private const float Line = 10f;

    /// <summary>
    /// One entry per bake, in the order they happen. A face baked twice is listed twice, which is
    /// what the count and Single checks rely on.
    /// </summary>
    private readonly List<(string Face, int[] Codepoints)> _loads = new();

    /// <summary>
    /// The charset is a list of hexadecimal codepoint ranges, such as "20-7e" for space to tilde.
    /// The path is made up and never opened.
    /// </summary>
    private static FontFace Face(string name, string charset) =>
        new($"/f/{name}.ttf", 0, name, CodepointCoverage.Parse(charset)!);

    private static readonly FontFace Latin = Face("Latin", "20-7e a0-ff");
    /// <summary>
    /// Holds the Cyrillic range 400-45f, which Latin lacks; the fallback test needs that gap.
    /// </summary>
    private static readonly FontFace Arabic = Face("Arabic", "20-7e 400-45f 600-6ff fe70-fefc");
    private static readonly FontFace Japanese = Face("Japanese", "20-7e 3000-30ff 4e00-9fff");
    /// <summary>
    /// Has the same Han range as Japanese but stops at 303f, before the kana. Coverage alone
    /// therefore cannot settle which of the two draws a Han character.
    /// </summary>
    private static readonly FontFace Chinese = Face("Chinese", "20-7e 3000-303f 4e00-9fff");

    /// <summary>Stands in for baking: every character the slot asked for, each as wide as the face's advance.</summary>
    private LoadedFont Load(FontSlot slot)
    {
        var name = slot.Face?.Family ?? "built-in";
        _loads.Add((name, slot.Codepoints.ToArray()));
        // Different advances let a measured width tell which face was used. Faces not named here,
        // and the built-in font, get 5.
        var advance = name switch { "Japanese" or "Chinese" => 10f, "Arabic" => 6f, _ => 5f };
        // The space gets the same 5 by 10 box as a letter, so leaving spaces out of the ink is the
        // renderer's work. ToDictionary throws on a repeated key, so a slot that listed a
        // character twice would fail the test.
        var glyphs = slot.Codepoints.ToDictionary(cp => cp, _ => new GlyphMetrics(new Rectangle(0, 0, 5, 10), 0, 0, advance));
        return new LoadedFont(Line, glyphs, isBuiltIn: slot.Face == null);
    }

    /// <summary>
    /// Scripts left out have no face at all, and with no arguments only the built-in font is left.
    /// Naming a script twice throws.
    /// </summary>
    private TextRenderer Renderer(params (FontScript Script, FontFace Face)[] faces) =>
        new(faces.ToDictionary(f => f.Script, f => f.Face), Load);

    [Fact]
    public void New_characters_show_blank_until_the_frame_ends_then_their_fonts_are_baked_with_exactly_those_seen()
    {
        var text = Renderer((FontScript.Latin, Latin));
        // Anything baked before text is asked for is dropped from the record, so the Single below
        // counts only the bake that "ab" causes.
        text.LoadPending();
        _loads.Clear();

        var before = text.Measure("ab", Line);
        var again = text.Measure("ab", Line);
        Assert.Empty(_loads); // never in the middle of a frame

        text.LoadPending();

        Assert.Equal(before, again);
        Assert.Equal(10f, before.X); // two blanks of half the size
        // The space and the question mark are baked though the text has neither. The comparison is
        // exact, so the codepoints must also come in ascending order.
        Assert.Equal(new int[] { ' ', '?', 'a', 'b' }, Assert.Single(_loads).Codepoints);
        Assert.Equal(10f, text.Measure("ab", Line).X);
        Assert.Equal(15f, text.Measure("abb", Line).X);
    }

    /// <summary>
    /// At size 20 the scale is 2: in " a" the space moves the ink to x = 10 and the glyph covers 10
    /// by 20. In "a\nbb" the wider line gives 10 and the two lines give 20. Spaces between letters
    /// widen the box, but spaces alone leave it empty.
    /// </summary>
    [Theory]
    [InlineData("ab", 10f, 0f, 0f, 10f, 10f)]
    [InlineData("a b", 10f, 0f, 0f, 15f, 10f)]
    [InlineData(" a", 20f, 10f, 0f, 10f, 20f)]
    [InlineData("a\nbb", 10f, 0f, 0f, 10f, 20f)]
    [InlineData("   ", 10f, 0f, 0f, 0f, 0f)]
    public void The_ink_bounds_are_the_box_the_drawn_glyphs_cover(string line, float size, float x, float y, float width, float height)
    {
        var text = Renderer((FontScript.Latin, Latin));
        // Only makes the characters known; without this and the bake after it they would cover no
        // ink.
        text.Measure(line, size);
        text.LoadPending();

        Assert.Equal(new CrudeTower.Engine.Core.Rect(x, y, width, height), text.InkBounds(line, size));
    }

    [Fact]
    public void Characters_still_to_be_loaded_cover_no_ink()
    {
        var text = Renderer((FontScript.Latin, Latin));
        text.Measure("a", Line);
        text.LoadPending();

        // "b" is met now and shows blank until the frame ends: only "a" is inked.
        Assert.Equal(new CrudeTower.Engine.Core.Rect(0f, 0f, 5f, 10f), text.InkBounds("ab", Line));
    }

    [Fact]
    public void A_font_is_only_baked_again_when_it_meets_a_character_it_has_not_seen()
    {
        var text = Renderer((FontScript.Latin, Latin));
        text.Measure("ab", Line);
        text.LoadPending();

        // The same two characters in another order, so the LoadPending that follows has nothing to
        // bake. The "c" after it causes the second bake, which holds the whole set again and not
        // just the new character.
        text.Measure("ba", Line);
        text.LoadPending();
        text.Measure("abc", Line);
        text.LoadPending();

        Assert.Equal(2, _loads.Count(l => l.Face == "Latin"));
        Assert.Equal(new int[] { ' ', '?', 'a', 'b', 'c' }, _loads[^1].Codepoints);
    }

    [Fact]
    public void Each_character_is_measured_in_its_scripts_font()
    {
        var text = Renderer((FontScript.Latin, Latin), (FontScript.Arabic, Arabic), (FontScript.Japanese, Japanese));
        text.Measure("a\uFEE3タ", Line);
        text.LoadPending();

        // The letter, the Arabic presentation form and the katakana each add the advance of their
        // own face, 21 in all; a character sent to the wrong face would change the sum.
        Assert.Equal(5f + 6f + 10f, text.Measure("a\uFEE3タ", Line).X);
    }

    [Fact]
    public void Han_characters_go_to_the_face_of_the_language_around_them()
    {
        var text = Renderer((FontScript.Latin, Latin), (FontScript.Japanese, Japanese), (FontScript.Chinese, Chinese));

        // The kana in this text mark its Han characters as Japanese, while the next text has none
        // and goes to Chinese. 石 is in both texts and so must be baked in both faces.
        text.Measure("石油タワー", Line);
        text.Measure("石油塔", Line);
        text.LoadPending();

        var japanese = _loads.Single(l => l.Face == "Japanese").Codepoints;
        var chinese = _loads.Single(l => l.Face == "Chinese").Codepoints;
        Assert.Contains('石', japanese);
        Assert.DoesNotContain('塔', japanese);
        Assert.Contains('石', chinese);
        Assert.Contains('塔', chinese);
    }

    [Fact]
    public void A_character_its_scripts_face_lacks_goes_to_a_face_that_has_it()
    {
        // Cyrillic is Latin's to draw, but only the Arabic face has it here.
        var text = Renderer((FontScript.Latin, Latin), (FontScript.Arabic, Arabic));

        text.Measure("Ж", Line);
        text.LoadPending();

        Assert.Contains('Ж', _loads.Single(l => l.Face == "Arabic").Codepoints);
        Assert.DoesNotContain(_loads, l => l.Face == "Latin" && l.Codepoints.Contains('Ж'));
    }

    [Fact]
    public void A_face_no_text_has_asked_for_is_never_read()
    {
        var text = Renderer((FontScript.Latin, Latin), (FontScript.Japanese, Japanese), (FontScript.Chinese, Chinese));
        text.LoadPending();
        Assert.Empty(_loads);

        text.Measure("Oil", Line);
        text.LoadPending();
        Assert.Equal("Latin", Assert.Single(_loads).Face);

        // The first East Asian text brings its face in at the end of that frame.
        text.Measure("石油塔", Line);
        text.LoadPending();
        // Latin is not baked again, as the new text gives it no new character, and Japanese stays
        // unread because nothing in the text is kana.
        Assert.Equal(["Latin", "Chinese"], _loads.Select(l => l.Face));
    }

    [Fact]
    public void Scripts_that_share_a_face_bake_it_once()
    {
        // The with expression makes a copy with the same contents, so Korean and Japanese share a
        // face by value and not by being one object.
        var text = Renderer((FontScript.Latin, Latin), (FontScript.Japanese, Japanese), (FontScript.Korean, Japanese with { }));

        text.Measure("タ", Line);
        text.LoadPending();

        Assert.Single(_loads, l => l.Face == "Japanese");
    }

    [Fact]
    public void Without_any_font_file_the_built_in_font_draws_everything()
    {
        var text = Renderer();

        text.Measure("Hi", Line);
        text.LoadPending();

        Assert.Equal("built-in", Assert.Single(_loads).Face);
        Assert.Equal(10f, text.Measure("Hi", Line).X);
    }

    /// <summary>
    /// U+200F is a direction mark and adds no width. U+00A0 and U+2009 count as a space of 5,
    /// though the Latin face does not cover U+2009. An empty text has no height either, not that of
    /// one line.
    /// </summary>
    [Theory]
    [InlineData("ab\nabc", 15f, 20f)]
    [InlineData("a\u200Fb", 10f, 10f)]
    [InlineData("a\u00A0b", 15f, 10f)]
    [InlineData("a\u2009b", 15f, 10f)]
    [InlineData("", 0f, 0f)]
    public void Lines_marks_and_spaces_are_measured_as_they_are_drawn(string s, float width, float height)
    {
        var text = Renderer((FontScript.Latin, Latin));
        text.Measure(s, Line);
        text.LoadPending();

        Assert.Equal(new System.Numerics.Vector2(width, height), text.Measure(s, Line));
    }

    [Fact]
    public void Text_scales_with_its_size()
    {
        var text = Renderer((FontScript.Latin, Latin));
        text.Measure("ab", Line);
        text.LoadPending();

        Assert.Equal(new System.Numerics.Vector2(30f, 30f), text.Measure("ab", 3 * Line));
    }

    [Fact]
    public void A_named_face_draws_its_Latin_and_Cyrillic_in_its_own_font_and_the_rest_in_the_games()
    {
        var cyrillic = Face("Cyrillic", "20-7e 400-45f");
        // The last argument turns a named font into a face; null means the name is not known.
        var text = new TextRenderer(new Dictionary<FontScript, FontFace> { [FontScript.Latin] = Latin, [FontScript.Japanese] = Japanese }, Load,
            font => font.Face == "Cyrillic" ? cyrillic : null);
        text.Font = new CrudeTower.Engine.Rendering.TextFont("Cyrillic", CrudeTower.Engine.Rendering.FontWeight.Normal);
        text.Measure("Жa日", Line);
        // The font stays set until it is changed, and a character is assigned when it is measured.
        // So 'a' belongs to Cyrillic and 'b' to Latin, although one LoadPending bakes both.
        text.Font = default;
        text.Measure("b", Line);
        text.LoadPending();

        Assert.Equal(new int[] { ' ', '?', 'a', 'Ж' }, _loads.Single(l => l.Face == "Cyrillic").Codepoints);
        Assert.Equal(new int[] { ' ', '?', 'b' }, _loads.Single(l => l.Face == "Latin").Codepoints);
        Assert.Contains('日', _loads.Single(l => l.Face == "Japanese").Codepoints);
    }

    [Theory]
    [InlineData("zh-TW", "Traditional")]
    [InlineData("zh-CN", "Chinese")]
    [InlineData("ja", "Japanese")]
    public void The_games_language_picks_the_Han_face_whatever_the_text(string language, string face)
    {
        // Covers just what Chinese covers, so only the language can decide between them.
        var traditional = Face("Traditional", "20-7e 3000-303f 4e00-9fff");
        var text = Renderer((FontScript.Latin, Latin), (FontScript.Japanese, Japanese), (FontScript.Chinese, Chinese), (FontScript.ChineseTraditional, traditional));
        // Must be set before Measure, which assigns the characters. A text without kana would
        // otherwise go to Chinese, so the "ja" row shows that the language wins.
        text.HanScript = ScriptClassifier.HanScriptForLanguage(language);
        text.Measure("中文", Line);
        text.LoadPending();
        Assert.Contains('中', _loads.Single(l => l.Face == face).Codepoints);
    }
}
