using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Core.Migration;

public sealed partial class DornConverter
{
    /// <summary>
    /// Territory, staff and operation levels from their old texts, for the rows the saved lists have.
    /// A hired member builds the floors up to their own, as a hire does, so the building shows them.
    /// </summary>
    private void ConvertLists()
    {
        var save = Save;
        for (var n = 0; n < OldListRows; n++)
        {
            if (n < save.SavedTerritoriesDatas.Count && TryOldLevel(save.GetText(StoredKeys.OldTerritoryLevel[n]), out var territory))
            {
                currentGameLevel = territory;
                save.SavedTerritoriesDatas[n].level = territory;
                save.SavedTerritoriesDatas[n].animation = 1;
            }
        }

        for (var n = 0; n < OldListRows; n++)
        {
            if (n < save.SavedCharacterDatas.Count && TryOldLevel(save.GetText(StoredKeys.OldStaffLevel[n]), out var staff))
            {
                characterLevel = staff;
                save.SavedCharacterDatas[n].level = staff;
                save.SavedCharacterDatas[n].animation = 1;
                for (var floor = 0; floor <= n && floor < save.SavedFloorDatas.Count; floor++)
                    save.SavedFloorDatas[floor].unlocked = 1;
            }
        }

        for (var n = 0; n < OldListRows; n++)
        {
            if (n < save.SavedOperationDatas.Count && TryOldLevel(save.GetText(StoredKeys.OldOperationLevel[n]), out var operation))
            {
                operationLevel = operation;
                save.SavedOperationDatas[n].level = operation;
            }
        }
    }

    /// <summary>Decor bought in the old save is unlocked and counts as revealed.</summary>
    private void ConvertDecor()
    {
        var decor = Save.SavedAccessoryDatas;
        accessoryCount = decor.Count;
        for (var k = 0; k < accessoryCount; k++)
        {
            if (Save.GetInt(StoredKeys.OldDecorBought[k]) == 1)
                Unlock(decor[k]);
        }
    }

    private void WriteLists()
    {
        var save = Save;
        save.SaveCharacaterData();
        save.SaveTerritoriesData();
        save.SaveOperationData();
        save.SaveFloorData();
        save.SaveAccessoryData();
    }

    private static void Unlock(SaveAccessoryData decor)
    {
        decor.unlocked = 1;
        decor.animation = 1;
    }
}
