/*
 * Checks how a font face is chosen for each script from fontconfig's answers, with no fontconfig
 * or font files needed. FontLocator.Locate takes two functions, one that answers a pattern and one
 * that tells whether a file exists, and the tests replace both. An answer counts only if it is
 * complete, its file exists and its charset has the script's characters; a script with no such
 * answer is absent from the result.
 */
using CrudeTower.Desktop.Text;

namespace CrudeTower.Tests.Desktop.Text;

public sealed class FontLocatorTests
{
    /// <summary>
    /// Includes Cyrillic (400-45f), which the Latin face is also asked to cover, as its patterns
    /// say lang=ru.
    /// </summary>
    private const string LatinCharset = "20-7e a0-17f 400-45f";
    private const string ArabicCharset = "20-7e 600-6ff fe70-fefc";
    /// <summary>
    /// Kana, Han and Hangul together, so this one charset suits the Japanese, Korean and Chinese
    /// faces.
    /// </summary>
    private const string CjkCharset = "20-7e 3000-30ff 4e00-9fff ac00-d7a3";

    /// <summary>A fake fontconfig: the answer for each pattern it knows; anything else gets the fallback answer.</summary>
    private static Func<string, string?> Fontconfig(Dictionary<string, string?> answers, string? fallback = null) =>
        pattern => answers.TryGetValue(pattern, out var a) ? a : fallback;

    /// <summary>
    /// Four lines in a fixed order: file, face index, family, charset.
    /// </summary>
    private static string Answer(string file, int index, string family, string charset) => $"{file}\n{index}\n{family}\n{charset}\n";

    [Fact]
    public void Each_script_gets_the_first_face_that_has_its_characters()
    {
        // Patterns not listed here get null, the same as no answer.
        var query = Fontconfig(new()
        {
            ["Nunito:bold:lang=ru"] = Answer("/f/DejaVuSans-Bold.ttf", 0, "DejaVu Sans", LatinCharset),
            ["DejaVu Sans:bold:lang=ru"] = Answer("/f/DejaVuSans-Bold.ttf", 0, "DejaVu Sans", LatinCharset),
            ["Noto Sans Arabic:bold:lang=ar"] = Answer("/f/NotoSansArabic-Bold.ttf", 0, "Noto Sans Arabic", ArabicCharset),
            ["sans-serif:bold:lang=ja"] = Answer("/f/NotoSansCJK-Bold.ttc", 0, "Noto Sans CJK JP,Noto Sans CJK JP Bold", CjkCharset),
            ["sans-serif:bold:lang=ko"] = Answer("/f/NotoSansCJK-Bold.ttc", 1, "Noto Sans CJK KR", CjkCharset),
            ["sans-serif:bold:lang=zh-cn"] = Answer("/f/NotoSansCJK-Bold.ttc", 2, "Noto Sans CJK SC", CjkCharset),
        });

        var faces = FontLocator.Locate(query, _ => true);

        // fontconfig answered the missing "Nunito" with its nearest face; that is passed over for the named one.
        Assert.Equal(("/f/DejaVuSans-Bold.ttf", "DejaVu Sans"), (faces[FontScript.Latin].Path, faces[FontScript.Latin].Family));
        Assert.Equal("/f/NotoSansArabic-Bold.ttf", faces[FontScript.Arabic].Path);
        // The three faces share one collection file, so only the index tells them apart.
        Assert.Equal(
            new[] { 0, 1, 2 },
            new[] { faces[FontScript.Japanese].Index, faces[FontScript.Korean].Index, faces[FontScript.Chinese].Index });
        Assert.True(faces[FontScript.Chinese].Coverage.Contains('中'));
    }

    [Fact]
    public void A_face_without_the_scripts_characters_is_not_taken()
    {
        // A machine with only a Latin font: fontconfig offers it for every language.
        var latinOnly = Answer("/f/DejaVuSans-Bold.ttf", 0, "DejaVu Sans", LatinCharset);

        // The same answer comes back for every pattern, so only the charset can rule the face out
        // for the other scripts.
        var faces = FontLocator.Locate(_ => latinOnly, _ => true);

        Assert.Equal(new[] { FontScript.Latin }, faces.Keys);
    }

    [Fact]
    public void A_file_that_is_not_there_is_not_taken()
    {
        // The answer itself is good; the file check alone, which returns false, rejects it.
        var faces = FontLocator.Locate(_ => Answer("/gone/DejaVuSans-Bold.ttf", 0, "DejaVu Sans", LatinCharset), _ => false);

        Assert.Empty(faces);
    }

    /// <summary>
    /// The last case has a file but lacks the index, family and charset lines.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("/f/DejaVuSans-Bold.ttf\n")]
    public void No_answer_or_a_broken_one_gives_no_face(string? answer)
    {
        Assert.Empty(FontLocator.Locate(_ => answer, _ => true));
    }

    [Fact]
    public void An_unreadable_charset_is_taken_as_covering_everything()
    {
        // "??" is not hexadecimal, so nothing is known of the coverage; the face is then accepted
        // for each script rather than dropped.
        var faces = FontLocator.Locate(_ => Answer("/f/Odd.ttf", 0, "Odd", "??"), _ => true);

        Assert.Equal(Enum.GetValues<FontScript>().Length, faces.Count);
    }
}
