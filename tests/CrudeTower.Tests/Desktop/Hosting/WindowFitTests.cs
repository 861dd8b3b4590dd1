/*
 * Checks how WindowFit.Inside scales a window to a monitor, from rows of wanted size, monitor size
 * and expected size.
 */
using CrudeTower.Desktop.Hosting;

namespace CrudeTower.Tests.Desktop.Hosting;

public class WindowFitTests
{
    /// <summary>
    /// 1080x1920 on 1366x768 gives 396x704: the height stops at 768 - 64 and the width follows,
    /// 1080 * 704 / 1920. A 0x0 monitor leaves the size alone.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1280, 1024, 540, 960)]
    [InlineData(1080, 1920, 1280, 1024, 540, 960)]
    [InlineData(1080, 1920, 1366, 768, 396, 704)]
    [InlineData(1080, 1920, 3840, 2160, 1080, 1920)]
    [InlineData(2000, 900, 1280, 1024, 1264, 568)]
    [InlineData(540, 960, 0, 0, 540, 960)]
    public void A_window_larger_than_the_screen_is_shrunk_inside_it_keeping_its_shape(int width, int height, int monitorWidth, int monitorHeight, int fitWidth, int fitHeight)
    {
        Assert.Equal((fitWidth, fitHeight), WindowFit.Inside(width, height, monitorWidth, monitorHeight));
    }
}
