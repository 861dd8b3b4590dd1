/*
 * Supplies the recipes for the lower rooms' decor and for the layout tutorial's rack and target.
 * Sprites pairs each name and size with a private painter, which draws only when it is later given
 * an Ink. The painters share nothing but the palette. Each works within its own recipe's width and
 * height, y growing downwards, and layers its shapes from back to front, so the pieces that hide
 * joints have to stay last.
 */
using CrudeTower.Game.UI.Theme;
using C = CrudeTower.Game.UI.Theme.Palette;

namespace CrudeTower.Game.World.Art;

/// <summary>Decor objects of the lobby, the office, the control room and the geology lab.</summary>
internal static class DecorArtLower
{
    /// <summary>
    /// Apart from the last two, the names are plain strings, so the compiler won't catch a rename
    /// that leaves a lookup elsewhere behind.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Sprites()
    {
        yield return new SpriteRecipe("decor.palm", 1.3f, 2.3f, Palm);
        yield return new SpriteRecipe("decor.watercooler", 0.6f, 1.5f, WaterCooler);
        yield return new SpriteRecipe("decor.sofa", 1.8f, 0.95f, Sofa);
        yield return new SpriteRecipe("decor.coffee", 0.75f, 1.5f, Coffee);
        yield return new SpriteRecipe("decor.filing", 0.75f, 1.35f, Filing);
        yield return new SpriteRecipe("decor.clock", 0.7f, 0.7f, WallClock);
        yield return new SpriteRecipe("decor.ficus", 0.9f, 1.7f, Ficus);
        yield return new SpriteRecipe("decor.worldmap", 1.8f, 1.1f, WorldMap);
        yield return new SpriteRecipe("decor.server", 0.85f, 2.1f, Server);
        yield return new SpriteRecipe("decor.alarm", 0.5f, 0.55f, Alarm);
        yield return new SpriteRecipe("decor.fan", 0.6f, 1.3f, Fan);
        yield return new SpriteRecipe("decor.rocks", 1.3f, 0.9f, Rocks);
        yield return new SpriteRecipe("decor.microscope", 0.7f, 1.4f, Microscope);
        yield return new SpriteRecipe("decor.cores", 1.0f, 1.6f, Cores);
        yield return new SpriteRecipe("decor.chemistry", 1.0f, 0.8f, Chemistry);
        yield return new SpriteRecipe(DecorArt.Rack, 1.0f, 1.1f, Rack);
        yield return new SpriteRecipe(DecorArt.RackTarget, 1.3f, 1.3f, RackTarget);
    }

    private static void Palm(Ink ink)
    {
        ink.Rod(0.65f, 1.8f, 0.6f, 0.7f, 0.16f, C.Timber);
        for (var y = 0.9f; y < 1.8f; y += 0.18f)
            ink.Stroke(0.55f, y, 0.72f, y - 0.03f, 0.03f, C.TimberDark);
        // Each leaf is a triangle from the crown to a drooping tip, with dx and dy setting its
        // direction and s its droop. The first has its tip at (0.6 - 0.54, 0.65 + 0.1 + 0.35) =
        // (0.06, 1.1) and its upper corner at (0.375, 0.55).
        foreach (var (dx, dy, s) in new[] { (-0.45f, 0.1f, 1f), (0.45f, 0.1f, 1f), (-0.3f, -0.25f, 0.9f), (0.3f, -0.25f, 0.9f), (0f, -0.35f, 0.8f) })
        {
            var tipX = 0.6f + dx * 1.2f;
            var tipY = 0.65f + dy + 0.35f * s;
            ink.Shape(C.Leaf, 0.6f, 0.62f, tipX, tipY, 0.6f + dx * 0.5f, 0.45f + dy);
        }

        // Covers the point where the leaves meet.
        ink.Ball(0.6f, 0.62f, 0.12f, C.LeafDark, shine: false);
        // The pot and its rim come after the trunk to hide its foot, along with any bark ring near
        // y = 1.8.
        ink.Shape(C.Pot, 0.3f, 1.75f, 0.95f, 1.75f, 0.85f, 2.25f, 0.4f, 2.25f);
        ink.Fill(0.28f, 1.72f, 0.7f, 0.1f, C.Pot.Darken(0.15f));
    }

