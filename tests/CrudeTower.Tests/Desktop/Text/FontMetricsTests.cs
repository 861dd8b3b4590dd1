/*
 * Checks that the em size, ascender and descender are read from the head and hhea tables of fonts
 * built by SfntFile, and that damaged input gives null.
 */
using CrudeTower.Desktop.Text;

namespace CrudeTower.Tests.Desktop.Text;

public sealed class FontMetricsTests
{
    [Fact]
    public void The_em_and_the_ascender_and_descender_are_read()
    {
        // The glyf table comes first, so the others must be found by tag and not by position.
        var font = SfntFile.Font(("glyf", new byte[10]), ("head", SfntFile.HeadTable(2048)), ("hhea", SfntFile.HheaTable(1901, -483)));

        Assert.Equal(new FontMetrics(2048, 1901, -483), FontMetrics.Read(font));
    }

    [Fact]
    public void A_font_without_its_tables_or_cut_short_has_no_metrics()
    {
        var noHhea = SfntFile.Font(("head", SfntFile.HeadTable(1000)));
        var full = SfntFile.Font(("head", SfntFile.HeadTable(1000)), ("hhea", SfntFile.HheaTable(800, -200)));

        Assert.Null(FontMetrics.Read(noHhea));
        // With two tables the header takes 12 + 2 * 16 = 44 bytes, so 40 ends inside the second
        // record.
        Assert.Null(FontMetrics.Read(full[..40]));
        Assert.Null(FontMetrics.Read([]));
    }
}
