using System.Numerics;
using CrudeTower.Engine.Core;

namespace CrudeTower.Engine.UI.Widgets;

/// <summary>
/// A named sprite (tinted by <see cref="Graphic.Color"/>) or, without one, a plain or rounded
/// colour fill over the rect. <see cref="FillAmount"/> below 1 shows only part of it.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>A sprite registered with the host's sprite library; null or empty draws the colour only.</summary>
    public string? Sprite { get; set; }

    /// <summary>Corner radius of a colour fill, in reference units.</summary>
    public float CornerRadius { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Start;

    /// <summary>Fits the sprite inside the rect at its own aspect, centred, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Set when every pixel of the sprite is opaque (a splash's sky), so that drawn whole and untinted it hides what lies under it.</summary>
    public bool Opaque { get; set; }

    protected internal override bool CoversReferenceArea(in UiNode node)
    {
        if (!Opaque || string.IsNullOrEmpty(Sprite) || PreserveAspect || FillAmount < 1f || DrawColor(node).A != 255)
            return false;
        if (node.ToReference.M12 != 0f || node.ToReference.M21 != 0f)
            return false;
        var drawn = node.ReferenceBounds(node.Rect);
        var area = UiNode.ReferenceRect;
        return drawn.X <= area.X && drawn.Y <= area.Y && drawn.XMax >= area.XMax && drawn.YMax >= area.YMax;
    }

    protected internal override void Draw(UiPainter painter, in UiNode node)
    {
        var color = DrawColor(node);
        if (color.A == 0 || FillAmount <= 0f)
            return;
        var hasSprite = !string.IsNullOrEmpty(Sprite);
        var rect = hasSprite && PreserveAspect ? Fit(node.Rect, Host.Sprites.Aspect(Sprite!)) : node.Rect;

        if (FillAmount < 1f && FillMethod == FillMethod.Radial)
        {
            painter.FillPie(node, rect, FillAmount, color, counterClockwise: FillOrigin == FillOrigin.End);
            return;
        }

        var (part, source) = FillAmount < 1f ? Cut(rect) : (rect, (Rect?)null);
        if (hasSprite)
            painter.DrawSprite(node, part, Sprite!, color, source);
        else
            painter.FillRect(node, part, color, CornerRadius);
    }

    /// <summary>The filled part of the rect and the matching part of the sprite (0..1, y down).</summary>
    private (Rect Part, Rect? Source) Cut(Rect rect)
    {
        var f = FillAmount;
        var fromEnd = FillOrigin == FillOrigin.End;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = rect.Width * f;
            return fromEnd
                ? (new Rect(rect.XMax - w, rect.Y, w, rect.Height), new Rect(1f - f, 0f, f, 1f))
                : (new Rect(rect.X, rect.Y, w, rect.Height), new Rect(0f, 0f, f, 1f));
        }

        var h = rect.Height * f;
        return fromEnd
            ? (new Rect(rect.X, rect.YMax - h, rect.Width, h), new Rect(0f, 0f, 1f, f))
            : (new Rect(rect.X, rect.Y, rect.Width, h), new Rect(0f, 1f - f, 1f, f));
    }

    private static Rect Fit(Rect rect, float aspect)
    {
        if (aspect <= 0f || rect.Height <= 0f)
            return rect;
        var size = rect.Width / rect.Height > aspect
            ? new Vector2(rect.Height * aspect, rect.Height)
            : new Vector2(rect.Width, rect.Width / aspect);
        return Rect.FromCenter(rect.Center, size);
    }
}
