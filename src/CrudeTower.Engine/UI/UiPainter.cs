using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;

namespace CrudeTower.Engine.UI;

/// <summary>
/// Draws laid-out rects through the renderer: maps them through the node's scale and rotation
/// and the letterbox into window pixels. Rotated plain fills become polygons; rotated sprites
/// use the renderer's own rotation.
/// </summary>
public sealed class UiPainter(IRenderer renderer, ScreenLayout screen)
{
    public IRenderer Renderer { get; } = renderer;

    public ScreenLayout Screen { get; } = screen;

    /// <summary>Where <paramref name="local"/> (a rect in the node's layout space) lands in the window.</summary>
    public UiPlacement Place(in UiNode node, Rect local) => Place(Screen, node, local);

    public static UiPlacement Place(ScreenLayout screen, in UiNode node, Rect local)
    {
        var m = node.ToReference;
        var axisX = new Vector2(m.M11, m.M12);
        var axisY = new Vector2(m.M21, m.M22);
        var mirrored = axisX.X * axisY.Y - axisX.Y * axisY.X < 0;
        var heading = mirrored ? -axisX : axisX;
        var angle = m.IsIdentity ? 0f : MathF.Atan2(heading.Y, heading.X) * 180f / MathF.PI;
        var sx = axisX.Length();
        var sy = axisY.Length();
        var center = screen.ReferenceToScreen(Vector2.Transform(local.Center, m));
        var size = new Vector2(local.Width * sx, local.Height * sy) * screen.Scale;
        return new UiPlacement(center, Vector2.Abs(size), -angle, mirrored)
        {
            PixelScaleX = sx * screen.Scale,
            PixelScaleY = sy * screen.Scale,
        };
    }

    /// <summary>Bounding box in window pixels of <paramref name="local"/> after scale and rotation.</summary>
    public static Rect ScreenBounds(ScreenLayout screen, in UiNode node, Rect local) =>
        screen.ReferenceToScreen(node.ReferenceBounds(local));

    public void FillRect(in UiNode node, Rect local, Color color, float cornerRadius = 0f)
    {
        if (color.A == 0 || local.Width <= 0 || local.Height <= 0)
            return;
        var place = Place(node, local);
        if (place.IsAxisAligned)
        {
            var radius = Math.Min(cornerRadius * place.PixelScaleY, Math.Min(place.Size.X, place.Size.Y) / 2f);
            if (radius > 0.5f)
                Renderer.FillRoundedRect(place.ScreenRect, radius, color);
            else
                Renderer.FillRect(place.ScreenRect, color);
            return;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        node.Corners(local, corners);
        for (var i = 0; i < 4; i++)
            corners[i] = Screen.ReferenceToScreen(corners[i]);
        Renderer.FillPolygon(corners, color);
    }

    /// <summary>The fills until <see cref="EndGroup"/> are one box, which the window may keep as one picture (<see cref="IRenderer.BeginShapeGroup"/>).</summary>
    public void BeginGroup() => Renderer.BeginShapeGroup();

    public void EndGroup() => Renderer.EndShapeGroup();

    /// <summary>Draws part of a sprite (<paramref name="source"/> in 0..1 of its size, y down) into <paramref name="local"/>.</summary>
    public void DrawSprite(in UiNode node, Rect local, string sprite, Color tint, Rect? source = null)
    {
        if (tint.A == 0 || local.Width <= 0 || local.Height <= 0)
            return;
        var place = Place(node, local);
        Renderer.DrawSprite(sprite, place.ScreenRect, tint, place.IsAxisAligned ? 0f : place.Rotation, source, place.FlipX);
    }

    /// <summary>
    /// A pie of the ellipse inside <paramref name="local"/>, from twelve o'clock, clockwise
    /// (counter-clockwise when <paramref name="counterClockwise"/>), covering <paramref name="fraction"/> of the turn.
    /// </summary>
    public void FillPie(in UiNode node, Rect local, float fraction, Color color, bool counterClockwise = false)
    {
        fraction = Math.Clamp(fraction, 0f, 1f);
        if (color.A == 0 || fraction <= 0f)
            return;
        var segments = Math.Max(1, (int)MathF.Ceiling(64 * fraction));
        var center = local.Center;
        var radii = local.Size / 2f;
        var sign = counterClockwise ? 1f : -1f;
        Span<Vector2> triangle = stackalloc Vector2[3];
        triangle[0] = ToScreen(node, center);
        var previous = ToScreen(node, center + Point(radii, MathF.PI / 2f));
        for (var i = 1; i <= segments; i++)
        {
            var angle = MathF.PI / 2f + sign * 2f * MathF.PI * fraction * i / segments;
            var next = ToScreen(node, center + Point(radii, angle));
            triangle[1] = previous;
            triangle[2] = next;
            Renderer.FillPolygon(triangle, color);
            previous = next;
        }
    }

    public Vector2 ToScreen(in UiNode node, Vector2 layoutPoint) =>
        Screen.ReferenceToScreen(Vector2.Transform(layoutPoint, node.ToReference));

    /// <summary>Multiplies two colours channel by channel and the alpha by <paramref name="alpha"/>.</summary>
    public static Color Tinted(Color color, Color tint, float alpha)
    {
        static byte Mul(byte a, byte b) => (byte)((a * b + 127) / 255);
        var c = new Color(Mul(color.R, tint.R), Mul(color.G, tint.G), Mul(color.B, tint.B), Mul(color.A, tint.A));
        return alpha >= 1f ? c : c.MultiplyAlpha(alpha);
    }

    private static Vector2 Point(Vector2 radii, float angle) => new(MathF.Cos(angle) * radii.X, MathF.Sin(angle) * radii.Y);
}
