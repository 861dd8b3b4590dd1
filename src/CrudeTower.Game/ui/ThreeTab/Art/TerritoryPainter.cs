/*
 * Draws one territory picture from back to front: sky, sun and cloud, then the scene chosen by the
 * landscape string, and last an oil drop in the corner. Paint drives all of it. Each scene calls
 * Ground or Water to fill the area below the horizon before its oil works go on top. Numbers
 * picked from the row index vary the sky, the sun, the cloud and, in two scenes, a second derrick.
 * Nothing is kept between calls.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.ThreeTab.Art;

/// <summary>
/// Paints a territory: a small landscape of its kind (prairie, desert, sea, ice, ...) with the
/// oil works standing on it. The time of day, the sun and the number of wells vary with the row.
/// </summary>
internal static class TerritoryPainter
{
    /// <summary>
    /// ThreeTabArt registers the sprites with this width and height. Many positions below are plain
    /// numbers that suit 256, such as the right canyon wall ending at 196 + 60, so changing the
    /// constant alone does not rescale the scenes.
    /// </summary>
    public const int Size = 256;
    private const float Horizon = 162f;

    /// <summary>
    /// Paint passes the array's length to Pick, so a pair can be added without another edit, though
    /// existing rows may then get a different sky.
    /// </summary>
    private static readonly (Color Top, Color Bottom)[] Skies =
    {
        (Palette.SkyNoon, Palette.ScreenGlare), (Palette.SkyDusk, Palette.DuskHaze),
        (Palette.ShirtPaleBlue, Palette.SkyHazeCream), (Palette.SkyEvening, Palette.SkyEveningGlow),
    };

    public static void Paint(Ink s, int index, string landscape)
    {
        // The second argument is different for each choice: 11 for the sky, 12 for the sun, 13 for
        // the wells and 14 for the cloud. The result is used directly as an index, so it has to
        // lie between 0 and 3 here.
        var (top, bottom) = Skies[Ink.Pick(index, 11, Skies.Length)];
        // Cold landscapes replace whatever sky was picked; their sun and cloud still vary with the
        // row.
        if (landscape is "ice" or "tundra")
            (top, bottom) = (Palette.SkyWinter, Palette.SkyWinterHaze);
        s.FillGradient(new Rect(0, 0, Size, Horizon), top, bottom);
        // Picks 0 to 4 give x 40, 84, 128, 172 or 216, so the glow of radius 26 stays between 14
        // and 242, inside the picture.
        var sunX = 40f + Ink.Pick(index, 12, 5) * 44f;
        s.FillCircle(new Vector2(sunX, 48), 26, Palette.Gold.Lighten(0.35f).WithAlpha(0.7f));
        s.FillCircle(new Vector2(sunX, 48), 19, Palette.Gold.Lighten(0.2f));
        Clouds(s, index);

        // One or two. The prairie and desert scenes read this to add a second derrick; the other
        // scenes have fixed works.
        var wells = 1 + Ink.Pick(index, 13, 2);
        var rig = Palette.Outline;
        // There is no default case: a string not listed here leaves the area below the horizon
        // unpainted, so a new kind needs its own case with a ground or water fill.
        switch (landscape)
        {
            case "prairie":
                Ground(s, Palette.Prairie, Palette.PrairieShade);
                // Nine fence posts, at x 8, 36 and so on to 232; the rail after the loop crosses
                // them 4 below their tops.
                for (var x = 8; x < Size; x += 28)
                    s.DrawLine(new Vector2(x, Horizon + 18), new Vector2(x, Horizon + 34), 4, Palette.HatKhaki);
                s.DrawLine(new Vector2(0, Horizon + 22), new Vector2(Size, Horizon + 22), 3, Palette.HatKhaki);
                OilfieldShapes.Pumpjack(s, new Vector2(150, 222), 1.15f, Palette.Orange);
                if (wells > 1)
                    OilfieldShapes.Derrick(s, new Vector2(54, 214), 90, rig);
                break;
            case "ranch":
                Ground(s, Palette.Pasture, Palette.PastureShade);
                s.FillRect(new Rect(24, 126, 70, 50), Palette.RedShade);
                s.Triangle(new Vector2(18, 128), new Vector2(100, 128), new Vector2(59, 96), Palette.BarnRoof);
                s.FillRect(new Rect(48, 148, 22, 28), Palette.BarnTrim);
                OilfieldShapes.Pumpjack(s, new Vector2(176, 224), 1.05f, Palette.Blue);
                break;
            case "swamp":
                Ground(s, Palette.Bayou, Palette.BayouShade);
                s.Ellipse(new Vector2(128, 214), new Vector2(120, 26), Palette.BayouWater);
                for (var x = 20; x < Size; x += 36)
                    s.DrawLine(new Vector2(x, 200), new Vector2(x + 6, 170), 4, Palette.Reed);
                OilfieldShapes.Derrick(s, new Vector2(132, 200), 120, rig);
                break;
            case "desert":
                Ground(s, Palette.DesertSand, Palette.DesertSandShade);
                s.HalfDisc(new Vector2(50, Horizon + 10), 70, Palette.DuneGold);
                s.HalfDisc(new Vector2(210, Horizon + 16), 60, Palette.DuneGoldShade);
                OilfieldShapes.Derrick(s, new Vector2(128, 226), 130, rig);
                if (wells > 1)
                    OilfieldShapes.Derrick(s, new Vector2(214, 210), 80, rig);
                break;
            case "tundra":
                Ground(s, Palette.Snow, Palette.SnowShade);
                s.Ellipse(new Vector2(60, 200), new Vector2(40, 8), Palette.Tundra);
                s.FillRect(new Rect(0, 206, Size, 8), Palette.Gravel);
                OilfieldShapes.Derrick(s, new Vector2(160, 204), 120, rig);
                break;
            case "sea":
                Water(s, Palette.Gulf, Palette.SeaDeep);
                OilfieldShapes.Platform(s, new Vector2(128, 200), 120, 44, Palette.Gold);
                break;
            case "deepsea":
                Water(s, Palette.NorthSea, Palette.NorthSeaDeep);
                // The hull is two nested quads: the red one is inset by 2 at the top and 4 at the
                // bottom, which leaves the dark one showing as a rim. The derrick's y of 190
                // matches the deck edge.
                s.Quad(new Vector2(40, 190), new Vector2(216, 190), new Vector2(200, 214), new Vector2(56, 214), Palette.Outline);
                s.Quad(new Vector2(46, 192), new Vector2(210, 192), new Vector2(196, 210), new Vector2(60, 210), Palette.Red);
                s.FillRect(new Rect(150, 170, 40, 22), Color.White);
                OilfieldShapes.Derrick(s, new Vector2(100, 190), 96, rig);
                break;
            case "jungle":
                Ground(s, Palette.Forest, Palette.ForestShade);
                foreach (var (x, r) in new[] { (30f, 34f), (80f, 26f), (222f, 36f) })
                {
                    // The trunk spans y 152 to 192 and is painted first, so the crown hides its
                    // top. With r = 34 the crown ends at 142 + 34 = 176, leaving 16 of trunk in
                    // view.
                    s.FillRect(new Rect(x - 5, Horizon - 10, 10, 40), Palette.InkSoft);
                    s.FillCircle(new Vector2(x, Horizon - 20), r, Palette.TreeDark);
                    s.FillCircle(new Vector2(x - r * 0.3f, Horizon - 28), r * 0.6f, Palette.TreeLight);
                }

                OilfieldShapes.Derrick(s, new Vector2(150, 222), 120, rig);
                break;
            case "mountain":
                s.Triangle(new Vector2(-20, Horizon), new Vector2(120, Horizon), new Vector2(50, 56), Palette.ClipboardLine);
                // The snow cap shares its tip with the peak beneath, so both must move together;
                // the same holds for the second mountain.
                s.Triangle(new Vector2(24, 88), new Vector2(76, 88), new Vector2(50, 56), Color.White);
                s.Triangle(new Vector2(90, Horizon), new Vector2(270, Horizon), new Vector2(190, 40), Palette.Mountain);
                s.Triangle(new Vector2(161, 76), new Vector2(219, 76), new Vector2(190, 40), Color.White);
                Ground(s, Palette.Meadow, Palette.MeadowShade);
                OilfieldShapes.Pumpjack(s, new Vector2(130, 226), 1.1f, Palette.Red);
                break;
            case "sands":
                Ground(s, Palette.InkSoft, Palette.CavernDeep);
                s.HalfDisc(new Vector2(60, Horizon + 20), 50, Palette.Ink);
                s.HalfDisc(new Vector2(200, Horizon + 24), 44, Palette.Mound);
                OilfieldShapes.Tank(s, new Vector2(190, 228), 56, 50, Palette.Gold);
                OilfieldShapes.Derrick(s, new Vector2(96, 226), 110, rig);
                break;
            case "ice":
                Water(s, Palette.Lagoon, Palette.LagoonDeep);
                s.Triangle(new Vector2(10, 200), new Vector2(80, 200), new Vector2(34, 150), Color.White);
                s.Triangle(new Vector2(186, 204), new Vector2(250, 204), new Vector2(226, 160), Palette.ScreenGlare);
                s.FillRoundedRect(new Rect(70, 196, 130, 18), 8, Color.White);
                OilfieldShapes.Derrick(s, new Vector2(134, 198), 110, rig);
                break;
            case "canyon":
                Ground(s, Palette.Canyon, Palette.CanyonShade);
                // The wall's height is derived from the horizon, 162 - 96 = 66, so its foot meets
                // the ground however the horizon is set.
                s.FillRect(new Rect(0, 96, 70, Horizon - 96), Palette.CanyonWall);
                s.FillRect(new Rect(0, 96, 70, 10), Palette.Canyon);
                s.FillRect(new Rect(196, 110, 60, Horizon - 110), Palette.CanyonWallShade);
                s.FillRect(new Rect(196, 110, 60, 10), Palette.DuneShade);
                OilfieldShapes.Pumpjack(s, new Vector2(136, 226), 1.15f, Palette.Gold);
                break;
        }

        OilfieldShapes.Drop(s, new Vector2(224, 236), 11, Palette.Oil);
    }

    /// <summary>
    /// Starts exactly where the sky fill stops and is 94 high, reaching the bottom edge at 256.
    /// </summary>
    private static void Ground(Ink s, Color top, Color bottom) => s.FillGradient(new Rect(0, Horizon, Size, Size - Horizon), top, bottom);

    private static void Water(Ink s, Color top, Color bottom)
    {
        s.FillGradient(new Rect(0, Horizon, Size, Size - Horizon), top, bottom);
        // Wave rows fall at y 176, 198, 220 and 242.
        for (var y = Horizon + 14; y < Size; y += 22)
        {
            // Alternate rows are shifted by 20. It works because 176 is 8 × 22: y / 22 gives 8, 9,
            // 10, 11, and the even ones start at x 10, the odd ones at 30. If the first row or the
            // step changes so that the quotient is no longer whole, the test fails and the rows
            // line up at 30.
            for (var x = (y / 22 % 2 == 0) ? 10f : 30f; x < Size; x += 48)
                s.Arc(new Vector2(x, y), 9, MathF.PI + 0.3f, MathF.Tau - 0.3f, 3, Color.White.WithAlpha(0.45f));
        }
    }

    private static void Clouds(Ink s, int index)
    {
        // Picks 0 to 3 give x 150, 120, 90 or 60. The cloud reaches from x - 16 to x + 57, so it
        // spans 44 to 207 at the extremes.
        var x = 150f - Ink.Pick(index, 14, 4) * 30f;
        var cloud = Color.White.WithAlpha(0.85f);
        s.FillCircle(new Vector2(x, 70), 16, cloud);
        s.FillCircle(new Vector2(x + 20, 62), 20, cloud);
        s.FillCircle(new Vector2(x + 42, 70), 15, cloud);
        s.FillRoundedRect(new Rect(x - 10, 68, 66, 16), 8, cloud);
    }
}
