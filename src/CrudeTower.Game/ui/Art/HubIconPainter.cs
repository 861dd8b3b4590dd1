/*
 * Draws the icons for the hub's buttons from code, shape by shape, and registers them in a sprite
 * library under their UiSprites keys. Register is the way in: it pairs each key and size with one
 * private painter method, wrapped by Ink.Painting. A painter works only on the Ink surface it is
 * given, and the painters share nothing but the outline width and colours at the top, so each can
 * change alone. Coordinates are absolute with y growing downwards, and later shapes cover earlier
 * ones, so the order of calls within a painter is part of the picture.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Engine.Rendering;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.Art;

/// <summary>The icons of the hub's round buttons, 128 pixels square, light on the buttons' colours with the game's dark outline.</summary>
internal static class HubIconPainter
{
    /// <summary>
    /// Outline width in pixels. A shape outlined by hand grows by O on each side, hence the 2 * O
    /// wherever a full width or stroke is enlarged.
    /// </summary>
    private const float O = 5f;
    private static readonly Color Light = Palette.Paper;
    private static readonly Color Steel = Palette.IconSteel;
    private static readonly Color SteelDark = Palette.MetalDark;
    private static readonly Color Skin = Palette.IconSkin;

    /// <summary>
    /// The painters place their shapes for a 128 by 128 canvas (centre 64, 64), so a size changed
    /// here needs the matching painter's coordinates changed with it.
    /// </summary>
    public static void Register(SpriteLibrary sprites)
    {
        sprites.Register(UiSprites.Settings, 128, 128, Ink.Painting(Gear));
        sprites.Register(UiSprites.Store, 128, 128, Ink.Painting(Bag));
        sprites.Register(UiSprites.Leaderboard, 128, 128, Ink.Painting(Trophy));
        sprites.Register(UiSprites.Profile, 128, 128, Ink.Painting(Person));
        sprites.Register(UiSprites.Missions, 128, 128, Ink.Painting(Clipboard));
        sprites.Register(UiSprites.WatchAd, 128, 128, Ink.Painting(Television));
        sprites.Register(UiSprites.BlackMarket, 128, 128, Ink.Painting(Briefcase));
        sprites.Register(UiSprites.Prestige, 128, 128, Ink.Painting(Restart));
        sprites.Register(UiSprites.PrestigeStore, 128, 128, Ink.Painting(Key));
        sprites.Register(UiSprites.Deal, 128, 128, Ink.Painting(Gift));
        sprites.Register(UiSprites.Decor, 128, 128, Ink.Painting(Sofa));
        sprites.Register(UiSprites.EditLayout, 128, 128, Ink.Painting(MoveArrows));
        sprites.Register(UiSprites.PassiveIncome, 128, 128, Ink.Painting(Vault));
        sprites.Register(UiSprites.Upgrades, 128, 128, Ink.Painting(UpArrow));
    }

    private static void Gear(Ink s)
    {
        var c = new Vector2(64f, 64f);
        // Two passes: all teeth and the body enlarged in the outline colour, then the same shapes
        // at true size in Light. Outlining tooth by tooth would leave dark lines where the teeth
        // meet the body.
        for (var pass = 0; pass < 2; pass++)
        {
            var grow = pass == 0 ? O : 0f;
            var color = pass == 0 ? Palette.Outline : Light;
            for (var i = 0; i < 8; i++)
            {
                // Degrees clockwise from the top: Ink.Turned gets a as it is, while Sin and Cos
                // need the radians in r. For i = 2, a is 90 and the tooth's centre lands at (108,
                // 64).
                var a = i * 45f;
                var r = a * MathF.PI / 180f;
                var at = c + new Vector2(MathF.Sin(r), -MathF.Cos(r)) * 44f;
                s.FillPolygon(Ink.Turned(at, new Vector2(24f + 2 * grow, 26f + 2 * grow), a), color);
            }

            s.FillCircle(c, 40f + grow, color);
        }

        // The hub hole needs its own rim, because the light body disc of the second pass has
        // covered everything at the centre.
        s.FillCircle(c, 17f + O, Palette.Outline);
        s.FillCircle(c, 17f, Palette.GreyDark);
        s.FillCircle(c + new Vector2(-14f, -16f), 8f, Color.White.WithAlpha(0.7f));
    }

    private static void Bag(Ink s)
    {
        // The handle comes before the bag so that the bag hides its lower half. From outline to
        // fill the radius drops by O and the width by 2 * O, which leaves O of outline on both
        // edges of the ring when a stroke runs inwards from its radius.
        s.StrokeCircle(new Vector2(64f, 48f), 26f, 9f + 2 * O, Palette.Outline);
        s.StrokeCircle(new Vector2(64f, 48f), 26f - O, 9f, Palette.CreamDark);
        s.OutlinedPolygon(Light, O, new(24f, 48f), new(104f, 48f), new(112f, 118f), new(16f, 118f));
        // The band follows the bag's slanted sides: 12 pixels down, the left side has moved from x
        // = 24 to about 22.6, so the band's lower corners at 23 and 105 stay just inside.
        s.FillPolygon(new Vector2[] { new(24f, 48f), new(104f, 48f), new(105f, 60f), new(23f, 60f) }, Palette.Orange);
        s.Circle(new Vector2(64f, 88f), 20f, Palette.Gold, 4f);
        // Half the measured size is subtracted to centre the sign on the badge at (64, 88),
        // whatever the font's glyph measures.
        var glyph = s.MeasureText("$", 30f);
        s.DrawText("$", new Vector2(64f, 88f) - glyph / 2f, 30f, Palette.GoldDark);
    }

    private static void Trophy(Ink s)
    {
        // Both handles are full rings drawn before the cup, which then covers their inner parts
        // and leaves only the ears showing.
        s.StrokeCircle(new Vector2(30f, 44f), 17f, 8f + 2 * O, Palette.Outline);
        s.StrokeCircle(new Vector2(98f, 44f), 17f, 8f + 2 * O, Palette.Outline);
        s.StrokeCircle(new Vector2(30f, 44f), 17f - O, 8f, Palette.Gold);
        s.StrokeCircle(new Vector2(98f, 44f), 17f - O, 8f, Palette.Gold);
        s.RoundBox(new Rect(54f, 78f, 20f, 24f), 4f, Palette.GoldDark, O);
        s.RoundBox(new Rect(32f, 98f, 64f, 20f), 8f, Palette.Wood, O);
        s.OutlinedPolygon(Palette.Gold, O, new(28f, 16f), new(100f, 16f), new(92f, 64f), new(64f, 84f), new(36f, 64f));
        s.FillPolygon(new Vector2[] { new(36f, 22f), new(50f, 22f), new(46f, 62f), new(40f, 58f) }, Palette.StarGlint);
        s.Star(new Vector2(66f, 44f), 16f, 7f, Color.White);
    }

    private static void Person(Ink s)
    {
        s.RoundBox(new Rect(24f, 74f, 80f, 52f), 32f, Light, O);
        s.FillRoundedRect(new Rect(54f, 74f, 20f, 30f), 6f, Palette.Red);
        // The head follows the torso and the red strip so that it overlaps their top edge at y =
        // 74; hair and face must come after it.
        s.Circle(new Vector2(64f, 46f), 26f, Skin, O);
        s.FillRoundedRect(new Rect(38f, 18f, 52f, 20f), 10f, Palette.Wood);
        s.FillCircle(new Vector2(55f, 48f), 3.5f, Palette.Ink);
        s.FillCircle(new Vector2(73f, 48f), 3.5f, Palette.Ink);
        s.DrawLine(new Vector2(56f, 58f), new Vector2(72f, 58f), 3f, Palette.Ink);
    }

    private static void Clipboard(Ink s)
    {
        s.RoundBox(new Rect(22f, 16f, 84f, 106f), 12f, Palette.Wood, O);
        s.FillRoundedRect(new Rect(31f, 30f, 66f, 84f), 6f, Light);
        s.RoundBox(new Rect(44f, 8f, 40f, 20f), 6f, Steel, 4f);
        for (var i = 0; i < 3; i++)
        {
            // Rows fall at y = 48, 70 and 92. Each tick is two strokes sharing the point (44, y +
            // 6), so both ends must move together.
            var y = 48f + i * 22f;
            s.DrawLine(new Vector2(38f, y), new Vector2(44f, y + 6f), 5f, Palette.Green);
            s.DrawLine(new Vector2(44f, y + 6f), new Vector2(54f, y - 6f), 5f, Palette.Green);
            s.DrawLine(new Vector2(60f, y), new Vector2(88f, y), 5f, Palette.Grey);
        }
    }

    private static void Television(Ink s)
    {
        // The aerials start at (64, 28), just below the top of the set at y = 26, so the body
        // drawn next hides where they join.
        s.OutlinedLine(new Vector2(64f, 28f), new Vector2(44f, 8f), 5f, Palette.GreyDark, 3f);
        s.OutlinedLine(new Vector2(64f, 28f), new Vector2(86f, 10f), 5f, Palette.GreyDark, 3f);
        s.RoundBox(new Rect(12f, 26f, 104f, 78f), 18f, Palette.Oil, O);
        s.FillRoundedRect(new Rect(21f, 34f, 86f, 62f), 12f, Palette.Sky);
        s.FillRoundedRect(new Rect(21f, 34f, 86f, 26f), 12f, Palette.Glass);
        s.OutlinedPolygon(Color.White, 3f, new(54f, 48f), new(80f, 65f), new(54f, 82f));
        s.RoundBox(new Rect(34f, 104f, 14f, 14f), 3f, Palette.GreyDark, 3f);
        s.RoundBox(new Rect(80f, 104f, 14f, 14f), 3f, Palette.GreyDark, 3f);
    }

    private static void Briefcase(Ink s)
    {
        // The handle reaches down to y = 50 while the case starts at y = 36, so the case has to be
        // drawn afterwards to cover the lower part.
        s.StrokeRoundedRect(new Rect(42f, 16f, 44f, 34f), 12f, 10f + O, Palette.Outline);
        s.StrokeRoundedRect(new Rect(44.5f, 18.5f, 39f, 29f), 10f, 7f, Palette.WoodDark);
        s.RoundBox(new Rect(14f, 36f, 100f, 78f), 14f, Palette.Oil, O);
        s.FillRect(new Rect(14f, 66f, 100f, 6f), Palette.DarkGrain);
        s.RoundBox(new Rect(30f, 58f, 16f, 20f), 3f, Palette.Gold, 3f);
        s.RoundBox(new Rect(82f, 58f, 16f, 20f), 3f, Palette.Gold, 3f);
        var glyph = s.MeasureText("$", 40f);
        s.DrawText("$", new Vector2(64f, 90f) - glyph / 2f, 40f, Palette.Gold);
    }

    /// <summary>A circular arrow round a star: start over.</summary>
    private static void Restart(Ink s)
    {
        var c = new Vector2(64f, 66f);
        const float r = 40f;
        // The whole arc is drawn once wide in the outline colour and once at 14 in Light; doing
        // both per segment would let each new outline cut across the light segment before it.
        for (var pass = 0; pass < 2; pass++)
        {
            var width = pass == 0 ? 14f + 2 * O : 14f;
            var color = pass == 0 ? Palette.Outline : Light;
            Vector2? last = null;
            // Angles run clockwise from the top, from 50 to 330 degrees, leaving an 80 degree gap
            // for the arrowhead. Steps of 10 are exact in a float, so 330 itself is reached: 29
            // points, 28 segments.
            for (var a = 50f; a <= 330f; a += 10f)
            {
                var rad = a * MathF.PI / 180f;
                var p = c + new Vector2(MathF.Sin(rad), -MathF.Cos(rad)) * r;
                // The first point has no predecessor, so it only sets last and draws nothing.
                if (last is { } l)
                    s.Line(l, p, width, color);
                last = p;
            }
        }

        // The arc's starting point at 50 degrees, about (94.6, 40.3). The arrowhead's corners are
        // offsets from it, so a new start angle in the loop has to be repeated here.
        var tip = c + new Vector2(MathF.Sin(50f * MathF.PI / 180f), -MathF.Cos(50f * MathF.PI / 180f)) * r;
        s.OutlinedPolygon(Light, O, tip + new Vector2(-24f, -14f), tip + new Vector2(12f, -22f), tip + new Vector2(6f, 16f));
        s.Star(c, 22f, 10f, Palette.Gold, 4f);
    }

    private static void Key(Ink s)
    {
        s.OutlinedLine(new Vector2(54f, 56f), new Vector2(106f, 108f), 16f, Palette.Gold, O);
        // The two teeth leave the shaft at right angles: their starts (88, 90) and (100, 102) lie
        // on the shaft's line y = x + 2.
        s.OutlinedLine(new Vector2(88f, 90f), new Vector2(76f, 102f), 12f, Palette.Gold, O);
        s.OutlinedLine(new Vector2(100f, 102f), new Vector2(90f, 112f), 12f, Palette.Gold, O);
        // The ring comes last to cover the shaft's upper end, which starts about 18 pixels from
        // the ring's centre.
        s.StrokeCircle(new Vector2(42f, 42f), 30f + O, 16f + 2 * O, Palette.Outline);
        s.StrokeCircle(new Vector2(42f, 42f), 30f, 16f, Palette.Gold);
        s.FillCircle(new Vector2(34f, 28f), 6f, Color.White.WithAlpha(0.6f));
    }

    private static void Gift(Ink s)
    {
        s.Circle(new Vector2(46f, 32f), 16f, Palette.Gold, O);
        s.Circle(new Vector2(82f, 32f), 16f, Palette.Gold, O);
        s.RoundBox(new Rect(22f, 58f, 84f, 60f), 8f, Palette.Red, O);
        // The lid overlaps the box by 6 pixels and sticks out 8 on either side; the ribbon then
        // runs over both, from y = 40 to 118.
        s.RoundBox(new Rect(14f, 40f, 100f, 24f), 8f, Palette.RedDark.Lighten(0.15f), O);
        s.FillRect(new Rect(55f, 40f, 18f, 78f), Palette.Gold);
        s.FillCircle(new Vector2(64f, 40f), 10f, Palette.GoldDark);
    }

    private static void Sofa(Ink s)
    {
        var fabric = Palette.SofaPink;
        var shade = Palette.SofaPinkShade;
        s.RoundBox(new Rect(26f, 102f, 10f, 16f), 3f, Palette.Wood, 3f);
        s.RoundBox(new Rect(92f, 102f, 10f, 16f), 3f, Palette.Wood, 3f);
        s.RoundBox(new Rect(24f, 30f, 80f, 50f), 16f, fabric, O);
        s.RoundBox(new Rect(14f, 68f, 100f, 38f), 12f, shade, O);
        // The arms are drawn after the back and seat to cover their ends. Left and right mirror
        // each other about x = 64, so a change to one needs its twin.
        s.RoundBox(new Rect(6f, 52f, 26f, 56f), 12f, fabric, O);
        s.RoundBox(new Rect(96f, 52f, 26f, 56f), 12f, fabric, O);
        s.FillRoundedRect(new Rect(34f, 36f, 26f, 10f), 5f, Color.White.WithAlpha(0.35f));
        s.DrawLine(new Vector2(64f, 70f), new Vector2(64f, 104f), 3f, Palette.Outline.WithAlpha(0.5f));
    }

    private static void MoveArrows(Ink s)
    {
        var c = new Vector2(64f, 64f);
        for (var pass = 0; pass < 2; pass++)
        {
            var grow = pass == 0 ? O : 0f;
            var color = pass == 0 ? Palette.Outline : Light;
            // The bars grow only in thickness. Their ends, 36 from the centre, already lie inside
            // the arrowheads, whose bases are at 30.
            s.FillRect(new Rect(56f - grow, 28f, 16f + 2 * grow, 72f), color);
            s.FillRect(new Rect(28f, 56f - grow, 72f, 16f + 2 * grow), color);
            for (var i = 0; i < 4; i++)
            {
                var dir = i switch { 0 => new Vector2(0f, -1f), 1 => new Vector2(1f, 0f), 2 => new Vector2(0f, 1f), _ => new Vector2(-1f, 0f) };
                // The direction turned by a quarter, used to spread the base corners to both sides
                // of the arrow's axis.
                var side = new Vector2(-dir.Y, dir.X);
                // The point grows by 7 rather than 5, because a sharp corner pushed out by only O
                // would leave a thinner rim along the slanted edges. The outline's upper point
                // ends at y = 1, still on the canvas.
                var tip = c + dir * (56f + grow * 1.4f);
                var baseAt = c + dir * 30f;
                s.FillPolygon(new[] { tip, baseAt + side * (20f + grow), baseAt - side * (20f + grow) }, color);
            }
        }

        s.FillCircle(c, 12f, Palette.Orange);
    }

    private static void Vault(Ink s)
    {
        s.RoundBox(new Rect(16f, 14f, 96f, 96f), 14f, Steel, O);
        s.RoundBox(new Rect(28f, 26f, 72f, 72f), 10f, SteelDark, 3f);
        s.RoundBox(new Rect(24f, 108f, 18f, 12f), 3f, Palette.GreyDark, 3f);
        s.RoundBox(new Rect(86f, 108f, 18f, 12f), 3f, Palette.GreyDark, 3f);
        var c = new Vector2(64f, 62f);
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 24f;
            s.DrawLine(c - d, c + d, 6f, Palette.Outline);
        }

        s.Circle(c, 14f, Palette.Gold, 4f);
        s.FillRoundedRect(new Rect(90f, 52f, 8f, 22f), 3f, Palette.Outline);
        s.FillRoundedRect(new Rect(20f, 18f, 30f, 8f), 4f, Color.White.WithAlpha(0.5f));
    }

    private static void UpArrow(Ink s)
    {
        s.RoundBox(new Rect(42f, 56f, 44f, 62f), 8f, Palette.Gold, O);
        s.OutlinedPolygon(Palette.Gold, O, new(64f, 6f), new(116f, 64f), new(12f, 64f));
        // Paints over the outline of the arrowhead's lower edge where it crosses the shaft, so
        // that head and shaft read as one shape.
        s.FillRect(new Rect(42f, 56f, 44f, 12f), Palette.Gold);
        s.FillPolygon(new Vector2[] { new(64f, 18f), new(78f, 34f), new(70f, 40f), new(60f, 28f) }, Color.White.WithAlpha(0.6f));
    }
}
