/*
 * Builds the list of backdrop sprites as recipes, each pairing a name and a size with the method
 * that paints it. Sprites hands the painters over as delegates, so enumerating the list paints
 * nothing by itself; a painter runs when it is given an Ink. The painters keep no state and work
 * in the recipe's own units, with y growing downwards from the top edge, so their numbers have to
 * change together with the sizes in Sprites. Within a painter the order of calls is the stacking
 * order, since later shapes cover earlier ones.
 */
using CrudeTower.Game.UI.Theme;
using C = CrudeTower.Game.UI.Theme.Palette;

namespace CrudeTower.Game.World.Art;

/// <summary>The sky and the desert behind the building: sun, clouds, mesas, hills with derricks, nodding pump jacks, tanks near by.</summary>
internal static class BackgroundArt
{
    public const string Sky = "bg.sky";
    public const string Sun = "bg.sun";
    public const string Mesas = "bg.mesas";
    public const string Hills = "bg.hills";
    public const string Near = "bg.near";
    public const string PumpFrame = "bg.pump.frame";
    public const string PumpBeam = "bg.pump.beam";
    public const string Tank = "bg.tank";

    /// <summary>
    /// Variant 1 gives "bg.cloud.1". Sprites yields recipes for 0, 1 and 2 only, so another number
    /// makes a name that has no recipe here.
    /// </summary>
    public static string Cloud(int variant) => "bg.cloud." + variant;

    public static IEnumerable<SpriteRecipe> Sprites()
    {
        yield return new SpriteRecipe(Sky, 16f, 27f, PaintSky, 8f);
        yield return new SpriteRecipe(Sun, 3.2f, 3.2f, PaintSun);
        for (var v = 0; v < 3; v++)
        {
            // The lambda needs its own copy for each turn: a for loop has a single v, and a
            // painter run after the loop would read 3 from it, giving all the clouds the default
            // shape.
            var variant = v;
            yield return new SpriteRecipe(Cloud(v), 4.4f, 1.8f, ink => PaintCloud(ink, variant), 40f);
        }

        yield return new SpriteRecipe(Mesas, 18f, 4f, PaintMesas, 40f);
        yield return new SpriteRecipe(Hills, 18f, 5f, PaintHills, 40f);
        yield return new SpriteRecipe(Near, 18f, 10f, PaintNear, 40f);
        yield return new SpriteRecipe(PumpFrame, 2.4f, 1.9f, PaintPumpFrame);
        yield return new SpriteRecipe(PumpBeam, 2.6f, 0.9f, PaintPumpBeam);
        yield return new SpriteRecipe(Tank, 1.8f, 1.7f, PaintTank);
    }

    private static void PaintSky(Ink ink)
    {
        // The bands stack without a gap: 0 to 11.5, on to 18, then plain colour down to 27, the
        // full height of the recipe. Each one starts in the colour the one above ends in, so no
        // seam shows.
        ink.Gradient(0f, 0f, 16f, 11.5f, C.SkyTop, C.SkyMiddle);
        ink.Gradient(0f, 11.5f, 16f, 6.5f, C.SkyMiddle, C.SkyHorizon);
        ink.Fill(0f, 18f, 16f, 9f, C.SkyHorizon);
    }

    private static void PaintSun(Ink ink)
    {
        ink.Disc(1.6f, 1.6f, 1.6f, C.Sun.WithAlpha(0.18f));
        ink.Disc(1.6f, 1.6f, 1.25f, C.Sun.WithAlpha(0.3f));
        // The two translucent halos go down first and the solid disc covers their middle; the pale
        // disc is shifted 0.15 up and left to read as a highlight.
        ink.Disc(1.6f, 1.6f, 0.9f, C.Sun);
        ink.Disc(1.45f, 1.45f, 0.6f, C.SunPale);
    }

    private static void PaintCloud(Ink ink, int variant)
    {
        var puffs = variant switch
        {
            0 => new[] { (1.0f, 1.1f, 0.55f), (1.8f, 0.8f, 0.7f), (2.7f, 0.95f, 0.6f), (3.4f, 1.15f, 0.45f) },
            1 => new[] { (0.9f, 1.15f, 0.45f), (1.6f, 0.9f, 0.6f), (2.5f, 0.75f, 0.7f), (3.5f, 1.1f, 0.5f) },
            _ => new[] { (1.2f, 1.05f, 0.6f), (2.2f, 0.85f, 0.72f), (3.2f, 1.1f, 0.5f) },
        };
        // All the shade is painted before any of the light. In a single loop the shade of one puff
        // would fall on the lit face of its neighbour. The 0.1 drop leaves a shaded rim below, and
        // the lowest shade, at 1.05 + 0.1 + 0.6 = 1.75, still fits the 1.8 height.
        foreach (var (x, y, r) in puffs)
            ink.Disc(x, y + 0.1f, r, C.CloudShade);
        ink.Fill(0.6f, 1.1f, 3.3f, 0.55f, C.CloudShade, 0.27f);
        foreach (var (x, y, r) in puffs)
            ink.Disc(x, y, r, C.Cloud);
        ink.Fill(0.6f, 1.0f, 3.3f, 0.5f, C.Cloud, 0.25f);
    }

