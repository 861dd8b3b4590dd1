using System.Numerics;
using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.World;

/// <summary>
/// Orthographic camera over the y-up world: its object's position is the centre of the view,
/// <see cref="OrthographicSize"/> half the visible world height. It fills the game area.
/// </summary>
public sealed class Camera2D : Component
{
    public float OrthographicSize { get; set; } = 10f;

    public Color Background { get; set; } = new(120, 190, 235);

    private ScreenLayout Screen => Host.Screen;

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.GameArea.Height / (2f * OrthographicSize);

    public Vector2 WorldToScreen(Vector2 world)
    {
        var c = Screen.GameArea.Center;
        var d = (world - Transform.Position) * PixelsPerUnit;
        return new Vector2(c.X + d.X, c.Y - d.Y);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var c = Screen.GameArea.Center;
        return Transform.Position + new Vector2(screen.X - c.X, c.Y - screen.Y) / PixelsPerUnit;
    }

    /// <summary>The visible world rect (y up).</summary>
    public Rect ViewRect
    {
        get
        {
            var h = OrthographicSize * 2f;
            var w = h * Screen.GameArea.Width / Screen.GameArea.Height;
            return Rect.FromCenter(Transform.Position, new Vector2(w, h));
        }
    }

    /// <summary>A world rect (y up) as a window rect (y down).</summary>
    public Rect WorldToScreen(Rect world)
    {
        var topLeft = WorldToScreen(new Vector2(world.X, world.YMax));
        return new Rect(topLeft.X, topLeft.Y, world.Width * PixelsPerUnit, world.Height * PixelsPerUnit);
    }

    protected override void OnEnable() => Host.MainCamera ??= this;

    protected override void OnDisable()
    {
        if (Host.MainCamera == this)
            Host.MainCamera = null;
    }
}
