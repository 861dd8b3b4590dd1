namespace CrudeTower.Desktop.Rendering;

/// <summary>The whole pixels a still layer's sprites can touch inside the visible box: all of its kept picture that is drawn.</summary>
internal static class StillLayerBounds
{
    public static PixelRect Of(IReadOnlyList<SpriteCall> calls, PixelRect visible)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            if (!(c.Dest.Width > 0f && c.Dest.Height > 0f) || c.Tint.A == 0 || !SpriteCulling.Visible(c.Dest, c.Rotation, visible))
                continue;
            var half = c.Dest.Size / 2f;
            if (c.Rotation != 0f)
            {
                // A turned sprite reaches at most its half diagonal from its centre.
                var r = half.Length();
                half = new System.Numerics.Vector2(r, r);
            }
            var centre = c.Dest.Center;
            x0 = Math.Min(x0, centre.X - half.X);
            y0 = Math.Min(y0, centre.Y - half.Y);
            x1 = Math.Max(x1, centre.X + half.X);
            y1 = Math.Max(y1, centre.Y + half.Y);
        }
        if (x0 > x1)
            return default;
        // One pixel more each side for the filtering at the edges.
        var box = new PixelRect((int)MathF.Floor(x0) - 1, (int)MathF.Floor(y0) - 1, 0, 0);
        box = box with { Width = (int)MathF.Ceiling(x1) + 1 - box.X, Height = (int)MathF.Ceiling(y1) + 1 - box.Y };
        return box.Intersect(visible);
    }
}
