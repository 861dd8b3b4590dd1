namespace CrudeTower.Game.World.Art;

/// <summary>Names of the decor sprites that are not rows of the decor table: the layout tutorial's practice rack and its target.</summary>
internal static class DecorArt
{
    public const string Rack = "decor.rack";
    public const string RackTarget = "decor.racktarget";
}
