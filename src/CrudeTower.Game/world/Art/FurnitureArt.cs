/*
 * Supplies the recipes for the floors' fixed furniture, the helipad and the helicopter, together
 * with the names they go by. Sprites pairs each name with a size and a painter; the painters draw
 * from back to front in the recipe's units, with y growing downwards. Wall screen, lab bench,
 * market board and presentation are listed twice, for frames 0 and 1, and their painters change
 * only a few values so that the rest stays still when the frames alternate. DropLogo is public
 * because decor outside this class carries the same emblem.
 */
using CrudeTower.Engine.Core;
using CrudeTower.Game.UI.Theme;
using C = CrudeTower.Game.UI.Theme.Palette;

namespace CrudeTower.Game.World.Art;

/// <summary>The fixed furniture of the floors; the screens and the lab bench have two frames for the busy building.</summary>
internal static class FurnitureArt
{
    /// <summary>
    /// These names are the link between the recipes in Sprites and the code that asks for a sprite,
    /// so use the constants rather than repeating the text.
    /// </summary>
    public const string Desk = "prop.desk";
    public const string Reception = "prop.reception";
    public const string Sign = "prop.sign";
    public const string Elevator = "prop.elevator";
    public const string Door = "prop.door";
    public const string Console = "prop.console";
    public const string Drafting = "prop.drafting";
    public const string TradeDesk = "prop.tradedesk";
    public const string RouteMap = "prop.routemap";
    public const string Couch = "prop.couch";
    public const string VaultDoor = "prop.vaultdoor";
    public const string BoardTable = "prop.boardtable";
    public const string CeoDesk = "prop.ceodesk";
    public const string Helipad = "prop.helipad";
    public const string Helicopter = "prop.heli";

    /// <summary>
    /// Only frames 0 and 1 get a recipe in Sprites; another number still yields a name, but one
    /// that no recipe here answers to. The same holds for the three methods below.
    /// </summary>
    public static string WallScreen(int frame) => "prop.wallscreen." + frame;

    public static string LabBench(int frame) => "prop.labbench." + frame;

    public static string MarketBoard(int frame) => "prop.marketboard." + frame;

    public static string Presentation(int frame) => "prop.presentation." + frame;

    public static IEnumerable<SpriteRecipe> Sprites()
    {
        yield return new SpriteRecipe(Desk, 1.35f, 1.6f, PaintDesk);
        yield return new SpriteRecipe(Reception, 2.5f, 1.35f, PaintReception);
        yield return new SpriteRecipe(Sign, 3.8f, 1.15f, PaintSign);
        yield return new SpriteRecipe(Elevator, 1.5f, 3.0f, PaintElevator);
        yield return new SpriteRecipe(Door, 1.3f, 3.0f, PaintDoor);
        yield return new SpriteRecipe(Console, 1.35f, 1.6f, PaintConsole);
        yield return new SpriteRecipe(Drafting, 1.5f, 1.7f, PaintDrafting);
        yield return new SpriteRecipe(TradeDesk, 3.0f, 1.3f, PaintTradeDesk);
        yield return new SpriteRecipe(RouteMap, 3.4f, 1.7f, PaintRouteMap);
        yield return new SpriteRecipe(Couch, 2.5f, 1.15f, PaintCouch);
        yield return new SpriteRecipe(VaultDoor, 2.6f, 2.7f, PaintVaultDoor);
        yield return new SpriteRecipe(BoardTable, 4.4f, 1.0f, PaintBoardTable);
        yield return new SpriteRecipe(CeoDesk, 2.6f, 1.3f, PaintCeoDesk);
        yield return new SpriteRecipe(Helipad, 10.4f, 1.0f, PaintHelipad, 40f);
        yield return new SpriteRecipe(Helicopter, 3.6f, 1.6f, PaintHelicopter);
        for (var f = 0; f < 2; f++)
        {
            // The lambdas capture variables, not values, and a for loop has a single f. Without
            // this copy, painters run after the loop would all see 2 and draw neither frame 0 nor
            // the intended lab bubbles. The names are built at once, so they can use f directly.
            var frame = f;
            yield return new SpriteRecipe(WallScreen(f), 4.2f, 2.0f, ink => PaintWallScreen(ink, frame));
            yield return new SpriteRecipe(LabBench(f), 2.4f, 1.8f, ink => PaintLabBench(ink, frame));
            yield return new SpriteRecipe(MarketBoard(f), 3.4f, 1.3f, ink => PaintMarketBoard(ink, frame));
            yield return new SpriteRecipe(Presentation(f), 2.6f, 1.7f, ink => PaintPresentation(ink, frame));
        }
    }

