using System.Numerics;

namespace CrudeTower.Engine.Core;

/// <summary>
/// Where the portrait game area sits in the window. The interface is laid out in a
/// 1080 × 1920 reference space (y up, origin bottom-left) scaled uniformly into the largest
/// centred rect of that shape; the rest of the window is letterbox.
/// </summary>
public sealed class ScreenLayout
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public ScreenLayout(int windowWidth = 540, int windowHeight = 960) => Resize(windowWidth, windowHeight);

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    /// <summary>The game area in window pixels.</summary>
    public Rect GameArea { get; private set; }

    /// <summary>Window pixels per reference unit.</summary>
    public float Scale { get; private set; }

    public void Resize(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = Math.Min(WindowWidth / ReferenceWidth, WindowHeight / ReferenceHeight);
        var w = ReferenceWidth * Scale;
        var h = ReferenceHeight * Scale;
        GameArea = new Rect((WindowWidth - w) / 2f, (WindowHeight - h) / 2f, w, h);
    }

    public Vector2 ReferenceToScreen(Vector2 reference) =>
        new(GameArea.X + reference.X * Scale, GameArea.Y + (ReferenceHeight - reference.Y) * Scale);

    public Vector2 ScreenToReference(Vector2 screen) =>
        new((screen.X - GameArea.X) / Scale, ReferenceHeight - (screen.Y - GameArea.Y) / Scale);

    /// <summary>A reference-space rect (y up) as a window rect (y down).</summary>
    public Rect ReferenceToScreen(Rect reference)
    {
        var topLeft = ReferenceToScreen(new Vector2(reference.X, reference.YMax));
        return new Rect(topLeft.X, topLeft.Y, reference.Width * Scale, reference.Height * Scale);
    }
}