    private static void WaterCooler(Ink ink)
    {
        ink.Box(0.08f, 0.7f, 0.44f, 0.75f, C.Paper, 0.06f);
        ink.Box(0.12f, 0.05f, 0.36f, 0.6f, C.Glass.WithAlpha(0.85f), 0.14f);
        // The water is narrower than the bottle and starts lower, at 0.25 against 0.05, which
        // leaves a rim of glass and an air space at the top.
        ink.Fill(0.16f, 0.25f, 0.28f, 0.36f, C.Blue.WithAlpha(0.5f), 0.1f);
        ink.Disc(0.22f, 0.3f, 0.04f, C.Paper);
        ink.Fill(0.18f, 0.9f, 0.1f, 0.08f, C.Blue);
        ink.Fill(0.32f, 0.9f, 0.1f, 0.08f, C.Red);
    }

    private static void Sofa(Ink ink)
    {
        ink.Box(0.1f, 0.05f, 1.6f, 0.5f, C.UpholsteryBlue, 0.18f);
        ink.Box(0.05f, 0.45f, 1.7f, 0.32f, C.UpholsteryBlueShade, 0.1f);
        // The armrests follow the back and the seat to cover their ends. They reach down to 0.78,
        // where the legs begin.
        ink.Box(0.0f, 0.28f, 0.25f, 0.5f, C.UpholsteryBlue, 0.1f);
        ink.Box(1.55f, 0.28f, 0.25f, 0.5f, C.UpholsteryBlue, 0.1f);
        ink.Box(0.5f, 0.2f, 0.35f, 0.28f, C.Hazard, 0.1f);
        ink.Rod(0.2f, 0.78f, 0.2f, 0.92f, 0.06f, C.TimberDark);
        ink.Rod(1.6f, 0.78f, 1.6f, 0.92f, 0.06f, C.TimberDark);
    }

    private static void Coffee(Ink ink)
    {
        ink.Box(0.08f, 0.9f, 0.6f, 0.55f, C.TimberDark, 0.05f);
        ink.Box(0.1f, 0.05f, 0.55f, 0.85f, C.Red, 0.08f);
        ink.Fill(0.18f, 0.42f, 0.4f, 0.3f, C.Charcoal, 0.04f);
        // The cup ends at 0.72, the same level as the dark recess, so it stands on the recess
        // floor.
        ink.Box(0.28f, 0.55f, 0.18f, 0.17f, C.Paper, 0.03f, shaded: false);
        ink.Disc(0.2f, 0.22f, 0.05f, C.Money);
        ink.Fill(0.3f, 0.15f, 0.28f, 0.12f, C.Paper.WithAlpha(0.7f), 0.03f);
    }

    private static void Filing(Ink ink)
    {
        ink.Box(0.05f, 0.05f, 0.65f, 1.25f, C.Metal, 0.05f);
        for (var i = 0; i < 3; i++)
        {
            // A step of 0.38 with drawers 0.32 high leaves a gap of 0.06; the third ends at 1.23,
            // inside the cabinet's 1.3.
            var y = 0.15f + i * 0.38f;
            ink.Fill(0.12f, y, 0.51f, 0.32f, C.Metal.Darken(0.08f), 0.03f);
            ink.Fill(0.27f, y + 0.12f, 0.2f, 0.06f, C.MetalDark, 0.02f);
        }

        ink.Box(0.12f, 0.0f, 0.3f, 0.08f, C.Paper, 0.02f, shaded: false);
    }

    private static void WallClock(Ink ink)
    {
        ink.Ball(0.35f, 0.35f, 0.3f, C.Paper, shine: false);
        ink.Ring(0.35f, 0.35f, 0.3f, 0.06f, C.Timber);
        for (var i = 0; i < 12; i++)
        {
            // Twelve marks 30 degrees apart. As y points down, i = 0 is at three o'clock and i = 3
            // at six.
            var a = i * MathF.PI / 6f;
            ink.Disc(0.35f + MathF.Cos(a) * 0.2f, 0.35f + MathF.Sin(a) * 0.2f, 0.02f, C.Ink);
        }

        // The hands are part of the picture and show a fixed time.
        ink.Stroke(0.35f, 0.35f, 0.35f, 0.18f, 0.035f, C.Ink);
        ink.Stroke(0.35f, 0.35f, 0.48f, 0.4f, 0.03f, C.Red);
    }

    private static void Ficus(Ink ink)
    {
        ink.Rod(0.45f, 1.3f, 0.45f, 0.6f, 0.07f, C.TimberDark);
        foreach (var (x, y, r) in new[] { (0.3f, 0.55f, 0.25f), (0.6f, 0.45f, 0.27f), (0.45f, 0.25f, 0.25f), (0.25f, 0.85f, 0.2f), (0.65f, 0.8f, 0.22f) })
            ink.Ball(x, y, r, C.Leaf);
        // The pot is painted over the lower end of the trunk, which runs on to 1.3, a little below
        // the rim.
        ink.Shape(C.Paper, 0.2f, 1.25f, 0.7f, 1.25f, 0.62f, 1.65f, 0.28f, 1.65f);
    }

