using CrudeTower.Engine.Core;

namespace CrudeTower.Desktop.Rendering;

/// <summary>
/// Whether a sprite drawn into a rect, turned about the rect's centre, can touch the visible
/// box. One that cannot is neither drawn nor, on its first use, painted.
/// </summary>
internal static class SpriteCulling
{
    public static bool Visible(Rect dest, float rotationDegrees, PixelRect box)
    {
        if (box.Width <= 0 || box.Height <= 0)
            return false;
        var half = dest.Size / 2f;
        if (rotationDegrees != 0f)
        {
            var a = rotationDegrees * MathF.PI / 180f;
            var (sin, cos) = (MathF.Abs(MathF.Sin(a)), MathF.Abs(MathF.Cos(a)));
            half = new System.Numerics.Vector2(half.X * cos + half.Y * sin, half.X * sin + half.Y * cos);
        }
        var c = dest.Center;
        return c.X + half.X > box.X && c.X - half.X < box.XMax && c.Y + half.Y > box.Y && c.Y - half.Y < box.YMax;
    }
}
