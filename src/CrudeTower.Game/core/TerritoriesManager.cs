using CrudeTower.Engine.Core;

namespace CrudeTower.Game.Core;

/// <summary>The saved territory list's owner. For now it only aligns the list with the territory table.</summary>
public sealed class TerritoriesManager : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>Start-up, before the panels: pads the saved territory list to the territory table.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        SavedListAlignment.Align(SavedPlayerData.SavedTerritoriesDatas, manager.dataHandler.territoriesDatas.Count);
    }
}