    private static void PaintMesas(Ink ink)
    {
        // Hazy and full-coloured mesas alternate, and neighbours overlap at the foot (5.5 to 6.5,
        // 9 to 9.4, 15.6 to 16.2), so the sky can't show through between them.
        var haze = C.Mesa.Lighten(0.15f);
        ink.Poly(haze, 0f, 4f, 0f, 2.2f, 1.4f, 1.9f, 2.2f, 0.9f, 4.6f, 0.9f, 5.4f, 2.0f, 6.5f, 2.3f, 6.5f, 4f);
        ink.Poly(C.Mesa, 5.5f, 4f, 5.8f, 2.6f, 7.0f, 1.6f, 8.6f, 1.5f, 9.4f, 2.6f, 9.4f, 4f);
        ink.Poly(haze, 9f, 4f, 9.6f, 2.4f, 11.2f, 2.1f, 12.2f, 1.1f, 14.6f, 1.0f, 15.4f, 2.1f, 16.2f, 2.4f, 16.2f, 4f);
        ink.Poly(C.Mesa, 15.6f, 4f, 16.2f, 1.8f, 17.4f, 1.6f, 18f, 2.2f, 18f, 4f);
        // These two strips lie on the plateaus of the hazy mesas: x 2.2 to 4.6 here and 12.2 to
        // 14.6 below. They repeat the polygons' corner values and must move with them.
        ink.Fill(2.2f, 0.9f, 2.4f, 0.16f, haze.Lighten(0.2f));
        ink.Fill(12.2f, 1.0f, 2.4f, 0.16f, haze.Lighten(0.2f));
        ink.Fill(0f, 3.2f, 18f, 0.8f, C.MesaShade.Lighten(0.2f));
    }

    private static void PaintHills(Ink ink)
    {
        // The centres lie below the 5-unit height of the sprite, so only the crests count: this
        // one peaks at 5.4 - 3.6 = 1.8. The shaded pair comes first to stay behind the lighter
        // hills.
        ink.Disc(2.0f, 5.4f, 3.6f, C.HillShade);
        ink.Disc(16.2f, 5.6f, 3.8f, C.HillShade);
        ink.Disc(5.5f, 6.2f, 4.2f, C.Hill);
        ink.Disc(12.5f, 6.4f, 4.4f, C.Hill);
        ink.Disc(0.2f, 6.0f, 3.2f, C.Hill);
        ink.Disc(18.2f, 6.2f, 3.4f, C.Hill);
        // Fills the valleys: near x = 9 the two front discs dip below y = 3.6, and without this
        // band the back would show there.
        ink.Fill(0f, 3.6f, 18f, 1.4f, C.Hill);
        Derrick(ink, 1.1f, 2.6f, 1.5f);
        Derrick(ink, 3.0f, 2.2f, 1.1f);
        Derrick(ink, 15.2f, 2.4f, 1.4f);
        Derrick(ink, 17.0f, 2.9f, 1.0f);
    }

    // A lattice drilling tower seen from afar.
    private static void Derrick(Ink ink, float x, float baseY, float height)
    {
        // The foot spreads 0.28 of the height to each side, so a derrick keeps its proportions at
        // any size.
        var half = height * 0.28f;
        var c = C.Silhouette;
        ink.Stroke(x - half, baseY, x, baseY - height, 0.07f, c);
        ink.Stroke(x + half, baseY, x, baseY - height, 0.07f, c);
        for (var i = 1; i < 4; i++)
        {
            var t = i / 4f;
            var y = baseY - height * t;
            // The legs close in linearly on the tip, so the rung at fraction t is (1 - t) of the
            // foot's width and ends on both legs. For height 1.5, half is 0.42 and the rungs reach
            // 0.315, 0.21 and 0.105 to each side.
            var w = half * (1f - t);
            ink.Stroke(x - w, y, x + w, y, 0.04f, c);
        }

        // The brace runs from the left end of the first rung to the right end of the second; 0.75
        // and 0.5 are the values of 1 - t there.
        ink.Stroke(x - half * 0.75f, baseY - height * 0.25f, x + half * 0.5f, baseY - height * 0.5f, 0.03f, c);
        ink.Fill(x - 0.06f, baseY - height - 0.12f, 0.12f, 0.14f, c);
    }

