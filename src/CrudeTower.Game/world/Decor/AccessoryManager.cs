using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Tables;

namespace CrudeTower.Game.World.Decor;

/// <summary>The decor objects' saved state: keeps the saved decor list aligned with the decor table and locks it again at a prestige reset.</summary>
public sealed class AccessoryManager : Component
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    public GameManager? gameManager { get; private set; }

    /// <summary>
    /// Start-up, after the save is loaded and before the floors: appends a record for each decor
    /// row the saved list does not reach, unlocked and revealed when its level (row + 2) is at most
    /// <see cref="SavedPlayerData.LevelAfterCustomize"/>, locked otherwise.
    /// </summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        var rows = Host.Services.Get<DataHandler>().accessoryElementDatas.Count;
        var saved = SavedPlayerData.SavedAccessoryDatas;
        var level = SavedPlayerData.LevelAfterCustomize;
        for (var i = 0; i < rows; i++)
        {
            if (i != saved.Count)
                continue;
            var earned = i + 2 <= level ? 1 : 0;
            saved.Add(new SaveAccessoryData { unlocked = earned, animation = earned });
        }

        SavedPlayerData.SavedAccessoryDatas = saved;
    }

    /// <summary>The prestige reset: every decor record locked and not revealed.</summary>
    public void ResetAccessory()
    {
        foreach (var record in SavedPlayerData.SavedAccessoryDatas)
        {
            record.unlocked = 0;
            record.animation = 0;
        }
    }
}
