using System.Numerics;

namespace CrudeTower.Engine.Rendering;

/// <summary>
/// How a line of text is turned on screen: laid out upright first, then mirrored left to right
/// about <see cref="Pivot"/> when <see cref="FlipX"/> is set, then rotated about it by
/// <see cref="Rotation"/> degrees clockwise. Pivot in window pixels, y down.
/// </summary>
public readonly record struct TextTurn(Vector2 Pivot, float Rotation, bool FlipX)
{
    /// <summary>Where an upright point lands once turned.</summary>
    public Vector2 Apply(Vector2 upright)
    {
        var d = upright - Pivot;
        if (FlipX)
            d.X = -d.X;
        var radians = Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        // Clockwise on a y-down screen is the usual positive rotation of the maths.
        return Pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }
}
