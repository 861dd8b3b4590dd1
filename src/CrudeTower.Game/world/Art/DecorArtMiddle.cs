/*
 * Supplies decor sprites as recipes, each tying a string key and a size to a private method that
 * paints the picture. Sprites hands the painters over uncalled; a painter is given an Ink and
 * draws in the recipe's own units, with y growing downwards. Later calls cover earlier ones, so
 * the order of lines inside a painter is part of the picture. No state is kept between calls, and
 * the stacks of barrels and crates are built by helpers that take a position.
 */
using CrudeTower.Engine.Core;
using CrudeTower.Game.UI.Theme;
using C = CrudeTower.Game.UI.Theme.Palette;

namespace CrudeTower.Game.World.Art;

/// <summary>Decor objects of engineering, the trading floor and logistics.</summary>
internal static class DecorArtMiddle
{
    /// <summary>
    /// The two numbers are the width and height the painter's coordinates are laid out for, so
    /// resizing a recipe means reworking its painter too.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Sprites()
    {
        yield return new SpriteRecipe("decor.refinerymodel", 1.5f, 1.3f, RefineryModel);
        yield return new SpriteRecipe("decor.blueprint", 1.4f, 1.0f, Blueprint);
        yield return new SpriteRecipe("decor.hardhats", 1.3f, 0.7f, HardHats);
        yield return new SpriteRecipe("decor.valve", 0.8f, 0.8f, Valve);
        yield return new SpriteRecipe("decor.ticker", 2.2f, 0.45f, Ticker);
        yield return new SpriteRecipe("decor.bull", 1.3f, 1.2f, Bull);
        yield return new SpriteRecipe("decor.phone", 0.7f, 1.2f, Phone);
        yield return new SpriteRecipe("decor.chart", 1.3f, 1.0f, Chart);
        yield return new SpriteRecipe("decor.globe", 0.8f, 1.4f, Globe);
        yield return new SpriteRecipe("decor.tanker", 1.6f, 1.1f, Tanker);
        yield return new SpriteRecipe("decor.barrels", 1.2f, 1.3f, Barrels);
        yield return new SpriteRecipe("decor.crates", 1.3f, 1.2f, Crates);
    }

    private static void RefineryModel(Ink ink)
    {
        ink.Box(0.05f, 0.95f, 1.4f, 0.3f, C.Timber, 0.05f);
        // The three structures all end at y 0.95, the top of the wooden base: 0.35 + 0.6, 0.55 +
        // 0.4 and 0.15 + 0.8. A change of height needs the opposite change of the top edge.
        ink.Box(0.2f, 0.35f, 0.25f, 0.6f, C.Metal, 0.06f);
        ink.Box(0.55f, 0.55f, 0.4f, 0.4f, C.Paper, 0.12f);
        ink.Box(1.05f, 0.15f, 0.18f, 0.8f, C.Metal, 0.05f);
        ink.Fill(1.05f, 0.3f, 0.18f, 0.06f, C.Red);
        ink.Rod(0.45f, 0.7f, 0.55f, 0.7f, 0.05f, C.MetalDark);
        ink.Rod(0.95f, 0.75f, 1.05f, 0.75f, 0.05f, C.MetalDark);
        ink.Disc(1.14f, 0.08f, 0.07f, C.Orange);
    }

    private static void Blueprint(Ink ink)
    {
        ink.Box(0.05f, 0.05f, 1.3f, 0.9f, C.UpholsteryBlueShade, 0.03f);
        ink.Stroke(0.2f, 0.75f, 0.5f, 0.25f, 0.025f, C.Paper);
        ink.Stroke(0.5f, 0.25f, 0.8f, 0.75f, 0.025f, C.Paper);
        ink.Stroke(0.28f, 0.6f, 0.72f, 0.6f, 0.025f, C.Paper);
        ink.Ring(1.05f, 0.45f, 0.18f, 0.025f, C.Paper);
        ink.Stroke(0.9f, 0.8f, 1.25f, 0.8f, 0.025f, C.Paper);
        ink.Disc(0.1f, 0.1f, 0.04f, C.Red);
        ink.Disc(1.3f, 0.1f, 0.04f, C.Red);
    }

