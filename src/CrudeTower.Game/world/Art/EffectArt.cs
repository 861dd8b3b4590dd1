/*
 * Supplies the recipes for the smoke puff, spark, coin and two bubbles, under names taken from
 * WorldSpriteNames. Each painter stacks a few flat shapes from back to front, with y growing
 * downwards. Both bubbles share one painter, and a lambda fixes which kind it draws.
 */
using CrudeTower.Engine.Core;
using CrudeTower.Game.UI.Theme;
using C = CrudeTower.Game.UI.Theme.Palette;

namespace CrudeTower.Game.World.Art;

/// <summary>The puffs and sparkles of reveals, the floating money text's coin and the speech bubbles.</summary>
internal static class EffectArt
{
    public static IEnumerable<SpriteRecipe> Sprites()
    {
        yield return new SpriteRecipe(WorldSpriteNames.Smoke, 1f, 1f, Smoke);
        yield return new SpriteRecipe(WorldSpriteNames.Spark, 0.6f, 0.6f, Spark);
        yield return new SpriteRecipe(WorldSpriteNames.Coin, 1f, 1f, Coin, 96f);
        yield return new SpriteRecipe(WorldSpriteNames.BubbleTalk, 4.2f, 2.4f, ink => Bubble(ink, thinking: false), 100f);
        yield return new SpriteRecipe(WorldSpriteNames.BubbleThink, 4.2f, 2.4f, ink => Bubble(ink, thinking: true), 100f);
    }

    private static void Smoke(Ink ink)
    {
        ink.Disc(0.5f, 0.55f, 0.45f, C.CloudShade);
        ink.Disc(0.45f, 0.5f, 0.4f, C.Cloud);
        ink.Disc(0.35f, 0.38f, 0.15f, Color.White);
    }

    private static void Spark(Ink ink)
    {
        // The eight points alternate between a tip on the sprite's edge and a notch 0.08 from the
        // centre on both axes, which makes a four-pointed star.
        ink.Poly(C.Gold, 0.3f, 0f, 0.38f, 0.22f, 0.6f, 0.3f, 0.38f, 0.38f, 0.3f, 0.6f, 0.22f, 0.38f, 0f, 0.3f, 0.22f, 0.22f);
        ink.Disc(0.3f, 0.3f, 0.1f, C.SunCore);
    }

    private static void Coin(Ink ink)
    {
        // The darker ball sits 0.05 lower than the face drawn over it, so a sliver shows below as
        // the coin's thickness.
        ink.Ball(0.5f, 0.52f, 0.42f, C.GoldShade, shine: false);
        ink.Disc(0.5f, 0.47f, 0.42f, C.Gold);
        ink.Ring(0.5f, 0.47f, 0.32f, 0.05f, C.GoldShade);
        ink.TextCentered("$", 0.5f, 0.2f, 0.5f, C.GoldShade.Darken(0.2f));
        ink.Disc(0.33f, 0.3f, 0.07f, C.SunPale);
    }

    private static void Bubble(Ink ink, bool thinking)
    {
        var fill = C.Paper;
        if (thinking)
        {
            foreach (var (x, y, r) in new[] { (0.9f, 0.75f, 0.55f), (1.8f, 0.6f, 0.6f), (2.8f, 0.7f, 0.55f), (3.4f, 1.1f, 0.45f), (2.6f, 1.35f, 0.5f), (1.5f, 1.35f, 0.5f), (0.7f, 1.2f, 0.4f) })
                ink.Ball(x, y, r, fill, shine: false);
            // Plugs the gaps between the overlapping balls, so the cloud has no holes.
            ink.Fill(0.7f, 0.7f, 2.8f, 0.8f, fill);
            ink.Ball(2.0f, 1.95f, 0.16f, fill, shine: false);
            ink.Ball(2.1f, 2.25f, 0.09f, fill, shine: false);
            return;
        }

        ink.Shape(fill, 1.8f, 1.6f, 2.4f, 1.6f, 2.05f, 2.3f);
        ink.Box(0.1f, 0.1f, 4.0f, 1.6f, fill, 0.5f, shaded: false);
        // Covers the box's bottom edge at y 1.7 where the tail passes it, so that tail and body
        // read as one shape.
        ink.Poly(fill, 1.82f, 1.55f, 2.38f, 1.55f, 2.1f, 1.75f);
    }
}
