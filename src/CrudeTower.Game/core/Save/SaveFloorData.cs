namespace CrudeTower.Game.Core.Save;

/// <summary>Saved state of one floor: unlocked (1) or not.</summary>
public sealed class SaveFloorData
{
    public int unlocked;

    public int Unlocked { get => unlocked; set => unlocked = value; }
}
