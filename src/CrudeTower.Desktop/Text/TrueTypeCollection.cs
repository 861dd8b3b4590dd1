using System.Buffers.Binary;

namespace CrudeTower.Desktop.Text;

/// <summary>
/// Takes one face out of a font collection (.ttc) as a standalone font file. raylib reads only
/// the first font of a plain file, and most CJK fonts ship as collections.
/// </summary>
internal static class TrueTypeCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int TableRecordSize = 16;
    private const int OffsetTableSize = 12;

    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>The face at <paramref name="index"/> as its own file; a plain font file comes back as it is.</summary>
    /// <exception cref="InvalidDataException">The collection is cut short or the index is out of range.</exception>
    public static byte[] ExtractFace(byte[] data, int index)
    {
        if (!IsCollection(data))
            return data;
        var span = data.AsSpan();
        var count = BinaryPrimitives.ReadUInt32BigEndian(span[8..]);
        if (index < 0 || index >= count || 12 + 4 * (long)(index + 1) > data.Length)
            throw new InvalidDataException($"The font collection has no face {index}.");

        var faceStart = (int)BinaryPrimitives.ReadUInt32BigEndian(span[(12 + 4 * index)..]);
        Require(data, faceStart, OffsetTableSize);
        int tables = BinaryPrimitives.ReadUInt16BigEndian(span[(faceStart + 4)..]);
        Require(data, faceStart + OffsetTableSize, tables * TableRecordSize);

        var records = new (uint Tag, uint Checksum, int Offset, int Length)[tables];
        long size = OffsetTableSize + tables * TableRecordSize;
        for (var t = 0; t < tables; t++)
        {
            var r = span[(faceStart + OffsetTableSize + t * TableRecordSize)..];
            var offset = BinaryPrimitives.ReadUInt32BigEndian(r[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(r[12..]);
            if (offset > int.MaxValue || length > int.MaxValue)
                throw new InvalidDataException("A font table lies outside the file.");
            Require(data, (int)offset, (int)length);
            records[t] = (BinaryPrimitives.ReadUInt32BigEndian(r), BinaryPrimitives.ReadUInt32BigEndian(r[4..]), (int)offset, (int)length);
            size += Align4(length);
        }

        var result = new byte[size];
        var output = result.AsSpan();
        span.Slice(faceStart, OffsetTableSize).CopyTo(output);
        var position = OffsetTableSize + tables * TableRecordSize;
        for (var t = 0; t < tables; t++)
        {
            var (tag, checksum, offset, length) = records[t];
            var record = output[(OffsetTableSize + t * TableRecordSize)..];
            BinaryPrimitives.WriteUInt32BigEndian(record, tag);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], checksum);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)position);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)length);
            span.Slice(offset, length).CopyTo(output[position..]);
            position += (int)Align4(length);
        }
        return result;
    }

    private static long Align4(long n) => (n + 3) & ~3L;

    private static void Require(byte[] data, int offset, int length)
    {
        if (offset < 0 || length < 0 || (long)offset + length > data.Length)
            throw new InvalidDataException("The font collection is cut short.");
    }
}
