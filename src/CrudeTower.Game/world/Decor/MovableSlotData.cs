namespace CrudeTower.Game.World.Decor;

/// <summary>
/// A row of the movable-object table (Content/Tables/movables.json): one decor object the layout
/// editor can move, by its number (from 1), the slot it fills (a decor row's name or the layout
/// tutorial's practice rack), the floor it stands on and its default place and drawing layer.
/// </summary>
public sealed class MovableSlotData
{
    public int number { get; init; }

    public string slot { get; init; } = "";

    public int floor { get; init; }

    /// <summary>The default place of the object's foot, in world units from its floor's centre.</summary>
    public float x { get; init; }

    public float y { get; init; }

    /// <summary>The default drawing layer (the editor's layer number, not a sorting order).</summary>
    public int layer { get; init; }

    /// <summary>The picture of a slot that is no decor row (the practice rack); empty for decor rows.</summary>
    public string sprite { get; init; } = "";
}
