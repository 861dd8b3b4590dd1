/*
 * Binds each perk's saved level to the steps that price it and to the saved percentage it drives,
 * as fixed data that PrestigePerk's Price and Percent index by level.
 */
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Core.Prestige;

/// <summary>The seven perks, in perk-number order, and their two step tables.</summary>
public static class PrestigePerks
{
    /// <summary>
    /// Needs PrestigePerk.MaxLevel entries, since Percent reads Steps[3] at level 4.
    /// </summary>
    public static readonly IReadOnlyList<int> setOne = new[] { 5, 10, 15, 20 };
    /// <summary>
    /// At level 1 the next step costs 15 keys, and level 2 then puts 15% in force, replacing the
    /// 5%.
    /// </summary>
    public static readonly IReadOnlyList<int> setTwo = new[] { 5, 15, 20, 25 };

    /// <summary>
    /// An entry's position matches the number in its level key; the last two numbers are Tab and
    /// SmokeAnchor.
    /// </summary>
    public static readonly IReadOnlyList<PrestigePerk> All = new PrestigePerk[]
    {
        new(StoredKeys.PrestigeStoreItem0Level, setOne, StoredKeys.ResetPerClick, PerkList.Staff, 2, 2),
        new(StoredKeys.PrestigeStoreItem1Level, setOne, StoredKeys.ResetOperationStorage, PerkList.Operations, 3, 4),
        new(StoredKeys.PrestigeStoreItem2Level, setOne, StoredKeys.ResetOperationHour, PerkList.Operations, 3, 3),
        new(StoredKeys.PrestigeStoreItem3Level, setTwo, StoredKeys.ResetPerSecond, PerkList.Territories, 1, 2),
        new(StoredKeys.PrestigeStoreItem4Level, setTwo, StoredKeys.ResetHirePercent, PerkList.Territories, 1, 1),
        new(StoredKeys.PrestigeStoreItem5Level, setTwo, StoredKeys.ResetExpandPercent, PerkList.Staff, 2, 1),
        new(StoredKeys.PrestigeStoreItem6Level, setTwo, StoredKeys.ResetOperationPercent, PerkList.Operations, 3, 1),
    };
}
