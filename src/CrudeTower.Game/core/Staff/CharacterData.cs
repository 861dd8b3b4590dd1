namespace CrudeTower.Game.Core.Staff;

/// <summary>A row of the staff table: one member and the levels that can be bought for them. Rows are only ever appended.</summary>
public sealed class CharacterData
{
    /// <summary>Also the name of the member's row object.</summary>
    public string characterName { get; set; } = "CharacterName";

    /// <summary>The sprite of the member's portrait, drawn from <see cref="portraitStyle"/>.</summary>
    public string characterIcon { get; set; } = "";

    /// <summary>What the portrait shows besides the face (the tool of the trade).</summary>
    public string portraitStyle { get; set; } = "";

    /// <summary>Not read by the game.</summary>
    public string characterDesignation { get; set; } = "";

    /// <summary>Not read by the game.</summary>
    public int charcterLevel { get; set; }

    /// <summary>One entry per level; the count is the member's maximum level.</summary>
    public List<CharacterLevelData> levelData { get; } = new();
}
