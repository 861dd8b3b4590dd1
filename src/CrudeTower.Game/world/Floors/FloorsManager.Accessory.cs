using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.World.Floors;

public sealed partial class FloorsManager
{
    /// <summary>
    /// Unlocks decor row <paramref name="levelNumber"/> − 1 with its reveal pending; every row before
    /// it is unlocked and revealed at once (a skipped claim shows without a puff). Past the table
    /// the last row is unlocked, once. Then every floor shows its decor and the list is saved.
    /// The level-up reward panel passes the player level − 1; the single-decor claim and the
    /// catalogue's video offer pass the decor row + 1.
    /// </summary>
    public void UpdateAccessory(int levelNumber)
    {
        var saved = SavedPlayerData.SavedAccessoryDatas;
        var rows = Math.Min(gameManager!.dataHandler.accessoryElementDatas.Count, saved.Count);
        var i = levelNumber - 1;
        if (i < 0 || rows == 0)
            return;
        if (i >= rows)
        {
            if (saved[rows - 1].unlocked == 1)
                return;
            i = rows - 1;
        }

        if (saved[i].unlocked == 1)
            return;
        for (var r = 0; r < i; r++)
        {
            saved[r].unlocked = 1;
            saved[r].animation = 1;
        }

        saved[i].unlocked = 1;
        foreach (var floor in floors)
            floor.UpdateAccessory(true);
        SavedPlayerData.SaveAccessoryData();
    }

    /// <summary>
    /// When the level-up reward panel, the single-decor claim or the rate prompt closes: each built
    /// floor's pending decor object shows in a puff of smoke.
    /// </summary>
    public void UpdateAccessoryWithPoof()
    {
        for (var f = 0; f <= maxFloor && f < floors.Count; f++)
        {
            var floor = floors[f];
            if (floor.unlockAccessoryNumber < 0)
                continue;
            var slot = floor.customizeList[floor.unlockAccessoryNumber].myObject;
            var at = slot.Transform.Position;
            gameManager!.EnableSmokeObject(at.X, at.Y, 0f, 2f);
            slot.SetActive(true);
            if (floor.animationActive)
                floor.ActiveAnimations();
            floor.unlockAccessoryNumber = -1;
            Host.MarkWorldChanged();
        }
    }
}
