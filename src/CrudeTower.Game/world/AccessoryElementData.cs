namespace CrudeTower.Game.World;

/// <summary>A row of the decor table; row i belongs to player level i + 2. The decor objects come with the building view.</summary>
public sealed class AccessoryElementData
{
    /// <summary>Matched with a floor slot's name.</summary>
    public string accessoryName { get; set; } = "NO NAME";

    public string accessorySprite { get; set; } = "";

    public int movableIndex { get; set; } = -1;
}
