using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Tables;

namespace CrudeTower.Game.Core.Operations;

/// <summary>Owner of the saved operation list: keeps it aligned with the operation table and resets it at a prestige.</summary>
public sealed class OperationManager : Component
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    public GameManager? gameManager { get; private set; }

    /// <summary>Start-up, before the panels: pads the saved operation list with level-0 records up to the operation table's rows.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        SavedListAlignment.Align(SavedPlayerData.SavedOperationDatas, Host.Services.Get<DataHandler>().operationDatas.Count);
    }

    /// <summary>Prestige reset: every operation back to level 0; the caller saves the list.</summary>
    public void ResetOperation()
    {
        foreach (var operation in SavedPlayerData.SavedOperationDatas)
            operation.level = 0;
    }
}
