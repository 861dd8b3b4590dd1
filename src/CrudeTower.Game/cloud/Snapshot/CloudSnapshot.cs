using CrudeTower.Game.Cloud.Document;
using CrudeTower.Game.Core;

namespace CrudeTower.Game.Cloud.Snapshot;

/// <summary>
/// Moves the save between the device and a <see cref="PlayerCloudData"/>: read before an upload,
/// applied when the player takes the cloud copy (the game reloads afterwards).
/// For now only the chooser's values are read, and applying writes nothing.
/// </summary>
public static class CloudSnapshot
{
    /// <summary>A new snapshot of the device; the money ledger is saved first so it carries the current balance.</summary>
    public static PlayerCloudData Read(GameManager manager)
    {
        manager.currencyHandler.SaveData();
        return new PlayerCloudData
        {
            level = manager.SavedPlayerData.Level,
        };
    }

    /// <summary>Writes the snapshot into the store, all of it in one commit.</summary>
    public static void Apply(GameManager manager, PlayerCloudData data)
    {
    }
}
