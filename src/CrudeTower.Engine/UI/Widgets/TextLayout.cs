using CrudeTower.Engine.Rendering;
using CrudeTower.Engine.UI.Bidi;

namespace CrudeTower.Engine.UI.Widgets;

/// <summary>Breaks text into lines at a pixel size and finds the largest size that fits a box, measuring through the renderer.</summary>
internal static class TextLayout
{
    /// <summary>What lines are measured through: the renderer and the face they are drawn in.</summary>
    public readonly record struct Measure(IRenderer Renderer, TextFont Font);

    private const float Slack = 0.01f;

    /// <summary>
    /// Lines of <paramref name="text"/> in reading order: one per '\n'-separated paragraph, and with
    /// <paramref name="wrap"/> broken to fit <paramref name="maxWidth"/> at spaces and, in Chinese
    /// and Japanese, between characters (<see cref="LineBreaks"/>); a word wider than the box is
    /// broken between characters.
    /// </summary>
    public static List<string> Lines(Measure measure, string text, float size, float maxWidth, bool wrap) =>
        Lines(measure, text, size, maxWidth, wrap, out _);

    /// <param name="brokeWord">Whether a word had to be broken between characters.</param>
    public static List<string> Lines(Measure measure, string text, float size, float maxWidth, bool wrap, out bool brokeWord)
    {
        brokeWord = false;
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var p = paragraph.TrimEnd('\r');
            if (!wrap || Width(measure, p, size) <= maxWidth + Slack)
            {
                lines.Add(p);
                continue;
            }

            var line = "";
            foreach (var (word, spaced) in LineBreaks.Pieces(p))
            {
                var candidate = line.Length == 0 ? word : line + (spaced ? " " : "") + word;
                if (Width(measure, candidate, size) <= maxWidth + Slack)
                {
                    line = candidate;
                    continue;
                }
                if (line.Length > 0)
                    lines.Add(line);
                brokeWord |= Width(measure, word, size) > maxWidth + Slack;
                line = BreakLongWord(measure, word, size, maxWidth, lines);
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>Whether the lines at <paramref name="size"/> fit inside the box.</summary>
    public static bool Fits(Measure measure, List<string> lines, float size, float lineSpacing, float width, float height) =>
        lines.Count * size * lineSpacing <= height + Slack && lines.All(l => Width(measure, l, size) <= width + Slack);

    /// <summary>
    /// The largest size from <paramref name="max"/> down to <paramref name="min"/> at which the text
    /// fits with every word whole; failing that, the largest at which it fits with a long word broken
    /// between characters; <paramref name="min"/> when none does.
    /// </summary>
    public static float FitSize(Measure measure, string text, float min, float max, float lineSpacing, float width, float height, bool wrap)
    {
        bool Whole(float s)
        {
            var lines = Lines(measure, text, s, width, wrap, out var broke);
            return !broke && Fits(measure, lines, s, lineSpacing, width, height);
        }

        if (max <= min)
            return Math.Max(min, max);
        var whole = Largest(Whole, min, max);
        return whole >= 0f ? whole : Math.Max(min, Largest(s => Fits(measure, Lines(measure, text, s, width, wrap), s, lineSpacing, width, height), min, max));
    }

    /// <summary>The largest size from <paramref name="max"/> down to <paramref name="min"/> (to half a unit) that <paramref name="fits"/>; -1 when even <paramref name="min"/> does not.</summary>
    private static float Largest(Func<float, bool> fits, float min, float max)
    {
        if (fits(max))
            return max;
        if (!fits(min))
            return -1f;
        float lo = min, hi = max;
        while (hi - lo > 0.5f)
        {
            var mid = (lo + hi) / 2f;
            if (fits(mid))
                lo = mid;
            else
                hi = mid;
        }
        return lo;
    }

    // A right-to-left line is measured as it is drawn: shaped letters are narrower than the isolated ones.
    public static float Width(Measure measure, string line, float size) =>
        line.Length == 0 ? 0f : measure.Renderer.MeasureText(RtlTextFixer.NeedsFixing(line) ? RtlTextFixer.Fix(line) : line, size, measure.Font).X;

    /// <summary>Adds the full-width pieces of an over-long word to <paramref name="lines"/> and returns its remainder.</summary>
    private static string BreakLongWord(Measure measure, string word, float size, float maxWidth, List<string> lines)
    {
        var piece = "";
        foreach (var ch in word)
        {
            var candidate = piece + ch;
            if (piece.Length > 0 && Width(measure, candidate, size) > maxWidth + Slack && !char.IsLowSurrogate(ch))
            {
                lines.Add(piece);
                piece = ch.ToString();
            }
            else
            {
                piece = candidate;
            }
        }
        return piece;
    }
}
