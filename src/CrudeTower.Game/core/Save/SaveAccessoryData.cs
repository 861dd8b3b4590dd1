namespace CrudeTower.Game.Core.Save;

/// <summary>Saved state of one decor object: unlocked (1) and its reveal flag.</summary>
public sealed class SaveAccessoryData
{
    public int unlocked;
    public int animation;

    public int Unlocked { get => unlocked; set => unlocked = value; }

    public int Animation { get => animation; set => animation = value; }
}