    // Side-on desk: the worker sits to its left and faces the monitor.
    private static void PaintDesk(Ink ink)
    {
        ink.Rod(0.2f, 0.95f, 0.2f, 1.55f, 0.08f, C.TimberDark);
        ink.Rod(1.15f, 0.95f, 1.15f, 1.55f, 0.08f, C.TimberDark);
        // The top spans y 0.85 to 1.01 and hides the upper ends of the legs, which start at 0.95.
        ink.Box(0.05f, 0.85f, 1.25f, 0.16f, C.Timber, 0.04f);
        ink.Box(0.55f, 1.0f, 0.7f, 0.42f, C.TimberLight, 0.04f);
        ink.Rod(0.75f, 0.82f, 0.75f, 0.6f, 0.08f, C.MetalDark);
        ink.Box(0.62f, 0.05f, 0.18f, 0.62f, C.Charcoal, 0.04f, shaded: false);
        // The monitor is seen edge-on, so its picture is just a bright strip on the left side,
        // towards the worker. It overlaps the casing by 0.01 to avoid a gap.
        ink.Fill(0.58f, 0.1f, 0.05f, 0.52f, C.ScreenGlow);
        ink.Fill(0.12f, 0.78f, 0.38f, 0.07f, C.Graphite, 0.02f);
        ink.Box(1.0f, 0.62f, 0.16f, 0.2f, C.Paper, 0.04f, shaded: false);
    }

    private static void PaintReception(Ink ink)
    {
        ink.Box(0.05f, 0.15f, 2.4f, 0.2f, C.TimberLight, 0.05f);
        ink.Box(0.1f, 0.35f, 2.3f, 0.95f, C.Timber, 0.05f);
        ink.Fill(0.3f, 0.55f, 1.9f, 0.5f, C.TimberDark, 0.06f);
        ink.Ball(1.25f, 0.8f, 0.2f, C.Gold);
        // The dark disc lies on the gold ball and leaves a ring of gold around it, so it has to
        // follow the ball.
        ink.Disc(1.25f, 0.83f, 0.09f, C.Oil);
        ink.Box(1.8f, 0.0f, 0.3f, 0.18f, C.Paper, 0.03f, shaded: false);
    }

    private static void PaintSign(Ink ink)
    {
        ink.Box(0.05f, 0.05f, 3.7f, 1.05f, C.Oil, 0.16f);
        ink.Fill(0.14f, 0.14f, 3.52f, 0.87f, C.Espresso, 0.12f);
        // With a radius of 0.32 the drop fills x 0.29 to 0.81 and y 0.07 to 0.87, which keeps it
        // clear of the underline that starts at x 1.0.
        DropLogo(ink, 0.55f, 0.58f, 0.32f);
        ink.TextFit("CRUDE TOWER", 2.28f, 0.3f, 0.46f, 2.5f, C.Gold);
        ink.Fill(1.0f, 0.85f, 2.5f, 0.05f, C.GoldShade);
    }

    /// <summary>The company's oil drop.</summary>
    public static void DropLogo(Ink ink, float cx, float cy, float r)
    {
        // Tip and ball form one drop: the triangle's lower corners, 0.75 r from the axis, land
        // almost on the ball's outline, which is about 0.74 r wide there. All offsets scale with
        // r. The drop reaches 1.6 r above cy but only 0.9 r below it, so cy is not its middle; at
        // r 0.07 that is 0.112 against 0.063.
        ink.Shape(C.Gold, cx, cy - r * 1.6f, cx + r * 0.75f, cy - r * 0.2f, cx - r * 0.75f, cy - r * 0.2f);
        ink.Ball(cx, cy + r * 0.1f, r * 0.8f, C.Gold);
        ink.Disc(cx - r * 0.25f, cy - r * 0.05f, r * 0.22f, C.SunPale);
    }

