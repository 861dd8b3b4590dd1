namespace CrudeTower.Game.World.Floors;

/// <summary>A row of the floor table (Content/Tables/floors.json); row i is the floor of index i.</summary>
public sealed class FloorData
{
    public string floorName { get; set; } = "";

    /// <summary>Display name; nothing reads it.</summary>
    public string floorGameName { get; set; } = "";

    /// <summary>The camera's upper limit while this floor is the highest unlocked.</summary>
    public float maxCameraMovement { get; set; } = 13f;
}
