/*
 * Checks how a bundle manifest's text is turned into a checksum and hash, and that the checksum
 * helpers give known results. A manifest needs six lines, but an unreadable value on them is not
 * an error.
 */
using CrudeTower.Platform.Bundles;

namespace CrudeTower.Tests.Platform.Bundles;

public class BundleManifestTests
{
    [Theory]
    [InlineData("V\nCRC: 1234\n\n\n\nHash: 0123456789ABCDEF0123456789abcdef\n", 1234u, "0123456789abcdef0123456789abcdef")]
    [InlineData("V\nCRC: 12x4\n\n\n\nHash: 0123456789abcdef0123456789abcdef", 0u, "0123456789abcdef0123456789abcdef")]
    [InlineData("V\nCRC: 99\n\n\n\nno hash here", 99u, "")]
    [InlineData("V\nCRC: 99\n\n\n\nHash: 00000000000000000000000000000000", 99u, "")]
    [InlineData("V\r\nCRC: 7\r\n\r\n\r\n\r\nHash: not-a-hash", 7u, "")]
    public void Reads_the_checksum_and_hash_and_takes_what_cannot_be_read_as_none(string text, uint crc, string hash)
    {
        Assert.True(BundleManifest.TryParse(text, out var manifest, out _));
        Assert.Equal(new BundleManifest(crc, hash), manifest);
    }

    /// <summary>
    /// The last text has both values but just five lines, one blank line short.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("V\nCRC: 5")]
    [InlineData("V\nCRC: 5\n\n\nHash: 0123456789abcdef0123456789abcdef")]
    public void A_manifest_under_six_lines_is_refused(string text)
    {
        Assert.False(BundleManifest.TryParse(text, out _, out var error));
        Assert.Contains("fewer than 6", error);
    }

    [Fact]
    public void Checksums_are_the_standard_ones()
    {
        // This is the published check value of CRC-32 for these nine digits.
        Assert.Equal(0xCBF43926u, BundleChecksum.Crc32("123456789"));
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", BundleChecksum.Hash(""));
    }
}
