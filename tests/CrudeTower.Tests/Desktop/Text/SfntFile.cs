/*
 * Builds just enough of an sfnt font, in memory, to test code that reads font tables. HeadTable
 * and HheaTable make tables with only the tested fields set, and Font or Collection puts such
 * tables behind the headers that point to them. Numbers are big-endian, as the format requires,
 * and table offsets count from the start of the whole file.
 */
using System.Buffers.Binary;
using System.Text;

namespace CrudeTower.Tests.Desktop.Text;

/// <summary>Builds small font files and collections from raw tables, laid out as real ones are.</summary>
internal static class SfntFile
{
    public static byte[] HeadTable(int unitsPerEm)
    {
        // The rest stays zero; unitsPerEm is the 16-bit field at byte 18.
        var t = new byte[54];
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(18), (ushort)unitsPerEm);
        return t;
    }

    public static byte[] HheaTable(int ascender, int descender)
    {
        var t = new byte[36];
        // Signed, since a descender lies below the baseline and is normally negative.
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(4), (short)ascender);
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(6), (short)descender);
        return t;
    }

    /// <summary>A single font: offset table, table records, then the tables.</summary>
    public static byte[] Font(params (string Tag, byte[] Data)[] tables)
    {
        var header = 12 + 16 * tables.Length;
        // Room for the header is reserved first, so output.Count is already the file offset of the
        // next table.
        var output = new List<byte>(new byte[header]);
        // Filled separately, as the offsets are known only while tables are being added, and
        // copied over the reserved room at the end.
        var buffer = new byte[header];
        BinaryPrimitives.WriteUInt32BigEndian(buffer, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(buffer.AsSpan(4), (ushort)tables.Length);
        for (var i = 0; i < tables.Length; i++)
        {
            var record = buffer.AsSpan(12 + 16 * i);
            Encoding.ASCII.GetBytes(tables[i].Tag).CopyTo(record);
            // Bytes 4 to 7 of the record, the checksum, stay zero.
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)output.Count);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)tables[i].Data.Length);
            output.AddRange(tables[i].Data);
            // Tables start on 4-byte boundaries; the recorded length leaves the padding out, so a
            // 10-byte table takes 12 bytes but is listed as 10.
            while (output.Count % 4 != 0)
                output.Add(0);
        }
        var result = output.ToArray();
        buffer.CopyTo(result, 0);
        return result;
    }

    /// <summary>A collection whose faces point into one shared block of tables, as CJK collections do.</summary>
    public static byte[] Collection(params (string Tag, byte[] Data)[][] faces)
    {
        // The arrays are compared by reference, so faces share a table only if they are given the
        // same array under the same tag; equal bytes in two arrays are stored twice.
        var tables = faces.SelectMany(f => f).Distinct().ToList();
        // The collection header and one offset per face, then each face's own offset table and
        // records.
        var headerSize = 12 + 4 * faces.Length + faces.Sum(f => 12 + 16 * f.Length);
        var result = new List<byte>(new byte[headerSize]);
        var offsets = new Dictionary<(string, byte[]), int>();
        foreach (var table in tables)
        {
            offsets[table] = result.Count;
            result.AddRange(table.Data);
            while (result.Count % 4 != 0)
                result.Add(0);
        }

        var bytes = result.ToArray();
        var span = bytes.AsSpan();
        "ttcf"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(span[8..], (uint)faces.Length);
        // Start of the current face's offset table; the first comes right after the list of face
        // offsets.
        var position = 12 + 4 * faces.Length;
        for (var f = 0; f < faces.Length; f++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(span[(12 + 4 * f)..], (uint)position);
            BinaryPrimitives.WriteUInt32BigEndian(span[position..], 0x00010000);
            BinaryPrimitives.WriteUInt16BigEndian(span[(position + 4)..], (ushort)faces[f].Length);
            for (var t = 0; t < faces[f].Length; t++)
            {
                var record = span[(position + 12 + 16 * t)..];
                Encoding.ASCII.GetBytes(faces[f][t].Tag).CopyTo(record);
                // Looked up with the same tag and array, so faces that share a table get the same
                // offset.
                BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offsets[faces[f][t]]);
                BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)faces[f][t].Data.Length);
            }
            position += 12 + 16 * faces[f].Length;
        }
        return bytes;
    }
}
