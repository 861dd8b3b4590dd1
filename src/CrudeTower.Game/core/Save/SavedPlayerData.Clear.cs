using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Game.Core.Save;

public sealed partial class SavedPlayerData
{
    /// <summary>True once <see cref="DeleteAll"/> ran: nothing is written any more until the game starts again.</summary>
    public bool IsCleared { get; private set; }

    /// <summary>
    /// Deletes every key of the store and commits at once. The save points that follow, up to and
    /// through the quit (the ledger's, the reminders'), write nothing, or the store would come
    /// back holding a part of the save it was cleared of.
    /// </summary>
    public void DeleteAll()
    {
        Store.DeleteAll();
        Store.Flush();
        IsCleared = true;
        Log.Warning(Category, "Every saved value was deleted; nothing more is saved until the game starts again");
    }
}
