using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Tables;

namespace CrudeTower.Game.Core.Territories;

/// <summary>Owner of the saved territory list: keeps it aligned with the territory table.</summary>
public sealed class TerritoriesManager : Component
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    public GameManager? gameManager { get; private set; }

    /// <summary>Start-up, before the panels: pads the saved territory list with level-0 records up to the territory table's rows.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        SavedListAlignment.Align(SavedPlayerData.SavedTerritoriesDatas, Host.Services.Get<DataHandler>().territoriesDatas.Count);
    }
}
