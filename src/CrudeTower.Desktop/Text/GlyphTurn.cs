using System.Numerics;
using CrudeTower.Engine.Rendering;
using Raylib_cs;

namespace CrudeTower.Desktop.Text;

/// <summary>
/// A glyph's quad for raylib's textured draw once its line is turned: raylib places the
/// rectangle's origin point at dest's x and y and rotates about it, so the origin is the pivot
/// and dest starts there; a mirrored line draws each glyph from a source of negative width at
/// the mirrored place.
/// </summary>
internal static class GlyphTurn
{
    public static (Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation) Place(Rectangle source, Rectangle upright, in TextTurn turn)
    {
        var left = upright.X;
        if (turn.FlipX)
        {
            left = 2f * turn.Pivot.X - (upright.X + upright.Width);
            source.Width = -source.Width;
        }

        var origin = turn.Pivot - new Vector2(left, upright.Y);
        var dest = new Rectangle(turn.Pivot.X, turn.Pivot.Y, upright.Width, upright.Height);
        return (source, dest, origin, turn.Rotation);
    }
}
