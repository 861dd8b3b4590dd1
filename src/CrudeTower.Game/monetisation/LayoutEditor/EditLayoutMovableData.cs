using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Monetisation.LayoutEditor;

/// <summary>
/// The saved placement of one movable decor object (number n from 1), kept under
/// "MovableDataFlip", "MovableDataLayerID", "MovableDataPositionX" and "MovableDataPositionY"
/// followed by n; the cloud copy carries one per object in object order. It counts only when its
/// flip is 1 or −1: the keys' defaults (−2, −1, −1, −1) mean nothing was saved.
/// </summary>
public sealed class EditLayoutMovableData
{
    public int FlipValue { get; set; } = -2;

    public int LayerValue { get; set; } = -1;

    public float PositionX { get; set; } = -1f;

    public float PositionY { get; set; } = -1f;

    /// <summary>A placement was saved (its flip is 1 or −1).</summary>
    public bool IsSaved => FlipValue is 1 or -1;

    /// <summary>A saved placement that can be applied: finite place, a layer of at least 1.</summary>
    public bool IsUsable => IsSaved && float.IsFinite(PositionX) && float.IsFinite(PositionY) && LayerValue >= 1;

    public static EditLayoutMovableData Read(SavedPlayerData save, int number) => new()
    {
        FlipValue = save.GetInt(StoredKeys.MovableDataFlip[number]),
        LayerValue = save.GetInt(StoredKeys.MovableDataLayerID[number]),
        PositionX = save.GetFloat(StoredKeys.MovableDataPositionX[number]),
        PositionY = save.GetFloat(StoredKeys.MovableDataPositionY[number]),
    };

    public void Write(SavedPlayerData save, int number)
    {
        save.SetInt(StoredKeys.MovableDataFlip[number], FlipValue);
        save.SetInt(StoredKeys.MovableDataLayerID[number], LayerValue);
        save.SetFloat(StoredKeys.MovableDataPositionX[number], PositionX);
        save.SetFloat(StoredKeys.MovableDataPositionY[number], PositionY);
    }
}
