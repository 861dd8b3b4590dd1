/*
 * Places the scenery below and beside the building, with heights measured from the street line at
 * 0 and given for each sprite's foot.
 */
using System.Numerics;
using CrudeTower.Engine.Core;
using CrudeTower.Game.World.Art;

namespace CrudeTower.Game.World.Building;

/// <summary>The street at the building's foot, the oil field under it, and the street's lamps and tanker.</summary>
internal static class GroundBuilder
{
    public static void Build(Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        BuildingBuilder.Sprite(ground, "Street", GroundArt.Street, new Vector2(0f, -1.6f), BuildingOrder.Street);
        BuildingBuilder.Sprite(ground, "OilField", GroundArt.Underground, new Vector2(0f, -13.5f), BuildingOrder.Underground);
        // The lamps stand at 5.75 on either side, clear of the building's half width of 5.2, and
        // the right one is mirrored.
        BuildingBuilder.Sprite(ground, "LampLeft", GroundArt.Lamp, new Vector2(-5.75f, -0.05f), BuildingOrder.Roof);
        var right = BuildingBuilder.Sprite(ground, "LampRight", GroundArt.Lamp, new Vector2(5.75f, -0.05f), BuildingOrder.Roof);
        right.FlipX = true;
        // One above the lamps, so the tanker passes in front of the left lamp close by.
        BuildingBuilder.Sprite(ground, "Tanker", GroundArt.Truck, new Vector2(-6.2f, -1.45f), BuildingOrder.Roof + 1);
        BuildingBuilder.Sprite(ground, "Barrel", GroundArt.Barrel, new Vector2(5.45f, -0.05f), BuildingOrder.Roof);
    }
}
