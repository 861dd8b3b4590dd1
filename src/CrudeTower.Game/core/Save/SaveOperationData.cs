namespace CrudeTower.Game.Core.Save;

/// <summary>Saved level of one operation row.</summary>
public sealed class SaveOperationData
{
    public int level;

    public int Level { get => level; set => level = value; }
}
