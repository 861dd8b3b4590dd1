/*
 * Checks how a fontconfig charset, a list of hexadecimal code points and ranges split by spaces,
 * is parsed into a coverage that can be asked about one code point.
 */
using CrudeTower.Desktop.Text;

namespace CrudeTower.Tests.Desktop.Text;

public sealed class CodepointCoverageTests
{
    [Theory]
    [InlineData(0x20, true)]
    [InlineData(0x7E, true)]
    [InlineData(0x7F, false)]
    [InlineData(0xA0, true)]
    [InlineData(0x17F, true)]
    [InlineData(0x180, false)]
    [InlineData(0x192, true)]
    [InlineData(0x1F, false)]
    [InlineData(0xFEFC, true)]
    [InlineData(0x10FFFF, false)]
    public void Ranges_and_single_points_of_fontconfigs_charset_are_read(int codepoint, bool covered)
    {
        // Both ends of a range count: 7e is covered and 7f is not.
        var coverage = CodepointCoverage.Parse("20-7e a0-17f 192 fe70-fe74 fe76-fefc")!;

        Assert.Equal(covered, coverage.Contains(codepoint));
    }

    [Fact]
    public void Overlapping_and_touching_ranges_merge()
    {
        // Out of order on purpose: 20-7e, 7f-9f and a0-ff only touch, and 41-5a lies inside the
        // first, so all four become 20-ff.
        var coverage = CodepointCoverage.Parse("a0-ff 20-7e 7f-9f 41-5a")!;

        Assert.Equal(1, coverage.RangeCount);
        Assert.True(coverage.Contains(0x7F));
    }

    /// <summary>
    /// One bad part, such as "zz" or a range that runs backwards, voids the whole charset, even
    /// when the rest is readable.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("20-7e zz")]
    [InlineData("7e-20")]
    public void Unreadable_charsets_give_nothing(string charset)
    {
        Assert.Null(CodepointCoverage.Parse(charset));
    }
}
