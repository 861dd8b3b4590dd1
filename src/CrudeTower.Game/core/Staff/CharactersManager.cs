using CrudeTower.Engine.Core;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Tables;

namespace CrudeTower.Game.Core.Staff;

/// <summary>Owner of the saved staff list: keeps it aligned with the staff table and resets it at a prestige.</summary>
public sealed class CharactersManager : Component
{
    private SavedPlayerData SavedPlayerData => SavedPlayerData.Of(Host);

    public GameManager? gameManager { get; private set; }

    /// <summary>Start-up, before the panels: pads the saved staff list with unhired records up to the staff table's rows (a longer list stays as it is).</summary>
    public void OnInitialise(GameManager manager)
    {
        gameManager = manager;
        SavedListAlignment.Align(SavedPlayerData.SavedCharacterDatas, Host.Services.Get<DataHandler>().characterDatas.Count);
    }

    /// <summary>Prestige reset: every member back to level 0 (reveal flags kept), then the first member at level 1 with its reveal seen; saved.</summary>
    public void ResetCharacter()
    {
        var staff = SavedPlayerData.SavedCharacterDatas;
        foreach (var member in staff)
            member.level = 0;
        if (staff.Count > 0)
        {
            staff[0].level = 1;
            staff[0].animation = 1;
        }

        SavedPlayerData.SaveCharacaterData();
    }
}
