namespace CrudeTower.Engine.UI.Bidi;

/// <summary>
/// Replaces Arabic letters (U+0621 to U+064A) by their contextual presentation forms
/// (U+FE80 to U+FEFC): isolated, final, initial or medial, by whether the letter joins its
/// neighbours; lam followed by an alef becomes one lam-alef ligature. Harakat are transparent:
/// they are kept in place and skipped when looking for neighbours. The text stays in logical order.
/// </summary>
internal static class ArabicShaper
{
    private const char First = '\u0621';
    private const char Tatweel = '\u0640';
    private const char Lam = '\u0644';

    // Per letter from U+0621: isolated, final, initial, medial; 0 where the letter has no such form.
    // A letter with an initial form joins on both sides; one with only a final form joins the letter before it only.
    private static readonly ushort[,] Forms =
    {
        { 0xFE80, 0, 0, 0 },                // 0621 hamza (joins nothing)
        { 0xFE81, 0xFE82, 0, 0 },           // 0622 alef with madda above
        { 0xFE83, 0xFE84, 0, 0 },           // 0623 alef with hamza above
        { 0xFE85, 0xFE86, 0, 0 },           // 0624 waw with hamza above
        { 0xFE87, 0xFE88, 0, 0 },           // 0625 alef with hamza below
        { 0xFE89, 0xFE8A, 0xFE8B, 0xFE8C }, // 0626 yeh with hamza above
        { 0xFE8D, 0xFE8E, 0, 0 },           // 0627 alef
        { 0xFE8F, 0xFE90, 0xFE91, 0xFE92 }, // 0628 beh
        { 0xFE93, 0xFE94, 0, 0 },           // 0629 teh marbuta
        { 0xFE95, 0xFE96, 0xFE97, 0xFE98 }, // 062A teh
        { 0xFE99, 0xFE9A, 0xFE9B, 0xFE9C }, // 062B theh
        { 0xFE9D, 0xFE9E, 0xFE9F, 0xFEA0 }, // 062C jeem
        { 0xFEA1, 0xFEA2, 0xFEA3, 0xFEA4 }, // 062D hah
        { 0xFEA5, 0xFEA6, 0xFEA7, 0xFEA8 }, // 062E khah
        { 0xFEA9, 0xFEAA, 0, 0 },           // 062F dal
        { 0xFEAB, 0xFEAC, 0, 0 },           // 0630 thal
        { 0xFEAD, 0xFEAE, 0, 0 },           // 0631 reh
        { 0xFEAF, 0xFEB0, 0, 0 },           // 0632 zain
        { 0xFEB1, 0xFEB2, 0xFEB3, 0xFEB4 }, // 0633 seen
        { 0xFEB5, 0xFEB6, 0xFEB7, 0xFEB8 }, // 0634 sheen
        { 0xFEB9, 0xFEBA, 0xFEBB, 0xFEBC }, // 0635 sad
        { 0xFEBD, 0xFEBE, 0xFEBF, 0xFEC0 }, // 0636 dad
        { 0xFEC1, 0xFEC2, 0xFEC3, 0xFEC4 }, // 0637 tah
        { 0xFEC5, 0xFEC6, 0xFEC7, 0xFEC8 }, // 0638 zah
        { 0xFEC9, 0xFECA, 0xFECB, 0xFECC }, // 0639 ain
        { 0xFECD, 0xFECE, 0xFECF, 0xFED0 }, // 063A ghain
        { 0, 0, 0, 0 },                     // 063B to 063F have no forms in this block
        { 0, 0, 0, 0 },
        { 0, 0, 0, 0 },
        { 0, 0, 0, 0 },
        { 0, 0, 0, 0 },
        { 0, 0, 0, 0 },                     // 0640 tatweel, handled apart
        { 0xFED1, 0xFED2, 0xFED3, 0xFED4 }, // 0641 feh
        { 0xFED5, 0xFED6, 0xFED7, 0xFED8 }, // 0642 qaf
        { 0xFED9, 0xFEDA, 0xFEDB, 0xFEDC }, // 0643 kaf
        { 0xFEDD, 0xFEDE, 0xFEDF, 0xFEE0 }, // 0644 lam
        { 0xFEE1, 0xFEE2, 0xFEE3, 0xFEE4 }, // 0645 meem
        { 0xFEE5, 0xFEE6, 0xFEE7, 0xFEE8 }, // 0646 noon
        { 0xFEE9, 0xFEEA, 0xFEEB, 0xFEEC }, // 0647 heh
        { 0xFEED, 0xFEEE, 0, 0 },           // 0648 waw
        { 0xFEEF, 0xFEF0, 0, 0 },           // 0649 alef maksura
        { 0xFEF1, 0xFEF2, 0xFEF3, 0xFEF4 }, // 064A yeh
    };

    private const int Isolated = 0;
    private const int Final = 1;
    private const int Initial = 2;
    private const int Medial = 3;

    public static string Shape(string text)
    {
        var shaped = new char[text.Length];
        var length = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var letter = text[i];
            if (!HasForms(letter))
            {
                shaped[length++] = letter;
                continue;
            }

            var joinsBefore = Neighbour(text, i, -1) is { } before && JoinsAfter(text[before]) && JoinsBefore(letter);
            if (letter == Lam && Neighbour(text, i, +1) is { } alefAt && LamAlef(text[alefAt]) is { } ligature)
            {
                // The ligature takes the lam's place; harakat between the two follow it; it never joins the next letter.
                shaped[length++] = (char)(joinsBefore ? ligature + 1 : ligature);
                for (var mark = i + 1; mark < alefAt; mark++)
                    shaped[length++] = text[mark];
                i = alefAt;
                continue;
            }

            var joinsNext = Neighbour(text, i, +1) is { } next && JoinsAfter(letter) && JoinsBefore(text[next]);
            var form = (joinsBefore, joinsNext) switch
            {
                (true, true) => Medial,
                (true, false) => Final,
                (false, true) => Initial,
                _ => Isolated,
            };
            shaped[length++] = (char)Forms[letter - First, form];
        }

        return new string(shaped, 0, length);
    }

    /// <summary>Whether <paramref name="c"/> is a harakah or other Arabic mark that joining looks through.</summary>
    public static bool IsTransparent(char c) => c is >= '\u064B' and <= '\u065F' or '\u0670';

    private static bool HasForms(char c) => c is >= First and <= '\u064A' && Forms[c - First, Isolated] != 0;

    // Tatweel joins on both sides and keeps its own shape.
    private static bool JoinsAfter(char c) => c == Tatweel || (HasForms(c) && Forms[c - First, Initial] != 0);

    private static bool JoinsBefore(char c) => c == Tatweel || (HasForms(c) && Forms[c - First, Final] != 0);

    /// <summary>The isolated lam-alef ligature for an alef after a lam (its final form is the next code point).</summary>
    private static int? LamAlef(char alef) => alef switch
    {
        '\u0622' => 0xFEF5,
        '\u0623' => 0xFEF7,
        '\u0625' => 0xFEF9,
        '\u0627' => 0xFEFB,
        _ => null,
    };

    private static int? Neighbour(string text, int index, int step)
    {
        for (var i = index + step; i >= 0 && i < text.Length; i += step)
        {
            if (!IsTransparent(text[i]))
                return i;
        }

        return null;
    }
}
