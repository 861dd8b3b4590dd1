namespace CrudeTower.Game.Core.Staff;

/// <summary>One level of one staff member: what it costs and the money per tap it gives, both amount literals ("1.5K").</summary>
public sealed class CharacterLevelData
{
    public string levelPrice { get; set; } = "1";

    public string levelBenefit { get; set; } = "100";
}
