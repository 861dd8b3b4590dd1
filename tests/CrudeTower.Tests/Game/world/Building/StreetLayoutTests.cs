using CrudeTower.Engine.Core;
using CrudeTower.Engine.World;
using CrudeTower.Game.World.Art;

namespace CrudeTower.Tests.Game.World.Building;

public class StreetLayoutTests
{
    // The hills scroll up and down behind the street, never sideways: a pump jack that shares a
    // column with a lamp post or the barrel shows through it at some camera height.
    [Fact]
    public void The_pump_jacks_stand_clear_of_the_lamp_posts_and_the_barrel()
    {
        using var game = WorldGame.Start();
        var sprites = game.Game.GameObject.Scene!.Roots.SelectMany(r => r.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)).ToList();
        var jacks = sprites.Where(s => s.Sprite is BackgroundArt.PumpFrame or BackgroundArt.PumpBeam).ToList();
        var street = sprites.Where(s => s.Sprite is GroundArt.Lamp or GroundArt.Barrel).ToList();
        Assert.Equal(4, jacks.Count);
        Assert.Equal(3, street.Count);

        foreach (var jack in jacks)
            foreach (var thing in street)
                Assert.False(OverlapX(jack.WorldBounds, thing.WorldBounds),
                    $"{jack.GameObject.Parent!.Parent!.Name}/{jack.Sprite} at {Span(jack.WorldBounds)} overlaps {thing.GameObject.Name} at {Span(thing.WorldBounds)}");
    }

    private static bool OverlapX(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width;

    private static string Span(Rect r) => $"{r.X:0.00}..{r.X + r.Width:0.00}";
}
