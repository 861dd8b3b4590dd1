namespace CrudeTower.Game.World;

/// <summary>A row of the floor table. The floors themselves come with the building view.</summary>
public sealed class FloorData
{
    public string floorName { get; set; } = "";

    public string floorGameName { get; set; } = "";

    /// <summary>The camera's upper limit while this floor is the highest unlocked.</summary>
    public float maxCameraMovement { get; set; } = 13f;
}
