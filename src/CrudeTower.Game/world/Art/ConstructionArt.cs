/*
 * Paints the two sprites of an unfinished floor. The scaffold takes its size from BuildingLayout
 * and derives its frame from the floor width, while the hoarding and the crane use fixed
 * positions. Both painters draw from back to front, with y growing downwards, so reordering calls
 * changes what covers what.
 */
using CrudeTower.Game.UI.Theme;
using CrudeTower.Game.World.Building;
using C = CrudeTower.Game.UI.Theme.Palette;

namespace CrudeTower.Game.World.Art;

/// <summary>The next floor while it is still being built: scaffolding, a hoarding and a crane over it.</summary>
internal static class ConstructionArt
{
    public const string Scaffold = "build.scaffold";
    public const string Crane = "build.crane";

    public static IEnumerable<SpriteRecipe> Sprites()
    {
        yield return new SpriteRecipe(Scaffold, BuildingLayout.FloorWidth, BuildingLayout.FloorHeight, PaintScaffold, 50f);
        yield return new SpriteRecipe(Crane, 5.6f, 4.4f, PaintCrane, 50f);
    }

    private static void PaintScaffold(Ink ink)
    {
        // Being a const, this compiles only while FloorWidth is itself a constant.
        const float w = BuildingLayout.FloorWidth;
        ink.Fill(0f, 4.3f, w, 0.2f, C.Concrete);
        ink.Fill(0f, 4.44f, w, 0.06f, C.ConcreteDark);
        // Bare columns of the floor to come.
        ink.Fill(0.1f, 0.6f, 0.35f, 3.7f, C.ConcreteDark);
        ink.Fill(w - 0.45f, 0.6f, 0.35f, 3.7f, C.ConcreteDark);
        // The three columns differ in height, but each ends at 4.3, the top of the slab.
        ink.Fill(w / 2f - 0.17f, 1.4f, 0.34f, 2.9f, C.ConcreteDark);

        var pole = C.ScaffoldPole;
        for (var x = 0.3f; x <= w; x += 1.3f)
            ink.Rod(x, 0.3f, x, 4.3f, 0.08f, pole);
        // Four levels: 0.5, 1.75, 3.0 and 4.25. The planks lie just under each rail.
        for (var y = 0.5f; y < 4.3f; y += 1.25f)
        {
            ink.Rod(0.1f, y, w - 0.1f, y, 0.08f, pole);
            ink.Fill(0.1f, y + 0.05f, w - 0.2f, 0.1f, C.TimberLight);
        }

        // Braces every second bay; testing x + 1.3 keeps the upper end inside the floor width.
        for (var x = 0.3f; x + 1.3f <= w; x += 2.6f)
            ink.Rod(x, 4.25f, x + 1.3f, 0.55f, 0.05f, pole);

        // The hoarding: hazard stripes round a hard hat.
        ink.Box(3.4f, 2.45f, 3.6f, 1.6f, C.Paper, 0.05f);
        // Six stripes along each edge; the last starts at 6.45 and its slant ends at 7.0, the
        // board's right edge.
        for (var x = 3.45f; x < 6.9f; x += 0.6f)
        {
            ink.Poly(C.Hazard, x, 4.05f, x + 0.3f, 4.05f, x + 0.55f, 3.75f, x + 0.25f, 3.75f);
            ink.Poly(C.Hazard, x, 2.75f, x + 0.3f, 2.75f, x + 0.55f, 2.45f, x + 0.25f, 2.45f);
        }

        ink.Shape(C.Hazard, 4.55f, 3.5f, 5.85f, 3.5f, 5.6f, 2.95f, 4.8f, 2.95f);
        ink.Box(4.4f, 3.45f, 1.6f, 0.14f, C.Hazard.Darken(0.15f), 0.05f);
        ink.Fill(5.12f, 2.95f, 0.16f, 0.5f, C.Hazard.Darken(0.12f));
        ink.Ball(3.7f, 2.35f, 0.12f, C.Orange);
        ink.Ball(6.7f, 2.35f, 0.12f, C.Orange);
    }

    private static void PaintCrane(Ink ink)
    {
        var yellow = C.Hazard;
        ink.Rod(1.0f, 4.3f, 1.0f, 0.6f, 0.18f, yellow);
        for (var y = 4.0f; y > 0.8f; y -= 0.45f)
            ink.Stroke(0.92f, y, 1.08f, y - 0.22f, 0.04f, yellow.Darken(0.3f));
        ink.Rod(0.2f, 0.6f, 5.4f, 0.6f, 0.14f, yellow);
        ink.Box(0.3f, 0.65f, 0.55f, 0.35f, C.SteelDark, 0.04f);
        ink.Box(0.85f, 0.7f, 0.45f, 0.4f, C.Paper, 0.05f);
        ink.Window(0.93f, 0.78f, 0.28f, 0.22f, C.SteelDark);
        ink.Rod(1.0f, 0.1f, 0.3f, 0.6f, 0.04f, C.MetalDark);
        ink.Rod(1.0f, 0.1f, 5.2f, 0.6f, 0.04f, C.MetalDark);
        // Cable, hook and load share the centre x = 4.5 and have to be moved together.
        ink.Rod(4.5f, 0.65f, 4.5f, 2.4f, 0.025f, C.Ink);
        ink.Shape(C.MetalDark, 4.38f, 2.4f, 4.62f, 2.4f, 4.55f, 2.6f, 4.45f, 2.6f);
        ink.Box(4.05f, 2.65f, 0.9f, 0.35f, C.Red, 0.03f);
        ink.Ball(5.4f, 0.6f, 0.07f, C.Red, shine: false);
    }
}
