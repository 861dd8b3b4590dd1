/*
 * Checks that a rotated or mirrored glyph is drawn where its upright corners land when TextTurn
 * moves them. GlyphTurn.Place gives the arguments for raylib's textured draw, RaylibCorners works
 * out the quad that draw would produce, and the test compares it with the turned upright corners.
 * No window is opened, as raylib's geometry is recomputed here.
 */
using System.Numerics;
using CrudeTower.Desktop.Text;
using CrudeTower.Engine.Rendering;
using Raylib_cs;

namespace CrudeTower.Tests.Desktop.Text;

public sealed class GlyphTurnTests
{
    /// <summary>The corners raylib's textured draw gives a quad: dest's x and y is the origin point, rotated about it.</summary>
    private static Vector2[] RaylibCorners(Rectangle dest, Vector2 origin, float rotation)
    {
        // raylib takes degrees, MathF radians.
        var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180f);
        Vector2 At(float dx, float dy) => new(dest.X + dx * cos - dy * sin, dest.Y + dx * sin + dy * cos);
        var dx0 = -origin.X;
        var dy0 = -origin.Y;
        // Clockwise on screen from the top left; the expected corners are listed in the same
        // order, as they are compared by index.
        return new[] { At(dx0, dy0), At(dx0 + dest.Width, dy0), At(dx0 + dest.Width, dy0 + dest.Height), At(dx0, dy0 + dest.Height) };
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-40f, false)]
    [InlineData(135f, false)]
    [InlineData(0f, true)]
    [InlineData(-75f, true)]
    public void A_turned_glyph_lands_on_the_turned_corners_of_its_upright_place(float rotation, bool flipX)
    {
        var upright = new Rectangle(130, 80, 12, 20);
        var turn = new TextTurn(new Vector2(100, 90), rotation, flipX);

        var (source, dest, origin, drawnRotation) = GlyphTurn.Place(new Rectangle(4, 0, 12, 20), upright, turn);

        var corners = RaylibCorners(dest, origin, drawnRotation);
        // A mirrored glyph's left edge is drawn on the right: its upright top-left lands on the quad's top-right.
        var expected = new[]
        {
            new Vector2(upright.X, upright.Y), new Vector2(upright.X + upright.Width, upright.Y),
            new Vector2(upright.X + upright.Width, upright.Y + upright.Height), new Vector2(upright.X, upright.Y + upright.Height),
        }.Select(turn.Apply).ToArray();
        // Swaps left with right in the top pair and in the bottom pair, leaving the heights alone.
        if (flipX)
            expected = new[] { expected[1], expected[0], expected[3], expected[2] };
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].X, corners[i].X, 3);
            Assert.Equal(expected[i].Y, corners[i].Y, 3);
        }

        // A negative source width makes raylib mirror the texture, while the corners alone would
        // not show whether the picture is flipped.
        Assert.Equal(flipX ? -12f : 12f, source.Width);
    }
}
