/*
 * Decodes a PNG file into rows of raw bytes, so that tests can look at single pixels. Read checks
 * the signature, walks the chunks, inflates the joined image data and has Unfilter undo each row's
 * filter, from the top down because a row may depend on the one above. Formats outside the
 * supported few end in an InvalidDataException rather than a wrong picture.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace CrudeTower.Tests.Desktop;

/// <summary>Just enough of a PNG reader for screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
internal sealed class PngImage
{
    private PngImage(int width, int height, int channels, byte[][] rows)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Rows = rows;
    }

    public int Width { get; }

    public int Height { get; }

    public int Channels { get; }

    public byte[][] Rows { get; }

    /// <summary>
    /// Packs the colour as 0xRRGGBB and leaves out alpha, so RGB and RGBA images compare alike.
    /// </summary>
    public uint Pixel(int x, int y)
    {
        var row = Rows[y];
        var i = x * Channels;
        return (uint)(row[i] << 16 | row[i + 1] << 8 | row[i + 2]);
    }

    public static PngImage Read(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }))
            throw new InvalidDataException("not a PNG file");

        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (var pos = 8; pos + 8 <= data.Length;)
        {
            // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte checksum; length
            // counts the body only, hence the 12 added to reach the next chunk.
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // Within IHDR, byte 8 is the bit depth, byte 9 the colour type and byte 12 the
                // interlace method.
                if (body[8] != 8 || body[12] != 0)
                    throw new InvalidDataException("only 8-bit, non-interlaced images are read");
                channels = body[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"colour type {body[9]} is not read"),
                };
            }
            else if (type == "IDAT")
            {
                // The IDAT bodies are pieces of one zlib stream, so they are joined before
                // anything is inflated.
                idat.Write(body);
            }
            pos += 12 + length;
        }

        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
            z.CopyTo(inflated);
        var raw = inflated.ToArray();
        var stride = width * channels;
        var rows = new byte[height][];
        // The row above the first one counts as all zeros.
        var previous = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            // Each row is led by its filter byte: at 540 RGBA pixels the stride is 2160 and rows
            // start 2161 bytes apart.
            var filter = raw[y * (stride + 1)];
            var row = raw.AsSpan(y * (stride + 1) + 1, stride).ToArray();
            Unfilter(filter, row, previous, channels);
            rows[y] = row;
            previous = row;
        }
        return new PngImage(width, height, channels, rows);
    }

    /// <summary>
    /// Works in place from left to right, so the byte bpp places back is already decoded when it is
    /// needed as a. The sum wraps at 256: 250 + 10 gives 4.
    /// </summary>
    private static void Unfilter(byte filter, byte[] row, byte[] up, int bpp)
    {
        for (var x = 0; x < row.Length; x++)
        {
            int a = x >= bpp ? row[x - bpp] : 0, b = up[x], c = x >= bpp ? up[x - bpp] : 0;
            row[x] += filter switch
            {
                0 => 0,
                1 => (byte)a,
                2 => (byte)b,
                3 => (byte)((a + b) / 2),
                4 => Paeth(a, b, c),
                _ => throw new InvalidDataException($"unknown row filter {filter}"),
            };
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. For 10, 20, 12 the
    /// estimate is 18, the distances are 8, 2 and 6, and b is taken.
    /// </summary>
    private static byte Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }
}