    private static void PaintElevator(Ink ink)
    {
        ink.Box(0.05f, 0.35f, 1.4f, 2.6f, C.Metal, 0.06f);
        ink.Fill(0.2f, 0.5f, 0.52f, 2.45f, C.MetalDark.Lighten(0.2f));
        ink.Fill(0.78f, 0.5f, 0.52f, 2.45f, C.MetalDark.Lighten(0.2f));
        // Marks the slit between the doors, which end at x 0.72 and resume at 0.78.
        ink.Fill(0.73f, 0.5f, 0.04f, 2.45f, C.Ink);
        ink.Box(0.35f, 0.0f, 0.8f, 0.3f, C.Charcoal, 0.05f, shaded: false);
        // The floor letter is part of the sprite, so the display reads the same wherever the
        // elevator is placed.
        ink.TextCentered("G", 0.75f, 0.03f, 0.24f, C.Money);
        ink.Ball(1.42f, 1.7f, 0.06f, C.WindowLight, shine: false);
    }

    private static void PaintDoor(Ink ink)
    {
        ink.Box(0.05f, 0.05f, 1.2f, 2.9f, C.SteelDark, 0.05f);
        ink.Window(0.18f, 0.25f, 0.42f, 2.55f, C.SteelDark);
        ink.Window(0.7f, 0.25f, 0.42f, 2.55f, C.SteelDark);
        // The handles mirror each other around the door's middle at x 0.65, and come after the
        // panes because they overlap the glass.
        ink.Rod(0.56f, 1.4f, 0.56f, 1.8f, 0.05f, C.Gold);
        ink.Rod(0.74f, 1.4f, 0.74f, 1.8f, 0.05f, C.Gold);
    }

    private static void PaintConsole(Ink ink)
    {
        ink.Box(0.1f, 0.85f, 1.15f, 0.72f, C.SteelDark, 0.05f);
        // The sloping panel overlaps the cabinet's top and spans y 0.62 to 0.9, so the buttons at
        // 0.76 fall inside it.
        ink.Shape(C.Steel, 0.05f, 0.9f, 1.3f, 0.9f, 1.2f, 0.62f, 0.3f, 0.62f);
        foreach (var (x, c) in new[] { (0.45f, C.Red), (0.7f, C.Money), (0.95f, C.Hazard) })
            ink.Disc(x, 0.76f, 0.05f, c);
        ink.Box(0.7f, 0.05f, 0.2f, 0.55f, C.Charcoal, 0.04f, shaded: false);
        // As at the desk, the screen is seen from the side and glows towards the left, where its
        // user belongs.
        ink.Fill(0.66f, 0.1f, 0.05f, 0.45f, C.ScreenGlow);
        ink.Fill(0.3f, 1.1f, 0.7f, 0.08f, C.SteelDark.Darken(0.2f));
    }

    private static void PaintDrafting(Ink ink)
    {
        ink.Rod(0.5f, 1.0f, 0.3f, 1.65f, 0.08f, C.MetalDark);
        ink.Rod(0.9f, 1.0f, 1.15f, 1.65f, 0.08f, C.MetalDark);
        ink.Shape(C.Paper, 0.1f, 1.0f, 1.4f, 0.6f, 1.4f, 0.45f, 0.1f, 0.85f);
        ink.Shape(C.UpholsteryBlue, 0.25f, 0.92f, 1.25f, 0.62f, 1.25f, 0.52f, 0.25f, 0.82f);
        for (var i = 0; i < 3; i++)
            ink.Stroke(0.35f + i * 0.28f, 0.84f - i * 0.08f, 0.55f + i * 0.28f, 0.78f - i * 0.08f, 0.025f, C.Paper);
        ink.Rod(1.3f, 0.45f, 1.3f, 0.1f, 0.04f, C.MetalDark);
        ink.Shape(C.Hazard, 1.15f, 0.2f, 1.45f, 0.2f, 1.38f, 0.02f, 1.22f, 0.02f);
    }

