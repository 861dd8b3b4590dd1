using System.Numerics;
using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.UI;

/// <summary>
/// A laid-out rect as it lands in the window: centre and size in pixels, rotation in degrees
/// clockwise on screen, and whether it is mirrored. <see cref="ScreenRect"/> is the unrotated rect.
/// </summary>
public readonly record struct UiPlacement(Vector2 Center, Vector2 Size, float Rotation, bool FlipX)
{
    public Rect ScreenRect => Rect.FromCenter(Center, Size);

    public bool IsAxisAligned
    {
        get
        {
            var r = Rotation % 360f;
            if (r < 0)
                r += 360f;
            return r < 0.01f || r > 359.99f;
        }
    }

    /// <summary>Vertical pixels per reference unit of the rect (for sizing text and radii).</summary>
    public float PixelScaleY { get; init; } = 1f;

    public float PixelScaleX { get; init; } = 1f;
}
