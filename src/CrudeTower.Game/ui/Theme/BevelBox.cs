using CrudeTower.Engine.Core;
using CrudeTower.Engine.UI;
using CrudeTower.Engine.UI.Widgets;

namespace CrudeTower.Game.UI.Theme;

/// <summary>
/// The cartoon box every button and card is made of: a dark outline, a darker lip along the
/// bottom, the face, and a soft highlight over the top half. Drawn from rounded fills only.
/// </summary>
public sealed class BevelBox : Graphic
{
    public BevelStyle Style { get; set; } = BevelStyle.Cream;

    public float CornerRadius { get; set; } = 28f;

    /// <summary>Height of the bottom lip in reference units (0 for a flat card).</summary>
    public float Lip { get; set; } = 10f;

    public float OutlineWidth { get; set; } = 5f;

    /// <summary>Greys the box out (a locked or unaffordable button).</summary>
    public bool Dimmed { get; set; }

    protected override void Draw(UiPainter painter, in UiNode node)
    {
        var tint = DrawColor(node);
        if (tint.A == 0)
            return;
        var style = Dimmed ? BevelStyle.Grey : Style;
        var r = node.Rect;
        var o = OutlineWidth;
        painter.BeginGroup();
        painter.FillRect(node, r, Mul(style.Outline, tint), CornerRadius);
        var inner = new Rect(r.X + o, r.Y + o, r.Width - 2 * o, r.Height - 2 * o);
        painter.FillRect(node, inner, Mul(style.Lip, tint), CornerRadius - o);
        var face = new Rect(inner.X, inner.Y + Lip, inner.Width, inner.Height - Lip);
        painter.FillRect(node, face, Mul(style.Face, tint), CornerRadius - o);
        var gloss = new Rect(face.X + face.Width * 0.04f, face.Y + face.Height * 0.52f, face.Width * 0.92f, face.Height * 0.40f);
        painter.FillRect(node, gloss, Mul(Color.White.WithAlpha(0.22f), tint), Math.Max(0, CornerRadius - o - 4));
        painter.EndGroup();
    }

    private static Color Mul(Color c, Color tint) => new(
        (byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255));
}
