/*
 * Paints the panels' icons, the prestige smoke and the passive income tank from layered flat
 * shapes, where a dark shape goes down first and a smaller coloured one leaves its edge visible as
 * an outline. The methods keep no state and do not call one another. HourMark and CapacityMark
 * take a centre and radius and scale to them, while the others use fixed coordinates that must fit
 * the sizes given in ThreeTabArt.Register. TankLevel and PassiveVault share the SightGlass
 * rectangle.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.UI.Theme;

namespace CrudeTower.Game.UI.ThreeTab.Art;

/// <summary>The small icons of the upgrade and passive income panels: lock, hourly and capacity marks, tab icons, cash, smoke.</summary>
internal static class UpgradeIconPainter
{
    public static void Lock(Ink s)
    {
        var dark = Palette.Outline;
        // The shackle is one half circle stroked twice, 16 and then 8 wide, which leaves 4 of dark
        // on either side. The body comes after it and covers its ends, since it starts at y 54 and
        // the ends are at 58.
        s.Arc(new Vector2(64, 58), 28, MathF.PI, MathF.Tau, 16, dark);
        s.Arc(new Vector2(64, 58), 28, MathF.PI, MathF.Tau, 8, Palette.IconSteel);
        s.FillRoundedRect(new Rect(22, 54, 84, 66), 14, dark);
        s.FillRoundedRect(new Rect(28, 60, 72, 54), 10, Palette.Gold);
        s.FillRect(new Rect(28, 60, 72, 14), Palette.Gold.Lighten(0.3f));
        s.FillCircle(new Vector2(64, 84), 9, dark);
        s.FillRect(new Rect(60, 86, 8, 18), dark);
    }

    /// <summary>A clock face: raises the hourly rate.</summary>
    public static void HourMark(Ink s, Vector2 center, float radius)
    {
        s.FillCircle(center, radius, Palette.Outline);
        s.FillCircle(center, radius * 0.82f, Color.White);
        // The hands point up and right, showing three o'clock; at radius 44 they are 26.4 and 19.8
        // long.
        s.DrawLine(center, center + new Vector2(0, -radius * 0.6f), radius * 0.16f, Palette.Outline);
        s.DrawLine(center, center + new Vector2(radius * 0.45f, 0), radius * 0.16f, Palette.Outline);
        s.FillCircle(center, radius * 0.14f, Palette.Red);
    }

    /// <summary>A barrel: raises the capacity.</summary>
    public static void CapacityMark(Ink s, Vector2 center, float radius)
    {
        // At radius 40 the barrel is 60 by 76. The outline adds a fixed 3 on each side, so it does
        // not grow with the radius.
        var w = radius * 1.5f;
        var h = radius * 1.9f;
        s.FillRoundedRect(new Rect(center.X - w / 2 - 3, center.Y - h / 2 - 3, w + 6, h + 6), radius * 0.4f, Palette.Outline);
        s.FillRoundedRect(new Rect(center.X - w / 2, center.Y - h / 2, w, h), radius * 0.35f, Palette.Blue);
        s.FillRect(new Rect(center.X - w / 2, center.Y - h * 0.22f, w, h * 0.1f), Palette.BlueDark);
        s.FillRect(new Rect(center.X - w / 2, center.Y + h * 0.14f, w, h * 0.1f), Palette.BlueDark);
        OilfieldShapes.Drop(s, center + new Vector2(0, h * 0.02f), radius * 0.22f, Color.White);
    }

    public static void TabTerritories(Ink s)
    {
        s.FillCircle(new Vector2(64, 66), 52, Palette.Outline);
        s.FillCircle(new Vector2(64, 66), 46, Palette.Blue);
        s.Ellipse(new Vector2(46, 52), new Vector2(20, 16), Palette.Green);
        s.Ellipse(new Vector2(84, 84), new Vector2(18, 22), Palette.Green);
        s.Ellipse(new Vector2(70, 30), new Vector2(12, 6), Palette.Green);
        // The map pin goes over the land patches: dark disc, red head, then a triangle whose tip
        // at y 64 forms the point.
        s.FillCircle(new Vector2(84, 40), 15, Palette.Outline);
        s.FillCircle(new Vector2(84, 40), 11, Palette.Red);
        s.Triangle(new Vector2(74, 46), new Vector2(94, 46), new Vector2(84, 64), Palette.Red);
        s.FillCircle(new Vector2(84, 40), 4, Color.White);
    }

    public static void TabStaff(Ink s)
    {
        s.HalfDisc(new Vector2(64, 78), 52, Palette.Outline);
        s.HalfDisc(new Vector2(64, 76), 46, Palette.Gold);
        s.FillRoundedRect(new Rect(58, 28, 12, 48), 5, Palette.Gold.Lighten(0.35f));
        // The brim is painted last to hide the flat lower edges of both half discs, which lie at y
        // 78 and 76, within its span of 72 to 92.
        s.FillRoundedRect(new Rect(6, 72, 116, 20), 10, Palette.Outline);
        s.FillRoundedRect(new Rect(10, 74, 108, 14), 7, Palette.GoldDark);
    }

    public static void TabOperations(Ink s)
    {
        var dark = Palette.Outline;
        // Both columns end at y 120 (40 + 80 and 20 + 100), the same y the tank is given, so a
        // change of height needs a matching change of top.
        s.FillRoundedRect(new Rect(14, 40, 28, 80), 8, dark);
        s.FillRoundedRect(new Rect(18, 44, 20, 72), 6, Palette.IconSteel);
        s.FillRoundedRect(new Rect(50, 20, 28, 100), 8, dark);
        s.FillRoundedRect(new Rect(54, 24, 20, 92), 6, Palette.IconSteel);
        s.FillRect(new Rect(54, 40, 20, 8), Palette.Red);
        OilfieldShapes.Tank(s, new Vector2(100, 120), 40, 50, Palette.Gold);
        OilfieldShapes.Flame(s, new Vector2(64, 14), 6);
    }

    public static void CashStack(Ink s)
    {
        for (var i = 0; i < 3; i++)
        {
            // Each note sits 18 higher and 4 further right than the last, at y 80, 62 and 44. The
            // later ones overlap the earlier, and the darkening falls from 0.2 to 0.1 to 0, so the
            // top note is brightest.
            var y = 80 - i * 18f;
            s.FillRoundedRect(new Rect(10 + i * 4, y, 100, 42), 8, Palette.Outline);
            s.FillRoundedRect(new Rect(14 + i * 4, y + 4, 92, 34), 6, Palette.Money.Darken(0.1f * (2 - i)));
            s.FillCircle(new Vector2(60 + i * 4, y + 21), 12, Palette.GreenDark);
        }

        s.DrawText("$", new Vector2(62, 34), 30, Color.White);
    }

    /// <summary>The oil in the sight glass, drawn cut from the bottom to the store's fill.</summary>
    public static void TankLevel(Ink s)
    {
        // Just the width and height are used: this sprite starts at its own 0, 0, not at the
        // glass's place in the tank picture. It paints a full column, with the same corner radius
        // of 10 as the glass.
        var size = SightGlass;
        s.FillRoundedRect(new Rect(0, 0, size.Width, size.Height), 10, Palette.Oil);
        s.FillRoundedRect(new Rect(8, 6, 10, size.Height - 12), 5, Palette.Oil.Lighten(0.3f));
    }

    public static void Smoke(Ink s)
    {
        var puff = Palette.HatWhite;
        var shade = Palette.Concrete;
        foreach (var (x, y, r) in new[] { (70f, 110f, 52f), (140f, 90f, 64f), (210f, 112f, 50f), (110f, 140f, 46f), (178f, 146f, 44f) })
        {
            // The shade lies 6 lower than its puff. Painting both in one pass lets a later puff's
            // shade fall on earlier puffs and keeps them apart; the lowest shade ends at 146 + 6 +
            // 44 = 196, within the 200 high sprite.
            s.FillCircle(new Vector2(x, y + 6), r, shade);
            s.FillCircle(new Vector2(x, y), r, puff);
        }

        foreach (var (x, y) in new[] { (30f, 60f), (250f, 50f), (260f, 170f), (24f, 170f) })
            s.FillCircle(new Vector2(x, y), 10, Palette.Gold);
    }

    /// <summary>
    /// Where the sight glass sits in the passive income panel's picture, in its 256-pixel sprite
    /// (y down); the panel lays the oil level over it.
    /// </summary>
    public static readonly Rect SightGlass = new(100, 88, 56, 128);

    /// <summary>The passive income panel's picture: a storage tank with an empty sight glass and its scale, coins at its foot.</summary>
    public static void PassiveVault(Ink s)
    {
        OilfieldShapes.Tank(s, new Vector2(128, 230), 170, 170, Palette.TankWhite);
        var glass = SightGlass;
        s.FillRoundedRect(glass.Inflate(6), 14, Palette.Outline);
        s.FillRoundedRect(glass, 10, Palette.SightGlass);
        for (var i = 1; i < 4; i++)
        {
            // Marks the quarters of the glass: 88 + 128 × i / 4 gives y 120, 152 and 184. Each
            // mark is 4 thick, hence the shift by 2 to centre it, and the halfway one is longer.
            var y = glass.Y + glass.Height * i / 4f;
            s.FillRect(new Rect(glass.X + glass.Width + 8, y - 2, i == 2 ? 20 : 12, 4), Palette.Outline);
        }

        foreach (var (x, y) in new[] { (40f, 226f), (62f, 236f), (206f, 232f), (224f, 222f) })
        {
            s.FillCircle(new Vector2(x, y), 16, Palette.Outline);
            s.FillCircle(new Vector2(x, y), 12, Palette.Gold);
        }
    }
}