    private static void HardHats(Ink ink)
    {
        ink.Box(0.05f, 0.5f, 1.2f, 0.1f, C.Timber, 0.03f);
        // Each x is the centre line of a hat. The brim goes on after the shell to hide its lower
        // edge, and reaches 0.22 to both sides, so the first spans 0.08 to 0.52 and the second,
        // from 0.43, slightly overlaps it.
        foreach (var (x, c) in new[] { (0.3f, C.Hazard), (0.65f, C.Paper), (1.0f, C.Orange) })
        {
            ink.Shape(c, x - 0.18f, 0.5f, x + 0.18f, 0.5f, x + 0.13f, 0.25f, x - 0.13f, 0.25f);
            ink.Fill(x - 0.22f, 0.45f, 0.44f, 0.06f, c.Darken(0.15f), 0.02f);
        }
    }

    private static void Valve(Ink ink)
    {
        ink.Rod(0.4f, 0.4f, 0.4f, 0.8f, 0.14f, C.MetalDark);
        ink.Ring(0.4f, 0.4f, 0.33f, 0.08f, C.Red);
        for (var i = 0; i < 4; i++)
        {
            // Spokes stand a quarter turn apart, and the 0.3 radians tilt them off the upright
            // cross. The first ends near (0.69, 0.49), 0.3 from the centre and so just within the
            // wheel's 0.33 radius.
            var a = i * MathF.PI / 2f + 0.3f;
            ink.Stroke(0.4f, 0.4f, 0.4f + MathF.Cos(a) * 0.3f, 0.4f + MathF.Sin(a) * 0.3f, 0.05f, C.Red);
        }

        ink.Ball(0.4f, 0.4f, 0.08f, C.RedShade, shine: false);
    }

    private static void Ticker(Ink ink)
    {
        ink.Box(0.03f, 0.03f, 2.14f, 0.39f, C.Midnight, 0.05f);
        // The quotes are a fixed string painted into the sprite, so they do not follow any price
        // in the game.
        ink.Text("OIL +3.1  GAS +0.4  GOLD +1.2", 0.1f, 0.08f, 0.24f, C.Money);
    }

    private static void Bull(Ink ink)
    {
        ink.Box(0.15f, 0.95f, 1.0f, 0.2f, C.MetalDark, 0.04f);
        ink.Box(0.25f, 0.35f, 0.8f, 0.42f, C.GoldShade, 0.2f);
        ink.Rod(0.35f, 0.75f, 0.35f, 0.95f, 0.1f, C.GoldShade);
        ink.Rod(0.9f, 0.75f, 0.92f, 0.95f, 0.1f, C.GoldShade);
        ink.Ball(1.05f, 0.38f, 0.17f, C.GoldShade);
        ink.Stroke(1.1f, 0.22f, 1.25f, 0.08f, 0.05f, C.Paper);
        ink.Stroke(0.98f, 0.22f, 0.95f, 0.05f, 0.05f, C.Paper);
        ink.Stroke(0.25f, 0.45f, 0.08f, 0.65f, 0.04f, C.GoldShade);
    }

    private static void Phone(Ink ink)
    {
        ink.Rod(0.35f, 1.15f, 0.35f, 0.55f, 0.08f, C.TimberDark);
        ink.Box(0.15f, 1.05f, 0.4f, 0.1f, C.TimberDark, 0.03f);
        ink.Box(0.1f, 0.3f, 0.5f, 0.3f, C.Gold, 0.1f);
        ink.Rod(0.1f, 0.2f, 0.6f, 0.2f, 0.1f, C.GoldShade);
        ink.Ball(0.1f, 0.2f, 0.08f, C.Gold, shine: false);
        ink.Ball(0.6f, 0.2f, 0.08f, C.Gold, shine: false);
        ink.Ring(0.35f, 0.45f, 0.09f, 0.03f, C.GoldShade);
    }

