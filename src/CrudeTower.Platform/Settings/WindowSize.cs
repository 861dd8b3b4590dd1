/*
 * Reads and writes window sizes as text. TryParse cuts the text at the "x" and has TryParseSide
 * check each half; ToString gives the form TryParse accepts. Only parsing enforces 1 to MaxSide,
 * not the constructor.
 */
using System.Globalization;

namespace CrudeTower.Platform.Settings;

/// <summary>A window size in pixels, written "WIDTHxHEIGHT" (for example "540x960").</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MaxSide = 16384;

    public static readonly WindowSize Default = new(540, 960);

    public static bool TryParse(string? text, out WindowSize size)
    {
        size = default;
        // Null gives no parts and "1x2x3" three, so both fail the count; "800x" gives an empty
        // second part, which is no number.
        var parts = text?.Split('x', 'X') ?? Array.Empty<string>();
        if (parts.Length != 2 || !TryParseSide(parts[0], out var width) || !TryParseSide(parts[1], out var height))
            return false;
        size = new WindowSize(width, height);
        return true;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");

    /// <summary>
    /// NumberStyles.None admits digits alone, so "+800", "-800" and " 800" are refused.
    /// </summary>
    private static bool TryParseSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is >= 1 and <= MaxSide;
}
