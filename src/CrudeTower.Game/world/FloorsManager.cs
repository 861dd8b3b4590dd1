using CrudeTower.Engine.Core;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.World;

/// <summary>
/// The building of floors. For now only the saved floor list is kept aligned with the floor table;
/// the floors themselves come with the building view.
/// </summary>
public sealed class FloorsManager : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>Start-up: pads the saved floor list to the floor table (before the old-save migration).</summary>
    public void UpdateFloorData(GameManager manager)
    {
        gameManager = manager;
        SavedListAlignment.Align(SavedPlayerData.SavedFloorDatas, manager.dataHandler.floorDatas.Count);
    }

    /// <summary>Start-up, after the money ledger and before the panels.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        NotYetBuilt.Call(this);
    }
}
