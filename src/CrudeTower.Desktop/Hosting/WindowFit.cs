namespace CrudeTower.Desktop.Hosting;

/// <summary>
/// A window asked for larger than the screen is shrunk to fit it, keeping its shape, so the bottom
/// bar and an ad's close button stay in reach. Raylib reports the monitor's size but not the part
/// that desktop panels and the title bar leave, so that room is kept free as a margin.
/// </summary>
internal static class WindowFit
{
    /// <summary>Window pixels kept free below the monitor's height for the title bar and a desktop panel.</summary>
    public const int VerticalMargin = 64;

    /// <summary>Window pixels kept free beside the monitor's width for the window's frame.</summary>
    public const int HorizontalMargin = 16;

    /// <summary>The size to open: the one asked for when it fits the monitor's usable area, else the largest of the same shape that does.</summary>
    public static (int Width, int Height) Inside(int width, int height, int monitorWidth, int monitorHeight)
    {
        var areaWidth = monitorWidth - HorizontalMargin;
        var areaHeight = monitorHeight - VerticalMargin;
        if (monitorWidth <= 0 || monitorHeight <= 0 || areaWidth <= 0 || areaHeight <= 0 || (width <= areaWidth && height <= areaHeight))
            return (width, height);
        var scale = Math.Min((double)areaWidth / width, (double)areaHeight / height);
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }
}
