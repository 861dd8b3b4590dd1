using System.Globalization;

namespace CrudeTower.Desktop.Text;

/// <summary>The characters a font file has, as sorted ranges (read from fontconfig's charset).</summary>
internal sealed class CodepointCoverage
{
    /// <summary>For a font whose character set could not be read: assumed to have everything.</summary>
    public static readonly CodepointCoverage Unknown = new([0], [0x10FFFF]);

    private readonly int[] _starts;
    private readonly int[] _ends;

    private CodepointCoverage(int[] starts, int[] ends)
    {
        _starts = starts;
        _ends = ends;
    }

    public int RangeCount => _starts.Length;

    public bool Contains(int codepoint)
    {
        var i = Array.BinarySearch(_starts, codepoint);
        if (i < 0)
            i = ~i - 1;
        return i >= 0 && codepoint <= _ends[i];
    }

    /// <summary>
    /// Parses fontconfig's form: hexadecimal code points or ranges separated by spaces, e.g.
    /// "20-7e a0-17f 192". Returns null when the text holds nothing readable.
    /// </summary>
    public static CodepointCoverage? Parse(string charset)
    {
        var ranges = new List<(int Start, int End)>();
        foreach (var token in charset.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var dash = token.IndexOf('-');
            var startText = dash < 0 ? token : token[..dash];
            var endText = dash < 0 ? token : token[(dash + 1)..];
            if (!int.TryParse(startText, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var start)
                || !int.TryParse(endText, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var end)
                || end < start)
                return null;
            ranges.Add((start, end));
        }
        if (ranges.Count == 0)
            return null;

        ranges.Sort();
        var starts = new List<int>();
        var ends = new List<int>();
        foreach (var (start, end) in ranges)
        {
            if (ends.Count > 0 && start <= ends[^1] + 1)
            {
                ends[^1] = Math.Max(ends[^1], end);
                continue;
            }
            starts.Add(start);
            ends.Add(end);
        }
        return new CodepointCoverage(starts.ToArray(), ends.ToArray());
    }
}
