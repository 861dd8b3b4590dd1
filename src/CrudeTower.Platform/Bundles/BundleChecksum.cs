/*
 * Computes a table-driven CRC-32 and an MD5 hex string over bundle text, and tests whether a
 * string has that hash's form.
 */
using System.Security.Cryptography;
using System.Text;

namespace CrudeTower.Platform.Bundles;

/// <summary>A bundle's two checks over its UTF-8 bytes: the CRC-32 checksum and the 128-bit MD5 hash (32 hexadecimal digits).</summary>
public static class BundleChecksum
{
    private static readonly uint[] Table = BuildTable();

    public static uint Crc32(string text)
    {
        // Empty text skips the loop and gives 0, which BundleManifest reads as no checksum.
        var crc = 0xFFFFFFFFu;
        foreach (var b in Encoding.UTF8.GetBytes(text))
            crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    public static string Hash(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static bool IsHash(string value) => value.Length == 32 && value.All(Uri.IsHexDigit);

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (var i = 0u; i < 256; i++)
        {
            // Eight shift-and-xor steps, low bit first: 128 shifts down to 1, then becomes
            // 0xEDB88320.
            var c = i;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[i] = c;
        }

        return table;
    }
}