    private static void PaintTradeDesk(Ink ink)
    {
        ink.Box(0.05f, 0.7f, 2.9f, 0.55f, C.Charcoal, 0.05f);
        ink.Fill(0.2f, 0.85f, 2.6f, 0.06f, C.Gold);
        for (var i = 0; i < 3; i++)
        {
            var x = 0.25f + i * 0.9f;
            ink.Box(x, 0.05f, 0.7f, 0.5f, C.Ebony, 0.04f, shaded: false);
            ink.Fill(x + 0.06f, 0.1f, 0.58f, 0.38f, C.DeepScreen);
            // The outer two monitors show a rising line and the middle one a falling line. Since y
            // grows downwards, rising means 0.4 to 0.3 to 0.15, and falling means 0.18 to 0.3 to
            // 0.42. Both strokes share the point at x + 0.35, which keeps the line joined.
            var up = i % 2 == 0;
            ink.Stroke(x + 0.1f, up ? 0.4f : 0.18f, x + 0.35f, 0.3f, 0.03f, up ? C.Money : C.Red);
            ink.Stroke(x + 0.35f, 0.3f, x + 0.6f, up ? 0.15f : 0.42f, 0.03f, up ? C.Money : C.Red);
            ink.Rod(x + 0.35f, 0.55f, x + 0.35f, 0.7f, 0.06f, C.MetalDark);
        }
    }

    private static void PaintRouteMap(Ink ink)
    {
        ink.Box(0.05f, 0.05f, 3.3f, 1.6f, C.OfficeWall, 0.06f);
        ink.Disc(0.9f, 0.7f, 0.4f, C.Leaf.Lighten(0.2f));
        ink.Disc(1.2f, 1.0f, 0.3f, C.Leaf.Lighten(0.2f));
        ink.Disc(2.4f, 0.6f, 0.45f, C.Leaf.Lighten(0.2f));
        ink.Disc(2.7f, 1.1f, 0.3f, C.Leaf.Lighten(0.2f));
        // The routes run between the centres of the land discs, and the red one bends at (1.8,
        // 0.95) on the way. The pins below repeat the same four centres, so moving a place means
        // changing its disc, its route and its pin.
        ink.Stroke(0.9f, 0.7f, 1.8f, 0.95f, 0.04f, C.Red);
        ink.Stroke(1.8f, 0.95f, 2.4f, 0.6f, 0.04f, C.Red);
        ink.Stroke(1.2f, 1.0f, 2.7f, 1.1f, 0.04f, C.Blue);
        foreach (var (x, y) in new[] { (0.9f, 0.7f), (2.4f, 0.6f), (1.2f, 1.0f), (2.7f, 1.1f) })
            ink.Ball(x, y, 0.07f, C.Hazard, shine: false);
    }

    private static void PaintCouch(Ink ink)
    {
        ink.Box(0.1f, 0.1f, 2.3f, 0.6f, C.Rose, 0.2f);
        // The seat covers the lower part of the backrest, and the arms cover the ends of both, so
        // the couch needs this order.
        ink.Box(0.05f, 0.55f, 2.4f, 0.35f, C.RoseShade, 0.12f);
        ink.Box(0.0f, 0.35f, 0.3f, 0.55f, C.Rose, 0.12f);
        ink.Box(2.2f, 0.35f, 0.3f, 0.55f, C.Rose, 0.12f);
        ink.Rod(0.3f, 0.9f, 0.3f, 1.08f, 0.07f, C.TimberDark);
        ink.Rod(2.2f, 0.9f, 2.2f, 1.08f, 0.07f, C.TimberDark);
    }

