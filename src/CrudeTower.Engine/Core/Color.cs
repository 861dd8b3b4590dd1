/*
 * Holds a colour as four bytes and derives new ones without changing the source. Fractions pass
 * through ToByte, which clamps them to 0..1 before rounding, while Darken and Lighten go through
 * Lerp, which clamps the amount instead.
 */
using System.Globalization;

namespace CrudeTower.Engine.Core;

/// <summary>An RGBA colour, eight bits a channel.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        // The '#' is optional, and six digits give an opaque colour; digits that are not
        // hexadecimal also throw FormatException, from byte.Parse.
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8))
            throw new FormatException($"Colour '{hex}' is not #RRGGBB or #RRGGBBAA.");
        byte Part(int i) => byte.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color(Part(0), Part(2), Part(4), s.Length == 8 ? Part(6) : (byte)255);
    }

    public float Alpha => A / 255f;

    public Color WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    /// <summary>Multiplies the alpha channel, as a parent's fade does to its children.</summary>
    public Color MultiplyAlpha(float factor) => this with { A = ToByte(A / 255f * factor) };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // The byte difference is computed as int, so it may be negative: 200 to 100 at 0.25 gives
        // 175.
        byte L(byte x, byte y) => (byte)Math.Round(x + (y - x) * t);
        return new Color(L(a.R, b.R), L(a.G, b.G), L(a.B, b.B), L(a.A, b.A));
    }

    /// <summary>
    /// Black takes this colour's alpha, so only the red, green and blue channels move.
    /// </summary>
    public Color Darken(float amount) => Lerp(this, Black with { A = A }, amount);

    public Color Lighten(float amount) => Lerp(this, White with { A = A }, amount);

    private static byte ToByte(float v) => (byte)Math.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
