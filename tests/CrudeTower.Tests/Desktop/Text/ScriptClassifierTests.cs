/*
 * Checks which script's font a character is given. Han characters and their punctuation are shared
 * by several languages, so HanScriptFor first picks a script from the whole text, and Classify
 * uses that choice for the shared characters only.
 */
using CrudeTower.Desktop.Text;

namespace CrudeTower.Tests.Desktop.Text;

public sealed class ScriptClassifierTests
{
    [Theory]
    [InlineData('A', nameof(FontScript.Latin))]
    [InlineData('Ж', nameof(FontScript.Latin))]
    [InlineData('7', nameof(FontScript.Latin))]
    [InlineData('\u0645', nameof(FontScript.Arabic))]
    [InlineData('\uFEE3', nameof(FontScript.Arabic))]
    [InlineData('\u0663', nameof(FontScript.Arabic))]
    [InlineData('あ', nameof(FontScript.Japanese))]
    [InlineData('タ', nameof(FontScript.Japanese))]
    [InlineData('한', nameof(FontScript.Korean))]
    [InlineData('\u3131', nameof(FontScript.Korean))]
    public void Characters_go_to_their_scripts_font(char c, string script)
    {
        // Chinese is passed as the Han choice, and none of these characters may be affected by it.
        Assert.Equal(Enum.Parse<FontScript>(script), ScriptClassifier.Classify(c, FontScript.Chinese));
    }

    /// <summary>
    /// Kana marks a text as Japanese and Hangul as Korean, even with Han characters beside them;
    /// with neither, as in "Level 5", the choice is Chinese.
    /// </summary>
    [Theory]
    [InlineData("石油タワー", nameof(FontScript.Japanese))]
    [InlineData("석유 타워 石油", nameof(FontScript.Korean))]
    [InlineData("欢迎来到石油塔", nameof(FontScript.Chinese))]
    [InlineData("Level 5", nameof(FontScript.Chinese))]
    public void Han_characters_take_the_face_of_the_text_around_them(string text, string script)
    {
        var han = ScriptClassifier.HanScriptFor(text);

        Assert.Equal(Enum.Parse<FontScript>(script), ScriptClassifier.Classify('石', han));
        // The ideographic full stop follows the Han choice as well.
        Assert.Equal(Enum.Parse<FontScript>(script), ScriptClassifier.Classify('。', han));
    }

    [Fact]
    public void A_scripts_own_font_is_tried_first_then_every_other_once()
    {
        var order = ScriptClassifier.Fallbacks(FontScript.Korean).ToArray();

        Assert.Equal(FontScript.Korean, order[0]);
        // Comparing sorted lists catches both a missing script and a repeated one.
        Assert.Equal(Enum.GetValues<FontScript>().Order(), order.Order());
    }
}
