namespace CrudeTower.Game.Core.Save;

/// <summary>Saved progress of one territory row: its level (0 = not bought) and whether its unlock was shown.</summary>
public sealed class SaveTerritoriesData
{
    public int level;
    public int animation;

    public int Level { get => level; set => level = value; }

    public int Animation { get => animation; set => animation = value; }

    public void ResetTerritoriesData()
    {
        level = 0;
        animation = 0;
    }
}
