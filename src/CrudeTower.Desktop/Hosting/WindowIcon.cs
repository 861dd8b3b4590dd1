using System.Numerics;
using Raylib_cs;

namespace CrudeTower.Desktop.Hosting;

/// <summary>
/// The window's icon, painted in memory like the rest of the game's art: a pump jack on a sunset
/// tile, with a drop of crude. The caller hands it to the window and unloads it.
/// </summary>
internal static class WindowIcon
{
    public const int Size = 64;

    private static readonly Color Sky = new(246, 146, 52, 255);
    private static readonly Color Sun = new(255, 214, 92, 255);
    private static readonly Color Ground = new(120, 72, 40, 255);
    private static readonly Color Steel = new(40, 38, 44, 255);
    private static readonly Color Crude = new(20, 18, 24, 255);

    public static Image Paint()
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        Raylib.ImageDrawRectangle(ref image, 4, 4, Size - 8, Size - 8, Sky);
        Raylib.ImageDrawCircle(ref image, 44, 22, 10, Sun);
        Raylib.ImageDrawRectangle(ref image, 4, 46, Size - 8, 14, Ground);
        // The pump jack: an A-frame, the walking beam and its horse head.
        Raylib.ImageDrawTriangle(ref image, new Vector2(14, 46), new Vector2(30, 46), new Vector2(22, 24), Steel);
        Raylib.ImageDrawRectangle(ref image, 8, 21, 34, 5, Steel);
        Raylib.ImageDrawRectangle(ref image, 6, 19, 6, 12, Steel);
        Raylib.ImageDrawRectangle(ref image, 8, 31, 2, 15, Steel);
        // A drop of crude beside it.
        Raylib.ImageDrawCircle(ref image, 48, 44, 7, Crude);
        Raylib.ImageDrawTriangle(ref image, new Vector2(48, 30), new Vector2(41, 42), new Vector2(55, 42), Crude);
        return image;
    }
}