    private static void PaintNear(Ink ink)
    {
        ink.Disc(3.0f, 3.1f, 3.2f, C.Sand);
        ink.Disc(15.0f, 3.2f, 3.0f, C.Sand);
        ink.Fill(0f, 2.0f, 18f, 8f, C.Sand);
        ink.Disc(9f, 4.2f, 5.5f, C.SandShade.WithAlpha(0.5f));
        for (var i = 0; i < 14; i++)
        {
            // Fixed multiples scatter the ripples the same way on each painting. The remainder
            // keeps y between 3.2 and 9.2: i = 9 gives 6.57, which wraps to 0.57 and lands at
            // 3.77.
            var x = (i * 1.37f) % 18f;
            var y = 3.2f + (i * 0.73f) % 6f;
            ink.Fill(x, y, 0.5f, 0.09f, C.SandShade, 0.04f);
        }

        // A pipeline along the dunes on both sides.
        ink.Rod(0f, 2.6f, 4.2f, 2.6f, 0.16f, C.Metal);
        ink.Rod(13.8f, 2.7f, 18f, 2.7f, 0.16f, C.Metal);
        Cactus(ink, 0.9f, 2.5f);
        Cactus(ink, 17.2f, 2.7f);
    }

    /// <summary>
    /// Stands on baseY and grows upwards. The two flat bars at the end overlap both the trunk and
    /// an arm, tying the separate boxes into one plant.
    /// </summary>
    private static void Cactus(Ink ink, float x, float baseY)
    {
        ink.Box(x - 0.13f, baseY - 1.0f, 0.26f, 1.0f, C.Leaf, 0.12f, shaded: false);
        ink.Box(x - 0.45f, baseY - 0.75f, 0.18f, 0.4f, C.Leaf, 0.09f, shaded: false);
        ink.Box(x + 0.27f, baseY - 0.85f, 0.18f, 0.45f, C.Leaf, 0.09f, shaded: false);
        ink.Fill(x - 0.36f, baseY - 0.42f, 0.3f, 0.14f, C.Leaf);
        ink.Fill(x + 0.08f, baseY - 0.5f, 0.3f, 0.14f, C.Leaf);
    }

    private static void PaintPumpFrame(Ink ink)
    {
        ink.Box(0.1f, 1.6f, 2.2f, 0.22f, C.SteelDark, 0.04f);
        ink.Shape(C.Orange, 1.0f, 1.6f, 1.2f, 0.45f, 1.3f, 0.45f, 1.55f, 1.6f);
        ink.Rod(1.05f, 1.55f, 1.25f, 0.5f, 0.1f, C.Orange.Darken(0.15f));
        ink.Box(1.75f, 1.05f, 0.5f, 0.55f, C.Steel, 0.05f);
        ink.Ball(1.95f, 1.25f, 0.18f, C.MetalDark);
        // The bearing sits on top of the tapering legs, close to the middle of the beam sprite,
        // which is separate so that it can rock while the frame stands still.
        ink.Ball(1.25f, 0.45f, 0.1f, C.MetalDark, shine: false);
        ink.Rod(0.35f, 1.6f, 0.35f, 1.05f, 0.08f, C.MetalDark);
    }

    // The walking beam, pivoting at its middle, with the horse head at its left end.
    private static void PaintPumpBeam(Ink ink)
    {
        ink.Box(0.55f, 0.3f, 1.95f, 0.2f, C.Orange, 0.05f);
        ink.Shape(C.Orange.Darken(0.12f), 0.15f, 0.15f, 0.6f, 0.2f, 0.65f, 0.65f, 0.2f, 0.75f, 0.05f, 0.5f);
        // The cable hangs from the horse head down to 0.9, the bottom edge of the sprite.
        ink.Stroke(0.12f, 0.7f, 0.12f, 0.9f, 0.05f, C.Ink);
        ink.Box(2.3f, 0.22f, 0.28f, 0.36f, C.SteelDark, 0.04f);
    }

    private static void PaintTank(Ink ink)
    {
        ink.Box(0.1f, 0.35f, 1.6f, 1.3f, C.Paper, 0.1f);
        ink.Shape(C.Paper.Darken(0.05f), 0.1f, 0.4f, 0.9f, 0.1f, 1.7f, 0.4f);
        ink.Fill(0.1f, 0.85f, 1.6f, 0.22f, C.Red);
        ink.Rod(1.5f, 0.4f, 1.5f, 1.6f, 0.05f, C.MetalDark);
        // Five rungs, from 0.55 to 1.43, centred on the rail at x = 1.5.
        for (var y = 0.55f; y < 1.6f; y += 0.22f)
            ink.Stroke(1.42f, y, 1.58f, y, 0.03f, C.MetalDark);
    }
}
