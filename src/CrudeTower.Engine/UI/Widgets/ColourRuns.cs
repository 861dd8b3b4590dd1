using System.Globalization;
using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.UI.Widgets;

/// <summary>
/// Inline colour markup in a text: "&lt;color=#RRGGBB&gt;…&lt;/color&gt;" (or #RRGGBBAA) colours
/// the characters between the tags; tags nest, and an unclosed one runs to the end. Anything that
/// is not such a tag stays as written, so a stray "&lt;" is drawn as a letter.
/// </summary>
public static class ColourRuns
{
    private const string Open = "<color=#";
    private const string Close = "</color>";

    /// <summary>One coloured stretch of the plain text.</summary>
    public readonly record struct Run(int Start, int Length, Color Color);

    /// <summary>The text with its tags removed and the coloured stretches of it, in order; no runs when it has no tags.</summary>
    public static string Parse(string markup, List<Run> runs)
    {
        runs.Clear();
        if (!markup.Contains(Open, StringComparison.OrdinalIgnoreCase))
            return markup;

        var plain = new System.Text.StringBuilder(markup.Length);
        var open = new Stack<Color>();
        var runStart = 0;
        var i = 0;
        while (i < markup.Length)
        {
            if (markup[i] == '<' && TryOpen(markup, i, out var colour, out var length))
            {
                EndRun(runs, open, runStart, plain.Length);
                open.Push(colour);
                runStart = plain.Length;
                i += length;
                continue;
            }

            if (markup[i] == '<' && open.Count > 0 && string.Compare(markup, i, Close, 0, Close.Length, StringComparison.OrdinalIgnoreCase) == 0)
            {
                EndRun(runs, open, runStart, plain.Length);
                open.Pop();
                runStart = plain.Length;
                i += Close.Length;
                continue;
            }

            plain.Append(markup[i]);
            i++;
        }

        EndRun(runs, open, runStart, plain.Length);
        return plain.ToString();
    }

    private static void EndRun(List<Run> runs, Stack<Color> open, int start, int end)
    {
        if (open.Count > 0 && end > start)
            runs.Add(new Run(start, end - start, open.Peek()));
    }

    private static bool TryOpen(string s, int at, out Color colour, out int length)
    {
        colour = default;
        length = 0;
        if (string.Compare(s, at, Open, 0, Open.Length, StringComparison.OrdinalIgnoreCase) != 0)
            return false;
        var hexStart = at + Open.Length;
        var end = s.IndexOf('>', hexStart);
        if (end < 0)
            return false;
        var hex = s.AsSpan(hexStart, end - hexStart);
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            return false;
        colour = hex.Length == 6
            ? new Color((byte)(value >> 16), (byte)(value >> 8), (byte)value)
            : new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        length = end + 1 - at;
        return true;
    }
}
