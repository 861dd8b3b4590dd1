using System.Buffers.Binary;

namespace CrudeTower.Desktop.Text;

/// <summary>The vertical metrics of a font file (its 'head' and 'hhea' tables), in font units.</summary>
internal readonly record struct FontMetrics(int UnitsPerEm, int Ascender, int Descender)
{
    private const uint HeadTag = 0x68656164; // "head"
    private const uint HheaTag = 0x68686561; // "hhea"

    /// <summary>Ascender to descender: the height raylib scales a font to when baking it.</summary>
    public int LineUnits => Ascender - Descender;

    /// <summary>Reads a single-font file (not a collection); null when the tables are missing or cut short.</summary>
    public static FontMetrics? Read(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
            return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int? head = null, hhea = null;
        for (var t = 0; t < tables; t++)
        {
            var record = 12 + 16 * t;
            if (record + 16 > font.Length)
                return null;
            var tag = BinaryPrimitives.ReadUInt32BigEndian(font[record..]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
            if (offset > int.MaxValue)
                return null;
            if (tag == HeadTag)
                head = (int)offset;
            else if (tag == HheaTag)
                hhea = (int)offset;
        }
        if (head is not { } h || hhea is not { } v || h + 20 > font.Length || v + 8 > font.Length)
            return null;

        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(h + 18)..]);
        var ascender = BinaryPrimitives.ReadInt16BigEndian(font[(v + 4)..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(font[(v + 6)..]);
        if (unitsPerEm == 0 || ascender - descender <= 0)
            return null;
        return new FontMetrics(unitsPerEm, ascender, descender);
    }
}