    private static void PaintVaultDoor(Ink ink)
    {
        ink.Box(0.05f, 0.05f, 2.5f, 2.6f, C.SteelDark, 0.1f);
        ink.Ball(1.3f, 1.3f, 1.08f, C.Metal, shine: false);
        ink.Ring(1.3f, 1.3f, 0.95f, 0.06f, C.MetalDark);
        ink.Ball(1.3f, 1.3f, 0.25f, C.Gold);
        for (var i = 0; i < 4; i++)
        {
            // Four handles stand a quarter turn apart, tilted by 0.4 radians. They start at the
            // centre and are painted after the gold hub, so they cross over it.
            var a = i * MathF.PI / 2f + 0.4f;
            ink.Rod(1.3f, 1.3f, 1.3f + MathF.Cos(a) * 0.7f, 1.3f + MathF.Sin(a) * 0.7f, 0.09f, C.GoldShade);
        }

        for (var i = 0; i < 8; i++)
        {
            // Eight bolts, one every 45 degrees, beginning at (2.15, 1.3). At 0.85 from the centre
            // they lie inside the ring of radius 0.95.
            var a = i * MathF.PI / 4f;
            ink.Disc(1.3f + MathF.Cos(a) * 0.85f, 1.3f + MathF.Sin(a) * 0.85f, 0.05f, C.MetalDark);
        }
    }

    private static void PaintBoardTable(Ink ink)
    {
        ink.Box(0.05f, 0.1f, 4.3f, 0.22f, C.TimberDark, 0.08f);
        ink.Fill(0.3f, 0.12f, 3.8f, 0.05f, C.TimberLight);
        // The legs are set in by 0.4 from both ends of the 4.4 wide sprite: the left one starts at
        // 0.4 and the right one ends at 4.0.
        ink.Box(0.4f, 0.3f, 0.3f, 0.65f, C.TimberDark, 0.05f);
        ink.Box(3.7f, 0.3f, 0.3f, 0.65f, C.TimberDark, 0.05f);
        ink.Box(1.3f, 0.0f, 0.35f, 0.12f, C.Paper, 0.02f, shaded: false);
        ink.Box(2.6f, 0.0f, 0.35f, 0.12f, C.Paper, 0.02f, shaded: false);
    }

    private static void PaintCeoDesk(Ink ink)
    {
        ink.Box(0.05f, 0.35f, 2.5f, 0.2f, C.TimberLight, 0.06f);
        ink.Box(0.1f, 0.55f, 2.4f, 0.7f, C.TimberDark, 0.06f);
        ink.Fill(0.25f, 0.7f, 2.1f, 0.06f, C.Gold);
        // Monitor, ornament and papers reach down to the desktop's upper edge at y 0.35 or just
        // past it, so they appear to stand on it; raising the desktop means moving them too.
        ink.Box(1.7f, 0.05f, 0.5f, 0.32f, C.Charcoal, 0.04f, shaded: false);
        ink.Ball(0.5f, 0.25f, 0.1f, C.Gold);
        ink.Box(0.95f, 0.18f, 0.4f, 0.18f, C.Paper, 0.02f, shaded: false);
    }

    private static void PaintHelipad(Ink ink)
    {
        // The slab fills the whole 10.4 width without a margin, unlike most furniture here, so its
        // ends meet the sprite's sides.
        ink.Fill(0f, 0.55f, 10.4f, 0.45f, C.Concrete);
        ink.Fill(0f, 0.9f, 10.4f, 0.1f, C.ConcreteDark);
        ink.Box(0.4f, 0.4f, 9.6f, 0.2f, C.Asphalt, 0.05f);
        // Paints twelve dashes of 0.4 with equal gaps. The last starts at x 9.4 and ends at 9.8,
        // short of the dark deck's end at 10.0.
        for (var x = 0.6f; x < 9.8f; x += 0.8f)
            ink.Fill(x, 0.44f, 0.4f, 0.08f, C.Hazard);
        ink.Rod(0.5f, 0.4f, 0.5f, 0.0f, 0.06f, C.MetalDark);
        ink.Ball(0.5f, 0.05f, 0.08f, C.Red);
        ink.Rod(9.9f, 0.4f, 9.9f, 0.0f, 0.06f, C.MetalDark);
        ink.Ball(9.9f, 0.05f, 0.08f, C.Red);
    }

