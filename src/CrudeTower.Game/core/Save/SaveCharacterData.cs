namespace CrudeTower.Game.Core.Save;

/// <summary>Saved progress of one staff row: its level (0 = not hired) and whether its hire reveal was shown.</summary>
public sealed class SaveCharacterData
{
    public int level;
    public int animation;

    public int Level { get => level; set => level = value; }

    public int Animation { get => animation; set => animation = value; }
}
