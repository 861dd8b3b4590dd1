namespace CrudeTower.Game.World.Decor;

/// <summary>A row of the decor table (Content/Tables/decor.json); row i belongs to player level i + 2.</summary>
public sealed class AccessoryElementData
{
    /// <summary>Matched with a floor slot's name.</summary>
    public string accessoryName { get; set; } = "NO NAME";

    /// <summary>The named sprite of the catalogue's picture (the object on the floor draws the same).</summary>
    public string accessorySprite { get; set; } = "";

    /// <summary>The layout editor's number of the slot object that shows this row; taken from the slot when the floors start.</summary>
    public int movableIndex { get; set; } = -1;
}
