/*
 * Builds a map from function name to address out of the raw bytes of an ELF library. Read loads
 * the whole file and hands it to Parse, which checks the header, walks the section headers and
 * pairs each symbol table with the string table it links to. The helpers only slice the image and
 * keep no state, so the result depends on the bytes alone.
 */
using System.Buffers.Binary;
using System.Text;

namespace CrudeTower.Desktop.Native;

/// <summary>
/// The functions a 64-bit little-endian ELF shared library names in its symbol tables (the full
/// table where it was kept, and the exported one), each with its address relative to the load base.
/// </summary>
internal static class ElfFunctionTable
{
    private const uint SymbolTable = 2;
    private const uint DynamicSymbolTable = 11;
    private const int FunctionType = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>Reads the file's function symbols; null when it is not a 64-bit little-endian ELF file.</summary>
    public static IReadOnlyDictionary<string, ulong>? Read(string path)
    {
        var image = File.ReadAllBytes(path);
        return Parse(image);
    }

    public static IReadOnlyDictionary<string, ulong>? Parse(ReadOnlySpan<byte> image)
    {
        // The offsets used below hold only for the 64-bit layout (class byte 2) and little-endian
        // order (data byte 1); the length check covers the 64-byte header they read from.
        if (image.Length < 0x40 || image[0] != 0x7F || image[1] != (byte)'E' || image[2] != (byte)'L' || image[3] != (byte)'F'
            || image[4] != 2 || image[5] != 1)
            return null;

        var sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(image[0x28..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(image[0x3C..]);
        if (sectionsAt == 0 || sectionsAt + (ulong)sectionCount * SectionHeaderSize > (ulong)image.Length)
            return null;

        var functions = new Dictionary<string, ulong>(StringComparer.Ordinal);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = Section(image, sectionsAt, i);
            var type = BinaryPrimitives.ReadUInt32LittleEndian(header[4..]);
            if (type is not (SymbolTable or DynamicSymbolTable))
                continue;
            // The link field is the index of the section that holds this table's names.
            var names = BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
            if (names >= sectionCount)
                continue;
            var strings = Contents(image, Section(image, sectionsAt, (int)names));
            var symbols = Contents(image, header);
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // The low four bits are the type, the high four the binding: 0x12, a global
                // function, gives 2. Value zero marks functions imported from elsewhere, which
                // have no address here.
                if ((symbol[4] & 0xF) != FunctionType || value == 0)
                    continue;
                var name = Name(strings, BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                // The first address found for a name stays, so a function listed in both tables
                // gives one entry.
                if (name.Length > 0)
                    functions.TryAdd(name, value);
            }
        }
        return functions;
    }

    private static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> image, ulong sectionsAt, int index) =>
        image.Slice((int)sectionsAt + index * SectionHeaderSize, SectionHeaderSize);

    private static ReadOnlySpan<byte> Contents(ReadOnlySpan<byte> image, ReadOnlySpan<byte> header)
    {
        var offset = BinaryPrimitives.ReadUInt64LittleEndian(header[24..]);
        var size = BinaryPrimitives.ReadUInt64LittleEndian(header[32..]);
        // A range past the end of the file reads as empty, so that table adds nothing and the
        // others are still read.
        return offset + size <= (ulong)image.Length ? image.Slice((int)offset, (int)size) : ReadOnlySpan<byte>.Empty;
    }

    private static string Name(ReadOnlySpan<byte> strings, uint offset)
    {
        if (offset >= strings.Length)
            return "";
        var rest = strings[(int)offset..];
        // A name ends at its zero byte, or at the table's end when there is none.
        var end = rest.IndexOf((byte)0);
        return Encoding.UTF8.GetString(end < 0 ? rest : rest[..end]);
    }
}
