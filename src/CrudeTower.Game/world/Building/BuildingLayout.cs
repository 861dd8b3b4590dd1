using System.Numerics;

namespace CrudeTower.Game.World.Building;

/// <summary>
/// Where the building stands in the world (units, y up): floor i spans heights 4.5 i to 4.5 (i + 1)
/// over x from −5.2 to 5.2, with the street below height 0. Inside a floor, heights are taken from
/// the floor's centre: things stand on <see cref="StandY"/>, the ceiling is at <see cref="CeilingY"/>.
/// </summary>
public static class BuildingLayout
{
    public const float FloorHeight = 4.5f;
    public const float FloorWidth = 10.4f;
    public const int FloorCount = 11;

    public const float StandY = -1.95f;
    public const float CeilingY = 1.97f;

    /// <summary>Half the width inside the facade's pillars.</summary>
    public const float InnerHalfWidth = FloorWidth / 2f - 0.45f;

    /// <summary>The camera's lowest height and the spacing of the floors' focus heights.</summary>
    public const float MinCameraY = 3.5f;

    /// <summary>A camera height within this of a floor's focus snaps to it.</summary>
    public const float BandHalfHeight = 1.9f;

    /// <summary>The decor slots hang in a container of half scale, lowered so that the layout tutorial's spots fall on the floor.</summary>
    public const float DecorScale = 0.5f;
    public const float DecorOffsetY = -1.08f;

    public static float FloorCenterY(int floor) => floor * FloorHeight + FloorHeight / 2f;

    /// <summary>The camera height that frames floor <paramref name="floor"/>.</summary>
    public static float FocusY(int floor) => MinCameraY + floor * FloorHeight;

    /// <summary>A point of the floor (from its centre, world units) in the decor container's local units.</summary>
    public static Vector2 DecorLocal(float x, float y) => new(x / DecorScale, (y - DecorOffsetY) / DecorScale);
}
