namespace CrudeTower.Game.Cloud.Sync;

/// <summary>What a transfer between the device and the cloud copy does.</summary>
public enum CloudTransfer
{
    Fetch,
    Upload,
    Delete,
}
