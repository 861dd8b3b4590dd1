using CrudeTower.Desktop.Hosting;
using Raylib_cs;

namespace CrudeTower.Tests.Desktop.Hosting;

public class WindowIconTests
{
    [Theory]
    [InlineData(0, 0, 0)]      // the corner stays clear, so the tile reads as a tile
    [InlineData(6, 10, 246)]   // sunset sky
    [InlineData(22, 40, 40)]   // the pump jack's A-frame
    [InlineData(24, 23, 40)]   // its walking beam
    [InlineData(48, 44, 20)]   // the drop of crude
    [InlineData(48, 36, 20)]   // the drop's point
    public void The_icon_is_painted_with_the_pump_jack_and_the_drop_where_they_belong(int x, int y, int red)
    {
        var image = WindowIcon.Paint();
        try
        {
            Assert.Equal(WindowIcon.Size, image.Width);
            Assert.Equal(WindowIcon.Size, image.Height);
            Assert.Equal(red, Raylib.GetImageColor(image, x, y).R);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
