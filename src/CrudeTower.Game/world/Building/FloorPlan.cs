using CrudeTower.Game.World.Floors;

namespace CrudeTower.Game.World.Building;

/// <summary>
/// What stands on one floor, in world units from the floor's centre (x across, y the height of an
/// item's foot): its furniture, its staff, its animated fittings and its decor slots by decor name.
/// </summary>
internal sealed record FloorPlan(EFloorType Floor, IReadOnlyList<FloorPlan.Prop> Props, IReadOnlyList<FloorPlan.Worker> Workers,
    IReadOnlyList<FloorPlan.Fitting> Fittings, IReadOnlyList<FloorPlan.Slot> Slots)
{
    /// <summary>Fixed furniture; <paramref name="Fades"/> when it fades for the layout editor.</summary>
    public sealed record Prop(string Sprite, float X, float Y, int Order, bool Fades = true);

    /// <summary>A member of staff, animated while the building is busy.</summary>
    public sealed record Worker(string Id, float X, int Order = BuildingOrder.Staff);

    /// <summary>A fitting with frames of its own (screens, bubbling flasks), animated while the building is busy.</summary>
    public sealed record Fitting(string[] Frames, float X, float Y, int Order);

    /// <summary>A decor slot: the decor row's name, where its object stands, and for the layout tutorial's slots their own sprite.</summary>
    public sealed record Slot(string Name, float X, float Y, string? Sprite = null);
}