    private static void PaintHelicopter(Ink ink)
    {
        ink.Rod(0.3f, 0.75f, 1.4f, 0.8f, 0.14f, C.Red);
        ink.Shape(C.Red, 0.1f, 0.5f, 0.35f, 0.6f, 0.35f, 0.9f, 0.1f, 0.8f);
        // The cabin covers the front end of the tail boom, which runs on to x 1.4 while the cabin
        // starts at 1.3. The tail is at the left and the window near the right end, so the
        // helicopter faces right.
        ink.Box(1.3f, 0.45f, 1.7f, 0.8f, C.Red, 0.38f);
        ink.Window(2.35f, 0.58f, 0.45f, 0.35f, C.RedShade);
        ink.Rod(1.6f, 1.45f, 2.9f, 1.45f, 0.07f, C.MetalDark);
        ink.Rod(1.9f, 1.25f, 1.8f, 1.45f, 0.05f, C.MetalDark);
        ink.Rod(2.6f, 1.25f, 2.7f, 1.45f, 0.05f, C.MetalDark);
        ink.Rod(2.15f, 0.45f, 2.15f, 0.2f, 0.07f, C.MetalDark);
        ink.Rod(0.4f, 0.15f, 3.5f, 0.15f, 0.06f, C.Ink);
        ink.TextCentered("CT", 1.75f, 0.66f, 0.28f, C.Paper);
    }

    private static void PaintWallScreen(Ink ink, int frame)
    {
        ink.Box(0.05f, 0.05f, 4.1f, 1.9f, C.Ebony, 0.08f);
        ink.Fill(0.18f, 0.18f, 3.84f, 1.64f, C.DeepScreen);
        ink.Disc(1.2f, 0.9f, 0.5f, C.Teal);
        ink.Disc(2.8f, 1.0f, 0.6f, C.Teal);
        ink.Disc(3.3f, 0.6f, 0.35f, C.Teal);
        // The blips are the part that moves between frames; the land discs above stay the same in
        // both, so only the signals seem to change.
        var blips = frame == 0 ? new[] { (1.1f, 0.8f), (2.9f, 1.1f), (3.3f, 0.55f) } : new[] { (1.3f, 1.0f), (2.6f, 0.85f), (3.4f, 0.7f) };
        foreach (var (x, y) in blips)
        {
            // The faint halo goes first so that the solid dot stays bright at its centre.
            ink.Disc(x, y, 0.14f, C.Money.WithAlpha(0.35f));
            ink.Disc(x, y, 0.07f, C.Money);
        }

        ink.Fill(0.3f, 1.55f, frame == 0 ? 2.4f : 3.0f, 0.1f, C.ScreenGlow);
        var bars = frame == 0 ? new[] { 0.2f, 0.35f, 0.28f, 0.45f } : new[] { 0.3f, 0.25f, 0.42f, 0.5f };
        // Bars grow upwards from a base line at y 0.8, so the top is 0.8 minus the height. The
        // tallest, 0.5 in frame 1, reaches 0.3 and stays below the screen's upper edge at 0.18.
        for (var i = 0; i < bars.Length; i++)
            ink.Fill(0.35f + i * 0.16f, 0.8f - bars[i], 0.1f, bars[i], C.ScreenGlow.WithAlpha(0.8f));
    }

    private static void PaintLabBench(Ink ink, int frame)
    {
        ink.Box(0.05f, 1.0f, 2.3f, 0.75f, C.Paper, 0.05f);
        ink.Fill(0.2f, 1.2f, 0.9f, 0.45f, C.Metal, 0.04f);
        ink.Fill(1.3f, 1.2f, 0.9f, 0.45f, C.Metal, 0.04f);
        ink.Box(0.0f, 0.9f, 2.4f, 0.14f, C.Graphite, 0.03f);
        // Frame 0 gives 0 and frame 1 gives 0.12. The second flask receives the remainder, so the
        // two flasks are always in opposite states and do not bubble in step.
        var rise = frame * 0.12f;
        Flask(ink, 0.45f, 0.9f, C.Green, rise);
        Flask(ink, 1.2f, 0.9f, C.Purple, 0.12f - rise);
        ink.Box(1.75f, 0.45f, 0.12f, 0.45f, C.Glass.WithAlpha(0.8f), 0.04f, shaded: false);
        ink.Box(1.95f, 0.5f, 0.12f, 0.4f, C.Glass.WithAlpha(0.8f), 0.04f, shaded: false);
        // The liquids are painted over the tubes, so the glass does not dim their colour.
        ink.Fill(1.76f, 0.7f, 0.1f, 0.19f, C.Red);
        ink.Fill(1.96f, 0.72f, 0.1f, 0.17f, C.Hazard);
    }

