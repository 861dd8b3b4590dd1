using System.Globalization;
using System.Text;

namespace CrudeTower.Engine.UI.Bidi;

/// <summary>
/// Makes right-to-left text drawable by a renderer that neither shapes nor reorders: Arabic
/// letters are shaped to their presentation forms, then each line that holds right-to-left
/// letters is put in visual left-to-right order, as a right-to-left paragraph. Runs of digits
/// (with their separators, such as "1,500" or "50%") and runs of Latin words keep their own order;
/// brackets in right-to-left runs are mirrored. Lines without right-to-left letters are left as they are.
/// The text widget applies it to each line it lays out, so a text built of pieces (a translated word
/// and a number) is ordered as one.
/// </summary>
public static class RtlTextFixer
{
    private const int RightLevel = 1;
    private const int LeftLevel = 2;

    /// <summary>Whether <paramref name="text"/> holds right-to-left letters, so <see cref="Fix"/> would change it.</summary>
    public static bool NeedsFixing(string text) => ContainsRightToLeft(text);

    public static string Fix(string text)
    {
        if (string.IsNullOrEmpty(text))
            return text ?? "";
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var carriageReturn = line.EndsWith('\r');
            if (carriageReturn)
                line = line[..^1];
            if (ContainsRightToLeft(line))
                lines[i] = FixLine(line) + (carriageReturn ? "\r" : "");
        }

        return string.Join('\n', lines);
    }

    private static string FixLine(string line)
    {
        var clusters = Clusters(ArabicShaper.Shape(line));
        var levels = ResolveLevels(clusters.Select(c => Classify(Rune.GetRuneAt(c, 0))).ToArray());
        var visual = new StringBuilder(line.Length);
        for (var end = clusters.Count - 1; end >= 0;)
        {
            if (levels[end] == LeftLevel)
            {
                var start = end;
                while (start > 0 && levels[start - 1] == LeftLevel)
                    start--;
                for (var i = start; i <= end; i++)
                    visual.Append(clusters[i]);
                end = start - 1;
            }
            else
            {
                visual.Append(Mirror(clusters[end]));
                end--;
            }
        }

        return visual.ToString();
    }

    /// <summary>Splits into units that move as one: a character (or surrogate pair) with the marks that follow it.</summary>
    private static List<string> Clusters(string text)
    {
        var clusters = new List<string>();
        var current = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            if (current.Length > 0 && Rune.GetUnicodeCategory(rune) != UnicodeCategory.NonSpacingMark)
            {
                clusters.Add(current.ToString());
                current.Clear();
            }

            current.Append(rune.ToString());
        }

        if (current.Length > 0)
            clusters.Add(current.ToString());
        return clusters;
    }

    /// <summary>
    /// Gives each unit level 1 (right-to-left) or 2 (left-to-right), following the weak and neutral
    /// rules of the bidirectional algorithm for a right-to-left paragraph without embeddings.
    /// </summary>
    private static int[] ResolveLevels(BidiClass[] classes)
    {
        var n = classes.Length;
        // A single separator between two digits belongs to the number; terminators next to digits too.
        for (var i = 1; i < n - 1; i++)
        {
            if (classes[i] is BidiClass.NumberSeparator or BidiClass.CommonSeparator
                && classes[i - 1] == BidiClass.Number && classes[i + 1] == BidiClass.Number)
                classes[i] = BidiClass.Number;
        }

        for (var i = 0; i < n; i++)
        {
            if (classes[i] != BidiClass.NumberTerminator)
                continue;
            var end = i;
            while (end < n && classes[end] == BidiClass.NumberTerminator)
                end++;
            var touchesNumber = (i > 0 && classes[i - 1] == BidiClass.Number) || (end < n && classes[end] == BidiClass.Number);
            for (var j = i; j < end; j++)
                classes[j] = touchesNumber ? BidiClass.Number : BidiClass.Neutral;
            i = end - 1;
        }

        // Digits after Latin letters read left to right with them; other separators are neutral.
        var lastStrong = BidiClass.Right;
        for (var i = 0; i < n; i++)
        {
            if (classes[i] is BidiClass.NumberSeparator or BidiClass.CommonSeparator)
                classes[i] = BidiClass.Neutral;
            else if (classes[i] == BidiClass.Number && lastStrong == BidiClass.Left)
                classes[i] = BidiClass.Left;
            if (classes[i] is BidiClass.Left or BidiClass.Right)
                lastStrong = classes[i];
        }

        var levels = new int[n];
        for (var i = 0; i < n; i++)
        {
            if (classes[i] != BidiClass.Neutral)
            {
                levels[i] = classes[i] == BidiClass.Right ? RightLevel : LeftLevel;
                continue;
            }

            // Neutrals between two left-to-right units go with them; elsewhere they follow the paragraph.
            var end = i;
            while (end < n && classes[end] == BidiClass.Neutral)
                end++;
            var leftBefore = i > 0 && classes[i - 1] == BidiClass.Left;
            var leftAfter = end < n && classes[end] == BidiClass.Left;
            for (var j = i; j < end; j++)
                levels[j] = leftBefore && leftAfter ? LeftLevel : RightLevel;
            i = end - 1;
        }

        return levels;
    }

    private static BidiClass Classify(Rune rune)
    {
        var value = rune.Value;
        if (value is >= '0' and <= '9' or >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9)
            return BidiClass.Number;
        if (IsRightToLeft(value))
            return BidiClass.Right;
        if (Rune.IsLetter(rune))
            return BidiClass.Left;
        return value switch
        {
            '+' or '-' => BidiClass.NumberSeparator,
            ',' or '.' or ':' or '/' or '\u00A0' => BidiClass.CommonSeparator,
            '#' or '%' or '\u00B0' or '\u2030' => BidiClass.NumberTerminator,
            _ when Rune.GetUnicodeCategory(rune) == UnicodeCategory.CurrencySymbol => BidiClass.NumberTerminator,
            _ => BidiClass.Neutral,
        };
    }

    private static bool ContainsRightToLeft(string line)
    {
        foreach (var c in line)
        {
            if (IsRightToLeft(c) && Classify(new Rune(c)) == BidiClass.Right)
                return true;
        }

        return false;
    }

    // Hebrew, Arabic and its supplements, and the presentation forms.
    private static bool IsRightToLeft(int value) =>
        value is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;

    private static string Mirror(string cluster) => cluster switch
    {
        "(" => ")",
        ")" => "(",
        "[" => "]",
        "]" => "[",
        "{" => "}",
        "}" => "{",
        "<" => ">",
        ">" => "<",
        "\u00AB" => "\u00BB",
        "\u00BB" => "\u00AB",
        _ => cluster,
    };
}
