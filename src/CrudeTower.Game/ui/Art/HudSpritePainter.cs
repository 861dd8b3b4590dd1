/*
 * Draws the HUD's sprites and the tutorial's hand pointer from plain shapes and registers them
 * under their UiSprites keys. Register hands each painter method to Ink.Painting, and one hand
 * painter serves two keys through a flag. Painters keep no state between them and build a picture
 * from back to front: shadow or outline, then fill, then highlights. Grow is the one geometry
 * helper, used for the outline of the lightning bolt.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.Art;

/// <summary>The HUD's own sprites: the coin, the level star, the tap hand, the clock, the glow behind highlighted buttons, the boost dials and the padlock.</summary>
internal static class HudSpritePainter
{
    private static readonly Color Skin = Palette.IconSkin;
    private static readonly Color SkinShade = Palette.IconSkinShade;

    /// <summary>
    /// Sizes differ here: the glow is 256 square and the dial hand 24 by 72, and their painters'
    /// coordinates fill exactly those canvases.
    /// </summary>
    public static void Register(SpriteLibrary sprites)
    {
        sprites.Register(UiSprites.Coin, 128, 128, Ink.Painting(Coin));
        sprites.Register(UiSprites.Star, 128, 128, Ink.Painting(Star));
        sprites.Register(UiSprites.Tap, 128, 128, Ink.Painting(s => Hand(s, ripples: true)));
        sprites.Register(UiSprites.Pointer, 128, 128, Ink.Painting(s => Hand(s, ripples: false)));
        sprites.Register(UiSprites.Clock, 128, 128, Ink.Painting(Clock));
        sprites.Register(UiSprites.Glow, 256, 256, Ink.Painting(Glow));
        sprites.Register(UiSprites.DialFace, 128, 128, Ink.Painting(DialFace));
        sprites.Register(UiSprites.DialHand, 24, 72, Ink.Painting(DialHand));
        sprites.Register(UiSprites.Lightning, 128, 128, Ink.Painting(Lightning));
        sprites.Register(UiSprites.Lock, 128, 128, Ink.Painting(Lock));
    }

    private static void Coin(Ink s)
    {
        var c = new Vector2(64f, 64f);
        s.Circle(c + new Vector2(0f, 4f), 56f, Palette.GoldDark, 5f);
        s.Circle(c, 56f, Palette.Gold);
        s.FillCircle(c, 44f, Palette.GoldDark);
        // The face is 3 pixels smaller than the dark disc and sits 2 lower, so the dark edge is 5
        // wide at the top and 1 at the bottom, which makes the face look sunken.
        s.FillCircle(c + new Vector2(0f, 2f), 41f, Palette.CoinFace);
        var size = 66f;
        var glyph = s.MeasureText("$", size);
        // The darker copy, moved by (2, 3), must come first to act as the sign's shadow.
        s.DrawText("$", c - glyph / 2f + new Vector2(2f, 3f), size, Palette.GoldDark.Darken(0.2f));
        s.DrawText("$", c - glyph / 2f, size, Palette.GoldDark);
        s.Shine(c, 56f);
    }

    private static void Star(Ink s)
    {
        var c = new Vector2(64f, 68f);
        s.Star(c + new Vector2(0f, 4f), 56f, 27f, Palette.GoldDark, 5f);
        s.Star(c, 56f, 27f, Palette.Gold);
        s.Star(c + new Vector2(-3f, -4f), 34f, 16f, Palette.GoldGlint);
        s.FillCircle(c + new Vector2(-14f, -20f), 7f, Color.White.WithAlpha(0.55f));
    }

    /// <summary>A cartoon hand pointing up, with tap ripples over the fingertip when asked.</summary>
    private static void Hand(Ink s, bool ripples)
    {
        if (ripples)
        {
            // The ripples go first so that the finger covers their middle; both are centred at
            // (62, 26), 8 pixels below the fingertip.
            s.StrokeCircle(new Vector2(62f, 26f), 24f, 5f, Color.White.WithAlpha(0.9f));
            s.StrokeCircle(new Vector2(62f, 26f), 36f, 4f, Color.White.WithAlpha(0.45f));
        }

        const float o = 5f;
        // Finger, palm and thumb all get their outline before any is filled. Filling each in turn
        // would leave outlines showing where the parts overlap.
        s.RoundBox(new Rect(50f, 18f, 24f, 66f), 12f, Palette.Outline, o);
        s.RoundBox(new Rect(34f, 60f, 62f, 58f), 20f, Palette.Outline, o);
        s.RoundBox(new Rect(22f, 66f, 26f, 30f), 12f, Palette.Outline, o);
        s.FillRoundedRect(new Rect(50f, 18f, 24f, 66f), 12f, Skin);
        s.FillRoundedRect(new Rect(34f, 60f, 62f, 58f), 20f, Skin);
        s.FillRoundedRect(new Rect(22f, 66f, 26f, 30f), 12f, Skin);
        s.FillRoundedRect(new Rect(74f, 66f, 18f, 44f), 9f, SkinShade);
        s.FillRoundedRect(new Rect(54f, 22f, 9f, 22f), 4f, Color.White.WithAlpha(0.5f));
    }

    private static void Clock(Ink s)
    {
        var c = new Vector2(64f, 64f);
        s.Circle(c, 54f, Palette.Blue, 5f);
        s.FillCircle(c, 44f, Palette.Paper);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            // Every third mark is a quarter hour: it runs from 31 to 40 pixels from the centre,
            // the others from 35 to 40, so all end on the same circle.
            var len = i % 3 == 0 ? 9f : 5f;
            s.DrawLine(c + dir * (40f - len), c + dir * 40f, i % 3 == 0 ? 5f : 3f, Palette.InkSoft);
        }

        s.Line(c, c + new Vector2(0f, -30f), 7f, Palette.Ink);
        s.Line(c, c + new Vector2(22f, 8f), 7f, Palette.Red);
        s.FillCircle(c, 7f, Palette.Ink);
        s.Shine(c, 54f);
    }

    /// <summary>A soft golden halo, brightest just outside a button's rim.</summary>
    private static void Glow(Ink s)
    {
        var c = new Vector2(128f, 128f);
        var warm = Palette.GoldGlint;
        // The translucent discs add up: radii shrink from 128 to 89 while alpha rises from 0.035
        // to 0.087. A point near the edge is covered by one disc, and a point within 89 of the
        // centre by all 14, so the brightness is even from there inwards.
        for (var i = 0; i < 14; i++)
        {
            var r = 128f - i * 3f;
            s.FillCircle(c, r, warm.WithAlpha(0.035f + i * 0.004f));
        }
    }

    private static void DialFace(Ink s)
    {
        var c = new Vector2(64f, 64f);
        s.FillCircle(c, 62f, Palette.Outline);
        s.FillCircle(c, 57f, Palette.DialRim);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            s.DrawLine(c + dir * 46f, c + dir * 54f, 4f, Color.White.WithAlpha(0.6f));
        }
    }

    private static void DialHand(Ink s)
    {
        s.FillRoundedRect(new Rect(0f, 0f, 24f, 72f), 12f, Palette.Outline);
        // Inset by 4 on every side, with the corner radius also down by 4, so the rim keeps an
        // even width round the ends.
        s.FillRoundedRect(new Rect(4f, 4f, 16f, 64f), 8f, Palette.Red);
        s.FillCircle(new Vector2(12f, 66f), 6f, Palette.Outline);
    }

    /// <summary>A lightning bolt in two convex halves, all outline first so no seam shows.</summary>
    private static void Lightning(Ink s)
    {
        // The halves overlap between y = 50 and 72, which keeps the gold unbroken across the
        // middle.
        Vector2[] upper = { new(78f, 6f), new(32f, 72f), new(60f, 72f), new(70f, 52f), new(92f, 6f) };
        Vector2[] lower = { new(60f, 70f), new(44f, 124f), new(98f, 50f), new(68f, 50f) };
        foreach (var piece in new[] { upper, lower })
            s.FillPolygon(Grow(piece, 7f), Palette.Outline);
        foreach (var piece in new[] { upper, lower })
            s.FillPolygon(piece, Palette.Gold);
        s.FillPolygon(new Vector2[] { new(78f, 12f), new(50f, 56f), new(58f, 56f), new(84f, 12f) }, Palette.BoltGlint);
    }

    private static void Lock(Ink s)
    {
        var c = new Vector2(64f, 54f);
        // A full ring centred on the body's top edge at y = 54; the body drawn next hides the
        // lower half and leaves the arch.
        s.StrokeCircle(c, 34f, 18f, Palette.Outline);
        s.StrokeCircle(c, 29f, 8f, Palette.Grey);
        s.RoundBox(new Rect(24f, 54f, 80f, 64f), 14f, Palette.Gold, 5f);
        s.FillRoundedRect(new Rect(24f, 54f, 80f, 22f), 12f, Palette.GoldGlint);
        s.FillCircle(new Vector2(64f, 82f), 9f, Palette.Outline);
        s.FillRoundedRect(new Rect(60f, 84f, 8f, 20f), 3f, Palette.Outline);
    }

    /// <summary>
    /// Pushes each corner away from the average of the corners by the given distance, keeping their
    /// order. Edges move less than corners: a 10 by 10 square grown by 7 moves its corners about
    /// 4.95 along each axis. No corner may lie on the average point, since normalising a zero
    /// vector gives NaN.
    /// </summary>
    private static Vector2[] Grow(Vector2[] points, float by)
    {
        var centre = points.Aggregate(Vector2.Zero, (a, p) => a + p) / points.Length;
        return points.Select(p => p + Vector2.Normalize(p - centre) * by).ToArray();
    }
}
