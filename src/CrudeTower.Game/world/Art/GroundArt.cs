/*
 * Describes and paints the five ground-level pictures: street, underground, lamp, truck and
 * barrel. Sprites pairs each name with a size in world units and a paint method; nothing is drawn
 * until WorldSprites.Register passes the library a callback that wraps a surface in an Ink. The
 * paint methods measure x and y from the sprite's own corner, with y growing downwards, and later
 * calls cover earlier ones, so the order of calls is the layering.
 */
using CrudeTower.Game.UI.Theme;
using C = CrudeTower.Game.UI.Theme.Palette;

namespace CrudeTower.Game.World.Art;

/// <summary>The street at the foot of the building and the oil field under it.</summary>
internal static class GroundArt
{
    /// <summary>
    /// These names must differ from those of the other art classes too: WorldSprites puts all
    /// recipes into one dictionary by name, and a duplicate key throws there.
    /// </summary>
    public const string Street = "ground.street";
    public const string Underground = "ground.under";
    public const string Lamp = "ground.lamp";
    public const string Truck = "ground.truck";
    public const string Barrel = "ground.barrel";

    public static IEnumerable<SpriteRecipe> Sprites()
    {
        yield return new SpriteRecipe(Street, 20f, 1.6f, PaintStreet, 40f);
        // Large pictures use fewer pixels per unit: 20 × 12 units at 24 give 480 × 288 pixels,
        // where the default of 80 would give 1600 × 960.
        yield return new SpriteRecipe(Underground, 20f, 12f, PaintUnderground, 24f);
        yield return new SpriteRecipe(Lamp, 0.9f, 3.2f, PaintLamp);
        yield return new SpriteRecipe(Truck, 3.8f, 1.8f, PaintTruck);
        yield return new SpriteRecipe(Barrel, 0.55f, 0.75f, PaintBarrel);
    }

    private static void PaintStreet(Ink ink)
    {
        ink.Fill(0f, 0f, 20f, 0.42f, C.Kerb);
        for (var x = 0.2f; x < 20f; x += 0.9f)
            ink.Fill(x, 0.04f, 0.05f, 0.34f, C.Kerb.Darken(0.12f));
        ink.Fill(0f, 0.42f, 20f, 0.1f, C.Kerb.Darken(0.25f));
        ink.Fill(0f, 0.52f, 20f, 1.08f, C.Asphalt);
        // Dashes start at 0.3, 1.9 and so on up to 19.5; the last would end at 20.3, past the
        // street's 20 units.
        for (var x = 0.3f; x < 20f; x += 1.6f)
            ink.Fill(x, 1.0f, 0.8f, 0.1f, C.Hazard.WithAlpha(0.9f));
        ink.Fill(0f, 1.5f, 20f, 0.1f, C.Asphalt.Darken(0.3f));
    }

    private static void PaintUnderground(Ink ink)
    {
        ink.Gradient(0f, 0f, 20f, 12f, C.Soil, C.SoilDark);
        ink.Fill(0f, 3.2f, 20f, 0.25f, C.SoilDark.WithAlpha(0.5f));
        ink.Fill(0f, 6.8f, 20f, 0.25f, C.SoilDark.Darken(0.2f).WithAlpha(0.5f));
        // Fixed multipliers wrapped by the remainder scatter the rocks the same way on each paint.
        // Rock 6 has x = 22.26 % 20 = 2.26, and y stays from 0.6 to under 11.4, so even the
        // largest radius, 0.3, fits within the 12 units of height.
        for (var i = 0; i < 26; i++)
        {
            var x = (i * 3.71f) % 20f;
            var y = 0.6f + (i * 2.37f) % 10.8f;
            var r = 0.12f + (i % 4) * 0.06f;
            ink.Disc(x, y, r, C.Rock.WithAlpha(0.8f));
            ink.Disc(x - r * 0.3f, y - r * 0.3f, r * 0.4f, C.Rock.Lighten(0.25f).WithAlpha(0.8f));
        }

        // The oil pocket the company sits on, and the drill pipe that reaches it.
        ink.Disc(10f, 8.8f, 2.3f, C.Oil);
        ink.Disc(8.2f, 9.3f, 1.6f, C.Oil);
        ink.Disc(11.9f, 9.4f, 1.7f, C.Oil);
        ink.Fill(7.0f, 9.2f, 6.2f, 1.6f, C.Oil, 0.8f);
        ink.Disc(9.2f, 8.0f, 0.5f, C.OilShine);
        ink.Disc(11.2f, 8.5f, 0.25f, C.OilShine);
        // Painted after the oil so that the pipe shows inside it: the pocket's top is at 8.8 - 2.3
        // = 6.5 and the pipe ends at 7.4.
        ink.Fill(9.8f, 0f, 0.4f, 7.4f, C.MetalDark);
        ink.Fill(9.9f, 0f, 0.12f, 7.4f, C.Metal);
        // Five collars, at 0.8 to 6.0; a sixth at 7.3 would fail the limit.
        for (var y = 0.8f; y < 7.2f; y += 1.3f)
            ink.Fill(9.7f, y, 0.6f, 0.16f, C.SteelDark);
    }

    private static void PaintLamp(Ink ink)
    {
        ink.Box(0.32f, 3.0f, 0.26f, 0.2f, C.SteelDark, 0.03f);
        ink.Rod(0.45f, 3.0f, 0.45f, 0.5f, 0.1f, C.SteelDark);
        ink.Rod(0.45f, 0.5f, 0.75f, 0.35f, 0.07f, C.SteelDark);
        ink.Shape(C.SteelDark, 0.55f, 0.3f, 0.88f, 0.3f, 0.8f, 0.48f, 0.6f, 0.48f);
        ink.Disc(0.72f, 0.55f, 0.12f, C.WindowLight);
    }

    private static void PaintTruck(Ink ink)
    {
        ink.Box(0.1f, 0.35f, 2.5f, 1.0f, C.Paper, 0.45f);
        ink.Fill(0.2f, 0.78f, 2.3f, 0.16f, C.Red);
        ink.Box(2.6f, 0.55f, 1.1f, 0.85f, C.Red, 0.12f);
        ink.Window(2.95f, 0.68f, 0.55f, 0.3f, C.RedShade);
        ink.Box(0.1f, 1.3f, 3.6f, 0.16f, C.SteelDark, 0.04f);
        foreach (var x in new[] { 0.65f, 1.3f, 3.1f })
        {
            ink.Ball(x, 1.48f, 0.26f, C.Tyre, shine: false);
            ink.Disc(x, 1.48f, 0.1f, C.Metal);
        }

        ink.TextCentered("CRUDE", 1.35f, 0.44f, 0.3f, C.Red);
    }

    private static void PaintBarrel(Ink ink)
    {
        ink.Box(0.05f, 0.05f, 0.45f, 0.65f, C.Blue, 0.06f);
        ink.Fill(0.05f, 0.22f, 0.45f, 0.05f, C.Ink);
        ink.Fill(0.05f, 0.48f, 0.45f, 0.05f, C.Ink);
        ink.Disc(0.27f, 0.38f, 0.08f, C.Paper);
    }
}