    private static void WorldMap(Ink ink)
    {
        ink.Box(0.05f, 0.05f, 1.7f, 1.0f, C.Parchment, 0.04f);
        ink.Disc(0.5f, 0.4f, 0.22f, C.Leaf.Lighten(0.15f));
        ink.Disc(0.6f, 0.75f, 0.14f, C.Leaf.Lighten(0.15f));
        ink.Disc(1.1f, 0.35f, 0.2f, C.Leaf.Lighten(0.15f));
        ink.Disc(1.3f, 0.55f, 0.24f, C.Leaf.Lighten(0.15f));
        ink.Disc(1.45f, 0.85f, 0.1f, C.Leaf.Lighten(0.15f));
        // Each pin stands on one of the land discs above, so a disc that moves needs its pin moved
        // too.
        foreach (var (x, y) in new[] { (0.5f, 0.4f), (1.25f, 0.5f), (0.62f, 0.75f) })
            ink.Ball(x, y, 0.05f, C.Red, shine: false);
        ink.Ball(0.9f, 0.05f, 0.05f, C.MetalDark, shine: false);
    }

    private static void Server(Ink ink)
    {
        ink.Box(0.05f, 0.05f, 0.75f, 2.0f, C.Charcoal, 0.05f);
        for (var i = 0; i < 7; i++)
        {
            var y = 0.15f + i * 0.27f;
            ink.Fill(0.12f, y, 0.61f, 0.2f, C.Graphite, 0.02f);
            // The first light is red on units 0, 3 and 6 and uses the Money colour on the other
            // four.
            ink.Disc(0.2f, y + 0.1f, 0.03f, i % 3 == 0 ? C.Red : C.Money);
            ink.Disc(0.3f, y + 0.1f, 0.03f, C.Money);
            ink.Fill(0.42f, y + 0.07f, 0.24f, 0.05f, C.ScreenGlow.WithAlpha(0.5f));
        }
    }

    private static void Alarm(Ink ink)
    {
        ink.Box(0.08f, 0.0f, 0.34f, 0.12f, C.MetalDark, 0.03f);
        ink.Box(0.1f, 0.1f, 0.3f, 0.3f, C.Red, 0.14f);
        ink.Disc(0.2f, 0.2f, 0.06f, C.Paper.WithAlpha(0.8f));
        ink.Box(0.05f, 0.4f, 0.4f, 0.1f, C.MetalDark, 0.03f);
    }

    private static void Fan(Ink ink)
    {
        ink.Box(0.15f, 1.15f, 0.3f, 0.1f, C.MetalDark, 0.03f);
        ink.Rod(0.3f, 1.15f, 0.3f, 0.6f, 0.06f, C.MetalDark);
        ink.Ball(0.3f, 0.33f, 0.28f, C.Blue.Lighten(0.3f), shine: false);
        ink.Ring(0.3f, 0.33f, 0.28f, 0.04f, C.MetalDark);
        for (var i = 0; i < 3; i++)
        {
            // Three blades, 120 degrees apart. They reach 0.18 from the hub and so stay within the
            // 0.28 guard; the first points right, to (0.48, 0.33).
            var a = i * 2f * MathF.PI / 3f;
            ink.Rod(0.3f, 0.33f, 0.3f + MathF.Cos(a) * 0.18f, 0.33f + MathF.Sin(a) * 0.18f, 0.09f, C.Paper);
        }

        // Painted last to cover the inner ends of the blades.
        ink.Ball(0.3f, 0.33f, 0.05f, C.MetalDark, shine: false);
    }

    private static void Rocks(Ink ink)
    {
        ink.Box(0.05f, 0.7f, 1.2f, 0.12f, C.Timber, 0.03f);
        // Centre plus radius comes to about 0.7 for the first three stones, so they rest on the
        // shelf top. The gold one sits higher and leans on the clay one.
        ink.Ball(0.3f, 0.52f, 0.18f, C.Rock);
        ink.Ball(0.65f, 0.45f, 0.24f, C.Clay);
        ink.Ball(1.0f, 0.55f, 0.15f, C.Pewter);
        ink.Ball(0.85f, 0.22f, 0.12f, C.Gold);
    }

