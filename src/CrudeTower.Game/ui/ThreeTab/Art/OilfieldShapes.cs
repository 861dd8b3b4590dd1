/*
 * Draws oilfield objects as layers of simple shapes on an Ink, each placed by an anchor point and
 * sized by the caller. No state is kept between calls, so the drawing order decides what shows: in
 * the outlined objects a dark shape goes down first and a smaller coloured one covers all but its
 * rim. Platform reuses Derrick and Flame, and the operation icons call Platform, Tank, Flame and
 * Drop. Y grows downwards, so heights are subtracted from the anchor.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.ThreeTab.Art;

/// <summary>The oilfield things the territory and operation pictures are made of: derricks, pumpjacks, platforms, tanks, flames.</summary>
internal static class OilfieldShapes
{
    /// <summary>A lattice derrick standing on <paramref name="foot"/> (its base centre).</summary>
    public static void Derrick(Ink s, Vector2 foot, float height, Color color)
    {
        var half = height * 0.28f;
        var top = foot + new Vector2(0, -height);
        var left = foot + new Vector2(-half, 0);
        var right = foot + new Vector2(half, 0);
        // The stroke scales with the height but stops thinning at 3: a height of 135 gives about
        // 5.2, and heights below 78 get 3.
        var w = Math.Max(3f, height / 26f);
        s.DrawLine(left, top + new Vector2(-w, 0), w, color);
        s.DrawLine(right, top + new Vector2(w, 0), w, color);
        // A pass draws a rung at t and two crossing braces from the level one fifth below. For i =
        // 1 the braces start at the feet (t - 0.2 = 0); for i = 4 the rung is at 0.8, so the top
        // fifth has just the two legs.
        for (var i = 1; i <= 4; i++)
        {
            var t = i / 5f;
            var l = Vector2.Lerp(left, top, t);
            var r = Vector2.Lerp(right, top, t);
            var l2 = Vector2.Lerp(left, top, t - 0.2f);
            var r2 = Vector2.Lerp(right, top, t - 0.2f);
            s.DrawLine(l, r, w * 0.7f, color);
            s.DrawLine(l2, r, w * 0.5f, color);
            s.DrawLine(r2, l, w * 0.5f, color);
        }

        // The cap rises 2w above the given height and the base plate sinks w below the foot.
        s.FillRect(new Rect(top.X - w * 2.5f, top.Y - w * 2, w * 5, w * 3), color);
        s.FillRect(new Rect(foot.X - half - w, foot.Y - w, 2 * half + 2 * w, w * 2), color);
    }

    /// <summary>A pumpjack whose base sits on <paramref name="foot"/>.</summary>
    public static void Pumpjack(Ink s, Vector2 foot, float scale, Color body)
    {
        var dark = Palette.Outline;
        s.FillRect(new Rect(foot.X - 48 * scale, foot.Y - 8 * scale, 96 * scale, 8 * scale), dark);
        s.Triangle(foot + new Vector2(-14, 0) * scale, foot + new Vector2(14, 0) * scale, foot + new Vector2(0, -52) * scale, dark);
        s.Triangle(foot + new Vector2(-9, -4) * scale, foot + new Vector2(9, -4) * scale, foot + new Vector2(0, -44) * scale, body.Darken(0.2f));
        // Offsets are multiplied by scale, so the parts stay joined at any size. At scale 1 the
        // beam's head is at (-42, -42) from the foot and its tail at (36, -60).
        var pivot = foot + new Vector2(0, -52) * scale;
        var head = pivot + new Vector2(-42, 10) * scale;
        var tail = pivot + new Vector2(36, -8) * scale;
        s.DrawLine(head, tail, 12 * scale, dark);
        s.DrawLine(head, tail, 7 * scale, body);
        s.Quad(head + new Vector2(-6, -14) * scale, head + new Vector2(8, -16) * scale, head + new Vector2(10, 16) * scale, head + new Vector2(-8, 14) * scale, body.Darken(0.1f));
        // Both ends share one x, so the rod hangs straight down whatever the tilt of the beam.
        s.DrawLine(head + new Vector2(-4, 14) * scale, new Vector2(head.X - 4 * scale, foot.Y - 6 * scale), 2.5f * scale, dark);
        s.FillCircle(tail + new Vector2(4, 18) * scale, 12 * scale, dark);
        s.FillCircle(pivot, 5 * scale, Palette.Gold);
    }

    /// <summary>An offshore platform whose deck stands <paramref name="deckHeight"/> above the water line at <paramref name="water"/>.</summary>
    public static void Platform(Ink s, Vector2 water, float width, float deckHeight, Color deck)
    {
        var dark = Palette.Outline;
        var deckY = water.Y - deckHeight;
        // The legs go 30 below the water line, so a caller that paints sea must do it before this
        // call or the sea covers them.
        foreach (var x in new[] { -0.4f, 0.4f })
            s.FillRect(new Rect(water.X + x * width - 5, deckY, 10, deckHeight + 30), dark);
        s.DrawLine(new Vector2(water.X - 0.4f * width, deckY + 8), new Vector2(water.X + 0.4f * width, water.Y), 4, dark);
        s.DrawLine(new Vector2(water.X + 0.4f * width, deckY + 8), new Vector2(water.X - 0.4f * width, water.Y), 4, dark);
        s.FillRoundedRect(new Rect(water.X - width / 2, deckY - 14, width, 18), 4, dark);
        s.FillRoundedRect(new Rect(water.X - width / 2 + 3, deckY - 11, width - 6, 12), 3, deck);
        s.FillRect(new Rect(water.X + width * 0.12f, deckY - 40, width * 0.3f, 28), Palette.Red);
        s.FillRect(new Rect(water.X + width * 0.12f, deckY - 40, width * 0.3f, 8), Color.White);
        Derrick(s, new Vector2(water.X - width * 0.18f, deckY - 14), width * 0.9f, dark);
        s.DrawLine(new Vector2(water.X + width * 0.5f, deckY - 6), new Vector2(water.X + width * 0.72f, deckY - 36), 4, dark);
        // The boom and flame stick out past the deck: for a width of 150 the flame's centre is 111
        // right of the middle, the deck's edge 75.
        Flame(s, new Vector2(water.X + width * 0.74f, deckY - 44), 10);
    }

    /// <summary>
    /// The point is the centre of the round part, not the base: the flame reaches size below it,
    /// and its tip is 2.4 * size above.
    /// </summary>
    public static void Flame(Ink s, Vector2 at, float size)
    {
        s.FillCircle(at, size, Palette.Orange);
        s.Triangle(at + new Vector2(-size, 0), at + new Vector2(size, 0), at + new Vector2(size * 0.2f, -size * 2.4f), Palette.Orange);
        s.FillCircle(at + new Vector2(0, size * 0.2f), size * 0.55f, Palette.Gold);
    }

    /// <summary>A round storage tank on <paramref name="foot"/>.</summary>
    public static void Tank(Ink s, Vector2 foot, float width, float height, Color body)
    {
        var dark = Palette.Outline;
        s.FillRoundedRect(new Rect(foot.X - width / 2 - 4, foot.Y - height - 4, width + 8, height + 8), 10, dark);
        s.FillRoundedRect(new Rect(foot.X - width / 2, foot.Y - height, width, height), 8, body);
        s.FillRect(new Rect(foot.X - width / 2, foot.Y - height * 0.62f, width, height * 0.1f), body.Darken(0.18f));
        s.FillRect(new Rect(foot.X - width * 0.32f, foot.Y - height + 6, width * 0.14f, height - 12), body.Lighten(0.3f));
        // The lid is centred on the top edge, so half of it rises above the body: 10.4 for a
        // height of 104, which is more than the outline's 4.
        s.Ellipse(new Vector2(foot.X, foot.Y - height), new Vector2(width / 2, height * 0.1f), body.Lighten(0.15f));
    }

    /// <summary>An oil drop: the game's sign for crude.</summary>
    public static void Drop(Ink s, Vector2 center, float radius, Color color)
    {
        s.FillCircle(center, radius, color);
        // The tip is 2.1 radii above the centre. The base corners lie about 0.98 radii from it,
        // just inside the circle, so the join doesn't show.
        s.Triangle(center + new Vector2(-radius * 0.92f, -radius * 0.35f), center + new Vector2(radius * 0.92f, -radius * 0.35f), center + new Vector2(0, -radius * 2.1f), color);
        s.FillCircle(center + new Vector2(-radius * 0.35f, -radius * 0.2f), radius * 0.25f, Color.White.WithAlpha(0.6f));
    }
}
