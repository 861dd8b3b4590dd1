using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Monetisation.LayoutEditor;

namespace CrudeTower.Game.Core.Migration;

/// <summary>
/// Whether a save holds any key of the earlier layout. Only such a save is converted: the
/// conversion writes every old value it reads, absent ones as 0, so running it over a save of this
/// version (one made before the migration marked itself done) would wipe its perks and missions.
/// </summary>
public static class OldSaveLayout
{
    private static readonly StoredKey[] Singles =
    {
        StoredKeys.OldLevelMoney, StoredKeys.OldMale, StoredKeys.OldFemale, StoredKeys.OldNoAds,
        StoredKeys.OldTapBoost, StoredKeys.OldSecondBoost, StoredKeys.OldHourlyRateBoost, StoredKeys.OldCapacityBoost,
    };

    /// <summary>True when <paramref name="save"/> holds an old key; <paramref name="decorRows"/> bounds the old decor keys looked for.</summary>
    public static bool IsFound(SavedPlayerData save, int decorRows)
    {
        if (Singles.Any(save.HasKey))
            return true;
        if (AnyOf(save, 1, DornConverter.OldMissionCount, StoredKeys.OldMissionDone, StoredKeys.OldMissionTask1, StoredKeys.OldMissionTask2,
                StoredKeys.OldMissionTask3, StoredKeys.OldMissionProgress1, StoredKeys.OldMissionProgress2, StoredKeys.OldMissionProgress3))
            return true;
        if (AnyOf(save, 0, DornConverter.OldListRows - 1, StoredKeys.OldTerritoryLevel, StoredKeys.OldStaffLevel, StoredKeys.OldOperationLevel))
            return true;
        return AnyOf(save, 1, DornConverter.OldRaidRanges, StoredKeys.OldRaidRange)
               || AnyOf(save, 0, decorRows - 1, StoredKeys.OldDecorBought)
               || AnyOf(save, 0, Prestige.PrestigePerks.All.Count - 1, StoredKeys.OldPerkLevel)
               || AnyOf(save, 1, EditLayoutHandler.OldFormatMovableCount, StoredKeys.OldMovableScale);
    }

    private static bool AnyOf(SavedPlayerData save, int first, int last, params StoredKeyFamily[] families)
    {
        foreach (var family in families)
        {
            for (var i = first; i <= last; i++)
            {
                if (save.HasKey(family[i]))
                    return true;
            }
        }

        return false;
    }
}
