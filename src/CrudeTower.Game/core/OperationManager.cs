using CrudeTower.Engine.Core;

namespace CrudeTower.Game.Core;

/// <summary>The saved operation list's owner. For now it only aligns the list with the operation table.</summary>
public sealed class OperationManager : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>Start-up, before the panels: pads the saved operation list to the operation table.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        SavedListAlignment.Align(SavedPlayerData.SavedOperationDatas, manager.dataHandler.operationDatas.Count);
    }
}
