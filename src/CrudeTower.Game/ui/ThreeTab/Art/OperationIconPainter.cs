/*
 * Draws one square operation tile in three stages: a background coloured by what the operation
 * raises, a picture chosen by the icon name, and a corner mark for operations that raise capacity.
 * Paint does it all in one pass and keeps nothing between calls. Later shapes cover earlier ones,
 * so the order inside a case is part of the picture. Tanks, flames, drops and the platform come
 * from OilfieldShapes; the rest is drawn here at fixed coordinates.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.ThreeTab.Art;

/// <summary>
/// Paints an operation's icon on a round tile: warm for the operations that raise the hourly
/// rate, cool for those that raise the capacity, with the works of the operation drawn on it.
/// </summary>
internal static class OperationIconPainter
{
    /// <summary>
    /// The background fills follow this value, but the pictures use coordinates written out for
    /// 256, so changing it alone would leave them at their old size and place.
    /// </summary>
    public const int Size = 256;

    /// <summary>
    /// The icon name must match a case exactly, including letter case. A name without a case raises
    /// no error and leaves the plain background, plus the mark if capacity is raised. The index
    /// changes nothing but the tanker's hull colour.
    /// </summary>
    public static void Paint(Ink s, int index, string icon, bool raisesHourlyRate)
    {
        var (top, bottom) = raisesHourlyRate
            ? (Palette.HourGlow, Palette.HourGlowDeep)
            : (Palette.CapacityGlow, Palette.CapacityGlowDeep);
        s.FillGradient(new Rect(0, 0, Size, Size), top, bottom);
        s.FillCircle(new Vector2(128, 132), 108, Color.White.WithAlpha(0.28f));
        // The ground starts at 206. Refinery columns, storage tanks and truck wheels end at 210 to
        // 212, a little below that edge, so they appear to stand on it.
        s.FillRect(new Rect(0, 206, Size, 50), bottom.Darken(0.18f));

        var dark = Palette.Outline;
        var steel = Palette.Metal;
        switch (icon)
        {
            case "pipeline":
                // The pipe runs from -10 to 266, past both sides of the tile, so its rounded ends
                // fall outside and it seems to continue.
                s.FillRoundedRect(new Rect(-10, 128, 276, 44), 22, dark);
                s.FillRoundedRect(new Rect(-10, 134, 276, 32), 16, steel);
                s.FillRect(new Rect(-10, 138, 276, 8), Color.White.WithAlpha(0.5f));
                foreach (var x in new[] { 64f, 192f })
                {
                    s.FillRoundedRect(new Rect(x - 14, 120, 28, 60), 6, dark);
                    s.FillRoundedRect(new Rect(x - 10, 124, 20, 52), 4, Palette.Red);
                }

                s.FillRect(new Rect(118, 86, 20, 44), dark);
                s.FillCircle(new Vector2(128, 80), 22, dark);
                s.FillCircle(new Vector2(128, 80), 16, Palette.Red);
                // With radius 16 the drop's tip is at about y 176, just under the pipe's lower
                // edge at 172, so it looks like a leak falling from it.
                OilfieldShapes.Drop(s, new Vector2(128, 210), 16, Palette.Oil);
                break;
            case "refinery":
                // Each pair is a column's centre x and its height above the base line at 210. A
                // height of 170 puts the top at 40 and the red band, 30 lower, at 70.
                foreach (var (x, h) in new[] { (62f, 130f), (108f, 170f), (150f, 110f) })
                {
                    s.FillRoundedRect(new Rect(x - 16, 210 - h, 32, h), 8, dark);
                    s.FillRoundedRect(new Rect(x - 11, 214 - h, 22, h - 8), 6, steel);
                    s.FillRect(new Rect(x - 11, 240 - h, 22, 6), Palette.Red);
                }

                OilfieldShapes.Tank(s, new Vector2(204, 210), 58, 58, Palette.Gold);
                // The flame belongs to the tallest column: its round part ends at 44 and overlaps
                // the column's top at 40. The smoke below sits over the left column, whose top is
                // at 80.
                OilfieldShapes.Flame(s, new Vector2(108, 32), 12);
                s.FillCircle(new Vector2(66, 66), 12, Palette.Smoke.WithAlpha(0.8f));
                s.FillCircle(new Vector2(80, 52), 16, Palette.Smoke.WithAlpha(0.7f));
                break;
            case "tanker":
            {
                // Row indexes 1, 5, 9 and so on get a blue hull, the others a red one.
                var hull = index % 4 == 1 ? Palette.Blue : Palette.Red;
                s.Quad(new Vector2(20, 150), new Vector2(240, 150), new Vector2(216, 200), new Vector2(40, 200), dark);
                s.Quad(new Vector2(28, 154), new Vector2(232, 154), new Vector2(212, 194), new Vector2(44, 194), hull);
                s.FillRect(new Rect(40, 176, 178, 8), hull.Darken(0.25f));
                s.FillRoundedRect(new Rect(176, 106, 44, 48), 6, dark);
                s.FillRoundedRect(new Rect(180, 110, 36, 40), 4, Color.White);
                s.FillRect(new Rect(186, 118, 24, 8), Palette.Blue);
                s.FillRect(new Rect(194, 86, 10, 22), dark);
                // The flat sides of the half discs lie at 152, on the hull's upper rim, so the
                // domes seem to rise from the deck.
                foreach (var x in new[] { 60f, 100f, 140f })
                    s.HalfDisc(new Vector2(x, 152), 16, Palette.Gold);
                break;
            }
            case "storage":
                OilfieldShapes.Tank(s, new Vector2(84, 212), 100, 104, Palette.TankWhite);
                OilfieldShapes.Tank(s, new Vector2(184, 212), 80, 78, Palette.Gold);
                // The tanks end at x 134 and start at x 144; the line from 130 to 150 overlaps
                // both, so it reads as a connecting pipe.
                s.DrawLine(new Vector2(130, 140), new Vector2(150, 140), 6, dark);
                break;
            case "truck":
                s.FillRoundedRect(new Rect(20, 110, 160, 76), 30, dark);
                s.FillRoundedRect(new Rect(26, 116, 148, 64), 26, Palette.TankWhite);
                s.FillRect(new Rect(26, 140, 148, 10), Palette.Red);
                // The cab starts at 176, 4 before the tank's end, and is drawn after it so that no
                // gap shows between them.
                s.FillRoundedRect(new Rect(176, 122, 62, 64), 10, dark);
                s.FillRoundedRect(new Rect(180, 126, 54, 56), 8, Palette.Blue);
                s.FillRoundedRect(new Rect(196, 132, 32, 22), 4, Palette.PaleGlass);
                foreach (var x in new[] { 56f, 136f, 208f })
                {
                    s.FillCircle(new Vector2(x, 192), 20, dark);
                    s.FillCircle(new Vector2(x, 192), 9, steel);
                }

                break;
            case "railcar":
                // The rail goes first because the wheels reach down to 210 and must cover its
                // upper part.
                s.FillRect(new Rect(0, 206, Size, 8), dark);
                s.FillRoundedRect(new Rect(24, 112, 208, 74), 34, dark);
                s.FillRoundedRect(new Rect(30, 118, 196, 62), 30, Palette.Oil.Lighten(0.25f));
                s.FillRect(new Rect(30, 138, 196, 8), Palette.Gold);
                s.FillRect(new Rect(118, 98, 20, 18), dark);
                foreach (var x in new[] { 60f, 92f, 164f, 196f })
                {
                    s.FillCircle(new Vector2(x, 196), 14, dark);
                    s.FillCircle(new Vector2(x, 196), 6, steel);
                }

                break;
            case "station":
                s.FillRoundedRect(new Rect(30, 70, 196, 28), 8, dark);
                s.FillRoundedRect(new Rect(34, 74, 188, 20), 6, Palette.Red);
                s.FillRect(new Rect(50, 98, 12, 110), dark);
                s.FillRect(new Rect(194, 98, 12, 110), dark);
                s.FillRoundedRect(new Rect(96, 124, 64, 88), 10, dark);
                s.FillRoundedRect(new Rect(101, 129, 54, 78), 8, Palette.Green);
                s.FillRoundedRect(new Rect(110, 140, 36, 22), 4, Color.White);
                s.DrawLine(new Vector2(156, 150), new Vector2(178, 176), 5, dark);
                break;
            case "lab":
                s.FillRoundedRect(new Rect(36, 110, 184, 100), 10, dark);
                s.FillRoundedRect(new Rect(41, 115, 174, 90), 8, Color.White);
                // Gives four windows, at x 56, 96, 136 and 176; the last ends at 202, inside the
                // wall that ends at 215.
                for (var x = 56; x < 200; x += 40)
                    s.FillRoundedRect(new Rect(x, 128, 26, 28), 4, Palette.WindowBlue);
                s.Triangle(new Vector2(100, 96), new Vector2(156, 96), new Vector2(128, 40), dark);
                s.Triangle(new Vector2(108, 92), new Vector2(148, 92), new Vector2(128, 52), Palette.Green);
                // Drawn after the roof so that the mast covers its outlined peak at y 40.
                s.FillRect(new Rect(120, 24, 16, 24), dark);
                break;
            case "trading":
                s.FillRoundedRect(new Rect(34, 54, 188, 150), 12, dark);
                s.FillRoundedRect(new Rect(40, 60, 176, 138), 8, Palette.Oil.Lighten(0.15f));
                s.DrawLine(new Vector2(56, 170), new Vector2(96, 132), 7, Palette.Money);
                s.DrawLine(new Vector2(96, 132), new Vector2(130, 150), 7, Palette.Money);
                s.DrawLine(new Vector2(130, 150), new Vector2(196, 80), 7, Palette.Money);
                s.Triangle(new Vector2(180, 78), new Vector2(204, 72), new Vector2(198, 96), Palette.Money);
                s.FillRect(new Rect(108, 204, 40, 14), dark);
                break;
            case "terminal":
                foreach (var x in new[] { 76f, 180f })
                {
                    // The legs start at 160, inside the sphere's outline, and are drawn before it,
                    // so the sphere hides their upper ends.
                    s.FillRect(new Rect(x - 34, 160, 10, 50), dark);
                    s.FillRect(new Rect(x + 24, 160, 10, 50), dark);
                    s.FillCircle(new Vector2(x, 140), 48, dark);
                    s.FillCircle(new Vector2(x, 140), 42, Palette.TankWhite);
                    s.FillCircle(new Vector2(x - 14, 124), 12, Color.White);
                }

                // The spheres leave a gap of 8 between x 124 and 132 at their widest; this bar
                // from 120 to 136 bridges it.
                s.FillRect(new Rect(120, 120, 16, 8), dark);
                break;
            case "platform":
                // The sea replaces the ground band and has to come before the platform, whose legs
                // run down to y 220, well below the sea's top at 176.
                s.FillGradient(new Rect(0, 176, Size, 80), Palette.SeaBlue, Palette.SeaDeep);
                OilfieldShapes.Platform(s, new Vector2(128, 190), 150, 50, Palette.Gold);
                break;
            case "cavern":
                s.FillGradient(new Rect(0, 96, Size, 160), Palette.CavernRock, Palette.CavernDeep);
                s.Ellipse(new Vector2(128, 180), new Vector2(88, 50), dark);
                s.Ellipse(new Vector2(128, 180), new Vector2(80, 43), Palette.CavernHole);
                s.Ellipse(new Vector2(128, 196), new Vector2(64, 22), Palette.Oil.Lighten(0.2f));
                // The shaft is drawn over the cavern and ends at 160, inside the hole that starts
                // at 137 but above the oil, whose surface begins at 174.
                s.FillRect(new Rect(122, 40, 12, 120), dark);
                s.FillRoundedRect(new Rect(100, 30, 56, 22), 6, Palette.Red);
                break;
        }

        // Comes after the switch so that no picture can cover the mark in the top right corner.
        if (!raisesHourlyRate)
            UpgradeIconPainter.CapacityMark(s, new Vector2(214, 40), 26);
    }
}
