using CrudeTower.Game.Cloud.Document;
using CrudeTower.Game.Cloud.Snapshot;

namespace CrudeTower.Game.Cloud.Sync;

/// <summary>The save between the device and the snapshot, handed to the document and snapshot types.</summary>
public sealed partial class ZembrikCloudStorage
{
    /// <summary>A new snapshot of the device (the ledger saved first) in <see cref="playerCloudData"/>.</summary>
    public void GetPlayerCloudData()
    {
        if (gameManager != null)
            playerCloudData = CloudSnapshot.Read(gameManager);
    }

    /// <summary>Writes a snapshot into the store; nothing for a missing one.</summary>
    public void SetPlayerCloudData(PlayerCloudData? data)
    {
        if (data != null && gameManager != null)
            CloudSnapshot.Apply(gameManager, data);
    }

    /// <summary>The chooser's take-the-cloud-copy: the transfer indicator, then the fetched copy written into the store.</summary>
    public void SetServerDataToGameData()
    {
        loadingProgressObject?.SetActive(true);
        SetPlayerCloudData(playerCloudData);
    }

    public static string ConvertToJsonString(object data, bool addQuoteEscapes) => CloudDocument.Write(data, addQuoteEscapes);
}
