using System.Globalization;

namespace CrudeTower.Platform.Bundles;

/// <summary>
/// The text manifest beside a bundle: its second line "CRC: " and the decimal checksum, its sixth
/// "Hash:" and the 128-bit content hash in hexadecimal. A checksum that does not parse reads as 0
/// (none); a line without a hash leaves it empty (none).
/// </summary>
public sealed record BundleManifest(uint Crc, string Hash)
{
    /// <summary>A manifest shorter than this cannot say both values; it is refused.</summary>
    public const int MinimumLines = 6;

    public bool HasHash => Hash.Length > 0;

    public static bool TryParse(string text, out BundleManifest manifest, out string error)
    {
        manifest = new BundleManifest(0, "");
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        if (lines.Length < MinimumLines)
        {
            error = $"the manifest has {lines.Length} line(s), fewer than {MinimumLines}";
            return false;
        }

        uint crc = 0;
        if (lines[1].Contains("CRC:", StringComparison.Ordinal) && lines[1].Length > 5)
            uint.TryParse(lines[1][5..].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out crc);
        var hash = "";
        if (lines[5].Contains("Hash:", StringComparison.Ordinal))
        {
            var value = lines[5][(lines[5].IndexOf(':') + 1)..].Trim().ToLowerInvariant();
            if (BundleChecksum.IsHash(value) && value.Any(c => c != '0'))
                hash = value;
        }

        manifest = new BundleManifest(crc, hash);
        error = "";
        return true;
    }
}
