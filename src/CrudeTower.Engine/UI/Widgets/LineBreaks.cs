namespace CrudeTower.Engine.UI.Widgets;

/// <summary>
/// Where a paragraph may break: at a space (which the break drops), and around each Chinese or
/// Japanese character, which are written without spaces. No line starts with a closing mark or a
/// small kana ("。", "！", "ょ") and none ends with an opening one ("「"). Korean is written with
/// spaces between words and breaks there.
/// </summary>
internal static class LineBreaks
{
    private const string NoBreakBefore = "、。，．！？：；）」』】〉》〕ー・…ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々!?,.:;)%";
    private const string NoBreakAfter = "（「『【〈《〔(";

    /// <summary>The unbreakable pieces of <paramref name="paragraph"/>, each with whether a space stood before it.</summary>
    public static IEnumerable<(string Piece, bool Spaced)> Pieces(string paragraph)
    {
        var start = 0;
        var spaced = false;
        for (var i = 0; i < paragraph.Length; i++)
        {
            if (paragraph[i] == ' ')
            {
                yield return (paragraph[start..i], spaced);
                start = i + 1;
                spaced = true;
                continue;
            }

            if (i + 1 < paragraph.Length && BreaksBetween(paragraph[i], paragraph[i + 1]))
            {
                yield return (paragraph[start..(i + 1)], spaced);
                start = i + 1;
                spaced = false;
            }
        }

        yield return (paragraph[start..], spaced);
    }

    private static bool BreaksBetween(char before, char after) =>
        (IsIdeographic(before) || IsIdeographic(after)) && after != ' '
            && !NoBreakBefore.Contains(after) && !NoBreakAfter.Contains(before);

    // Han, kana, CJK marks and full-width forms; the supplementary ideographs stay whole with their surrogates.
    private static bool IsIdeographic(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' and not (>= '\u3130' and <= '\u318F') or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFF60';
}