    private static void Chart(Ink ink)
    {
        ink.Box(0.05f, 0.05f, 1.2f, 0.9f, C.Paper, 0.03f);
        ink.Stroke(0.15f, 0.8f, 0.15f, 0.15f, 0.03f, C.Ink);
        ink.Stroke(0.15f, 0.8f, 1.15f, 0.8f, 0.03f, C.Ink);
        ink.Stroke(0.2f, 0.7f, 0.45f, 0.55f, 0.045f, C.Red);
        ink.Stroke(0.45f, 0.55f, 0.65f, 0.62f, 0.045f, C.Red);
        ink.Stroke(0.65f, 0.62f, 1.1f, 0.2f, 0.045f, C.Red);
        ink.Shape(C.Red, 1.0f, 0.18f, 1.14f, 0.16f, 1.12f, 0.3f);
    }

    private static void Globe(Ink ink)
    {
        ink.Box(0.2f, 1.2f, 0.4f, 0.14f, C.TimberDark, 0.04f);
        ink.Rod(0.4f, 1.2f, 0.4f, 0.9f, 0.07f, C.GoldShade);
        ink.Ball(0.4f, 0.48f, 0.35f, C.Blue);
        // Both patches of land fit inside the ball without clipping: the first lies about 0.13
        // from its centre and adds a radius of 0.13, well under 0.35.
        ink.Disc(0.3f, 0.4f, 0.13f, C.Leaf);
        ink.Disc(0.52f, 0.6f, 0.1f, C.Leaf);
        ink.Ring(0.4f, 0.48f, 0.4f, 0.04f, C.GoldShade);
    }

    private static void Tanker(Ink ink)
    {
        ink.Box(0.05f, 0.75f, 1.5f, 0.3f, C.Timber, 0.05f);
        ink.Shape(C.Red, 0.15f, 0.45f, 1.45f, 0.45f, 1.3f, 0.72f, 0.25f, 0.72f);
        ink.Fill(0.2f, 0.38f, 1.1f, 0.08f, C.Paper);
        ink.Box(1.05f, 0.15f, 0.3f, 0.3f, C.Paper, 0.04f);
        ink.Rod(1.2f, 0.15f, 1.2f, 0.02f, 0.05f, C.Ink);
        // The glass case comes last because it must tint the ship behind it; at 0.18 alpha the
        // model stays visible.
        ink.Box(0.02f, 0.02f, 1.56f, 0.72f, C.Glass.WithAlpha(0.18f), 0.06f, shaded: false);
    }

    private static void Barrels(Ink ink)
    {
        // Barrels are placed by centre and bottom edge. With a width of 0.54, centres 0.6 apart
        // leave a gap of 0.06, and the third barrel stands over that gap.
        Barrel(ink, 0.3f, 1.25f, C.Blue);
        Barrel(ink, 0.9f, 1.25f, C.Red);
        Barrel(ink, 0.6f, 0.62f, C.Hazard);
    }

    private static void Barrel(Ink ink, float cx, float baseY, Color color)
    {
        ink.Box(cx - 0.27f, baseY - 0.6f, 0.54f, 0.6f, color, 0.06f);
        ink.Fill(cx - 0.27f, baseY - 0.45f, 0.54f, 0.05f, C.Ink.WithAlpha(0.6f));
        ink.Fill(cx - 0.27f, baseY - 0.2f, 0.54f, 0.05f, C.Ink.WithAlpha(0.6f));
        // Painted after the hoops because the drop's tip, 0.112 above its centre, reaches baseY -
        // 0.412 and touches the upper hoop, which ends at baseY - 0.4.
        FurnitureArt.DropLogo(ink, cx, baseY - 0.3f, 0.07f);
    }

    private static void Crates(Ink ink)
    {
        Crate(ink, 0.05f, 0.6f, 0.6f);
        Crate(ink, 0.65f, 0.6f, 0.6f);
        // Size 0.55 from y 0.05 puts the bottom at 0.6, exactly on the lower crates, and the crate
        // straddles their seam at x 0.65.
        Crate(ink, 0.35f, 0.05f, 0.55f);
    }

    private static void Crate(Ink ink, float x, float y, float size)
    {
        ink.Box(x, y, size, size, C.TimberLight, 0.03f);
        ink.Stroke(x + 0.05f, y + 0.05f, x + size - 0.05f, y + size - 0.05f, 0.05f, C.Timber);
        ink.Fill(x, y + size * 0.45f, size, 0.06f, C.Timber);
    }
}