    private static void Flask(Ink ink, float x, float baseY, Color liquid, float bubble)
    {
        ink.Shape(C.Glass.WithAlpha(0.9f), x - 0.25f, baseY, x + 0.25f, baseY, x + 0.08f, baseY - 0.4f, x - 0.08f, baseY - 0.4f);
        ink.Poly(liquid, x - 0.22f, baseY - 0.02f, x + 0.22f, baseY - 0.02f, x + 0.13f, baseY - 0.2f, x - 0.13f, baseY - 0.2f);
        ink.Fill(x - 0.08f, baseY - 0.6f, 0.16f, 0.22f, C.Glass.WithAlpha(0.9f));
        // The two bubbles move against each other: as bubble goes from 0 to 0.12, this one rises
        // from 0.7 to 0.82 above baseY while the next sinks from 0.85 to 0.79. On the bench, with
        // baseY 0.9, the highest centre is y 0.05, so a larger range would push bubbles past the
        // sprite's top.
        ink.Disc(x - 0.04f, baseY - 0.7f - bubble, 0.06f, liquid.Lighten(0.4f).WithAlpha(0.8f));
        ink.Disc(x + 0.05f, baseY - 0.85f + bubble * 0.5f, 0.045f, liquid.Lighten(0.4f).WithAlpha(0.7f));
    }

    private static void PaintMarketBoard(Ink ink, int frame)
    {
        ink.Box(0.05f, 0.05f, 3.3f, 1.2f, C.Ebony, 0.06f);
        ink.Fill(0.15f, 0.15f, 3.1f, 1.0f, C.Midnight);
        ink.Text(frame == 0 ? "CRUDE +2.4%" : "CRUDE +2.6%", 0.28f, 0.22f, 0.3f, C.Money);
        // Text and colour are chosen by the same test, so a loss is red and a gain uses the money
        // colour. The line above gains in both frames and keeps one colour. The figures are fixed
        // text, not market data.
        ink.Text(frame == 0 ? "GAS -0.8%" : "GAS +0.3%", 0.28f, 0.62f, 0.28f, frame == 0 ? C.Red : C.Money);
        ink.Fill(0.15f, 1.0f, 3.1f, 0.06f, C.Hazard.WithAlpha(0.6f));
    }

    private static void PaintPresentation(Ink ink, int frame)
    {
        ink.Box(0.05f, 0.05f, 2.5f, 1.55f, C.Paper, 0.06f);
        ink.Fill(0.2f, 1.35f, 2.2f, 0.04f, C.Ink.WithAlpha(0.5f));
        var heights = frame == 0 ? new[] { 0.3f, 0.45f, 0.55f, 0.8f } : new[] { 0.3f, 0.5f, 0.65f, 1.0f };
        // Bars stand on the axis at y 1.35, so each top is 1.35 minus its height; the last one
        // rises from 0.55 to 0.35 between the frames. The final bar is picked out by its index, so
        // the highlight follows if the array grows, but the spacing of 0.5 leaves no room for a
        // fifth within the 2.6 width.
        for (var i = 0; i < heights.Length; i++)
            ink.Box(0.4f + i * 0.5f, 1.35f - heights[i], 0.32f, heights[i], i == heights.Length - 1 ? C.Money : C.Blue, 0.03f, shaded: false);
        // The trend line ends higher in frame 1, y 0.25 instead of 0.4, to go with the taller last
        // bar, and is drawn last so the bars do not hide it.
        ink.Stroke(0.5f, 1.0f, 2.2f, frame == 0 ? 0.4f : 0.25f, 0.05f, C.Red);
    }
}