    private static void Microscope(Ink ink)
    {
        ink.Box(0.05f, 1.1f, 0.6f, 0.25f, C.MetalDark, 0.05f);
        ink.Rod(0.45f, 1.1f, 0.45f, 0.45f, 0.12f, C.Paper);
        ink.Rod(0.45f, 0.5f, 0.25f, 0.15f, 0.13f, C.Paper);
        ink.Box(0.12f, 0.75f, 0.3f, 0.08f, C.MetalDark, 0.02f);
        // The lens tube stops at 0.72, just short of the stage at 0.75.
        ink.Rod(0.25f, 0.55f, 0.25f, 0.72f, 0.06f, C.MetalDark);
        ink.Ball(0.5f, 0.62f, 0.07f, C.MetalDark, shine: false);
    }

    private static void Cores(Ink ink)
    {
        ink.Box(0.05f, 0.05f, 0.9f, 1.5f, C.Timber, 0.04f);
        for (var i = 0; i < 3; i++)
        {
            // Each core is 0.28 high and its shelf starts at y + 0.28, so the cores stand on it.
            var y = 0.2f + i * 0.45f;
            ink.Fill(0.12f, y + 0.28f, 0.76f, 0.06f, C.TimberDark);
            var colours = new[] { C.Rock, C.Clay, C.SoilDark, C.Oil };
            // Adding i shifts the colours by one place per row: the first runs Rock, Clay,
            // SoilDark, Oil and the second starts at Clay. The 4 in the remainder has to match the
            // length of the array.
            for (var j = 0; j < 4; j++)
                ink.Box(0.15f + j * 0.19f, y, 0.14f, 0.28f, colours[(i + j) % 4], 0.04f, shaded: false);
        }
    }

    private static void Chemistry(Ink ink)
    {
        ink.Box(0.05f, 0.6f, 0.9f, 0.15f, C.Timber, 0.03f);
        // The glassware ends at y = 0.6, the table top. Each liquid is inset a little from its
        // glass, so a rim stays visible.
        ink.Box(0.12f, 0.15f, 0.16f, 0.45f, C.Glass.WithAlpha(0.9f), 0.06f, shaded: false);
        ink.Fill(0.14f, 0.35f, 0.12f, 0.23f, C.Purple, 0.04f);
        ink.Shape(C.Glass.WithAlpha(0.9f), 0.38f, 0.6f, 0.68f, 0.6f, 0.56f, 0.3f, 0.5f, 0.3f);
        // The liquid follows the slope of the flask: at y = 0.45 the glass spans 0.44 to 0.62 and
        // the liquid 0.46 to 0.6.
        ink.Poly(C.Money, 0.4f, 0.58f, 0.66f, 0.58f, 0.6f, 0.45f, 0.46f, 0.45f);
        ink.Box(0.74f, 0.25f, 0.16f, 0.35f, C.Glass.WithAlpha(0.9f), 0.06f, shaded: false);
        ink.Fill(0.76f, 0.4f, 0.12f, 0.18f, C.Orange, 0.04f);
    }

    private static void Rack(Ink ink)
    {
        ink.Rod(0.1f, 0.05f, 0.1f, 1.05f, 0.07f, C.MetalDark);
        ink.Rod(0.9f, 0.05f, 0.9f, 1.05f, 0.07f, C.MetalDark);
        // Shelves at 0.25, 0.63 and 1.01. The goods below end at about 0.25 or 0.64, so a change
        // of start or step would leave them floating.
        for (var y = 0.25f; y < 1.1f; y += 0.38f)
            ink.Box(0.05f, y, 0.9f, 0.06f, C.Metal, 0.02f, shaded: false);
        ink.Box(0.15f, 0.0f, 0.3f, 0.25f, C.Hazard, 0.04f);
        ink.Box(0.5f, 0.05f, 0.35f, 0.2f, C.Blue, 0.04f);
        ink.Box(0.2f, 0.4f, 0.55f, 0.24f, C.Timber, 0.04f);
    }

    // The layout tutorial's target: a dashed outline on the floor.
    private static void RackTarget(Ink ink)
    {
        var c = C.Money;
        // Five dashes on each side. The far rows start at 1.19, which is 1.3 - 0.05 - 0.06, so the
        // margin is 0.05 all round.
        for (var x = 0.1f; x < 1.2f; x += 0.25f)
        {
            ink.Fill(x, 0.05f, 0.14f, 0.06f, c);
            ink.Fill(x, 1.19f, 0.14f, 0.06f, c);
        }

        for (var y = 0.1f; y < 1.2f; y += 0.25f)
        {
            ink.Fill(0.05f, y, 0.06f, 0.14f, c);
            ink.Fill(1.19f, y, 0.06f, 0.14f, c);
        }

        // A faint wash of the same colour marks the area inside the dashes while letting what lies
        // behind show through.
        ink.Fill(0.1f, 0.1f, 1.1f, 1.1f, c.WithAlpha(0.2f));
    }
}
