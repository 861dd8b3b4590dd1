/*
 * Fixes which world sprites cover which: a higher number is drawn over a lower one, and builders
 * add 1 to place a part just over its neighbour.
 */
namespace CrudeTower.Game.World.Building;

/// <summary>Sorting orders of the world, back to front.</summary>
internal static class BuildingOrder
{
    public const int Sky = -100;
    public const int Sun = -99;
    public const int Clouds = -98;
    public const int Mesas = -96;
    public const int Hills = -94;
    public const int Pumps = -93;
    public const int Near = -92;
    public const int Tanks = -91;
    public const int Underground = -62;
    public const int Street = -60;
    public const int StreetProps = -58;
    public const int Shell = -30;
    public const int BackWall = -26;
    public const int Furniture = -20;
    public const int Decor = -16;
    public const int Staff = -14;
    public const int Front = -12;
    public const int Roof = -8;
    /// <summary>
    /// Shares the shell's number; the scaffolding stands above the highest unlocked floor, where
    /// the shell starts hidden.
    /// </summary>
    public const int Construction = -30;
    public const int Effects = 40;
}
