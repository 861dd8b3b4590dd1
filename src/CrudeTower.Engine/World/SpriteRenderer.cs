using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;

namespace CrudeTower.Engine.World;

/// <summary>A named sprite centred on its object, <see cref="Size"/> world units before the object's scale.</summary>
public sealed class SpriteRenderer : WorldGraphic
{
    public string Sprite { get; set; } = "";

    public Vector2 Size { get; set; } = Vector2.One;

    public bool FlipX { get; set; }

    /// <summary>Set on a sprite that changes from frame to frame (an animation, a drifting cloud), so it is drawn afresh between the still layers.</summary>
    public bool Live { get; set; }

    public override bool IsStill => !Live;

    /// <summary>Set when every pixel of the sprite is opaque (a sky), so that drawn untinted and upright it hides what lies under it.</summary>
    public bool Opaque { get; set; }

    public Rect WorldBounds
    {
        get
        {
            var scale = Transform.LossyScale;
            return Rect.FromCenter(Transform.Position, new Vector2(Math.Abs(Size.X * scale.X), Math.Abs(Size.Y * scale.Y)));
        }
    }

    public override bool Covers(Camera2D camera, Rect screenArea)
    {
        if (!Opaque || Sprite.Length == 0 || Color.A != 255 || Transform.Rotation != 0f)
            return false;
        var drawn = camera.WorldToScreen(WorldBounds);
        return drawn.X <= screenArea.X && drawn.Y <= screenArea.Y && drawn.XMax >= screenArea.XMax && drawn.YMax >= screenArea.YMax;
    }

    public override void Draw(IRenderer renderer, Camera2D camera)
    {
        if (Sprite.Length == 0 || Color.A == 0)
            return;
        var flip = FlipX ^ (Transform.LossyScale.X < 0);
        renderer.DrawSprite(Sprite, camera.WorldToScreen(WorldBounds), Color, -Transform.Rotation, null, flip);
    }
}
