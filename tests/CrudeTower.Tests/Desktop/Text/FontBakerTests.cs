using CrudeTower.Desktop.Text;

namespace CrudeTower.Tests.Desktop.Text;

public sealed class FontBakerTests
{
    public static TheoryData<string, int, int, int> Fonts => new()
    {
        // Latin, with a short span from ascender to descender.
        { "compact", 2048, 1901, -483 },
        // Arabic, with room for stacked marks: raylib alone would draw it at about half size.
        { "tall", 1000, 1374, -738 },
        // East Asian, with an em-filling design.
        { "cjk", 1000, 1160, -288 },
    };

    [Theory]
    [MemberData(nameof(Fonts))]
    public void Every_font_gets_the_same_em_and_baseline_in_the_line(string name, int unitsPerEm, int ascender, int descender)
    {
        const int line = 64;
        var metrics = new FontMetrics(unitsPerEm, ascender, descender);

        var (pixelHeight, shift) = FontBaker.Placement(metrics, line);

        var pixelsPerUnit = (float)pixelHeight / metrics.LineUnits;
        var em = unitsPerEm * pixelsPerUnit;
        var baseline = (int)(ascender * pixelsPerUnit) + shift;
        Assert.True(Math.Abs(em - line * FontBaker.EmShare) < 1f, $"{name}: em {em}");
        Assert.Equal(line * FontBaker.BaselineShare, baseline, 3);
    }

    [Fact]
    public void Without_metrics_raylib_sizing_stands()
    {
        Assert.Equal((64, 0f), FontBaker.Placement(null, 64));
    }
}
