namespace CrudeTower.Game.Core.Prestige;

/// <summary>The upgrade list a perk changes.</summary>
public enum PerkList
{
    Staff,
    Territories,
    Operations,
}
