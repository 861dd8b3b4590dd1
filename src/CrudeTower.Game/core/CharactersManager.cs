using CrudeTower.Engine.Core;

namespace CrudeTower.Game.Core;

/// <summary>The saved staff list's owner. For now it only aligns the list with the staff table.</summary>
public sealed class CharactersManager : Component
{
    public GameManager? gameManager { get; private set; }

    /// <summary>Start-up, before the panels: pads the saved staff list to the staff table.</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        SavedListAlignment.Align(SavedPlayerData.SavedCharacterDatas, manager.dataHandler.characterDatas.Count);
    }
}
