using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.World;

/// <summary>The decor objects' saved state. For now it only aligns the saved decor list with the decor table.</summary>
public sealed class AccessoryManager : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>Start-up, after the save is loaded: pads the saved decor list to the decor table.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        SavedListAlignment.Align(SavedPlayerData.SavedAccessoryDatas, manager.dataHandler.accessoryElementDatas.Count);
    }
}
