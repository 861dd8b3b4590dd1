/*
 * Holds the fixed contents of the building as a table with one plan per floor, from the ground
 * floor to the roof, which is drawn as part of Floor10. For picks a plan by the floor's number,
 * and BuildingBuilder turns it into objects, taking heights from the floor's centre. Draw order
 * carries much of the layout: staff default to a place between Furniture and Front, so clerks
 * appear in front of their desks while the receptionist stands behind the counter.
 */
using CrudeTower.Game.World.Art;
using CrudeTower.Game.World.Floors;
using F = CrudeTower.Game.World.Art.FurnitureArt;
using O = CrudeTower.Game.World.Building.BuildingOrder;

namespace CrudeTower.Game.World.Building;

/// <summary>
/// The eleven floors as the scene lays them out. The decor objects are not here: they are the
/// movable objects of Content/Tables/movables.json, placed by the building's builder; the ground
/// floor's plan holds only the layout tutorial's target.
/// </summary>
internal static class FloorPlans
{
    /// <summary>
    /// The common foot height, −1.95 from the floor's centre; items that hang on a wall or stand on
    /// the roof give a height of their own.
    /// </summary>
    private const float S = BuildingLayout.StandY;

    /// <summary>
    /// The floor's number is used directly as the array index, so a value beyond the table throws
    /// an IndexOutOfRangeException instead of giving an empty plan.
    /// </summary>
    public static FloorPlan For(EFloorType floor) => All[(int)floor];

    /// <summary>
    /// Entries must stay in EFloorType order, because the lookup goes by position while the builder
    /// reads the type written in the entry; if they disagree, a floor is built twice and another is
    /// missing. Keep a worker's x in step with the furniture: on Floor1 each clerk is 1.05 left of
    /// a desk, as −3.25 is to −2.2. The helipad's foot is at 2.25, the upper edge of a 4.5 floor,
    /// with the helicopter 0.45 higher, and both have Fades off so they stay out of the fade list.
    /// </summary>
    private static readonly FloorPlan[] All =
    {
        new(EFloorType.GroundFloor,
            new FloorPlan.Prop[] { new(F.Sign, 0f, 0.55f, O.BackWall), new(F.Elevator, 2.0f, S, O.BackWall), new(F.Reception, -2.1f, S, O.Front) },
            new FloorPlan.Worker[] { new("receptionist", -2.35f), new("guard", 1.0f) },
            Array.Empty<FloorPlan.Fitting>(),
            new FloorPlan.Slot[] { new(Floor.TutorialHighlightSlotName, 0.95f, S - 0.1f, DecorArt.RackTarget) }),
        new(EFloorType.Floor1,
            new FloorPlan.Prop[] { new(F.Desk, -2.2f, S, O.Furniture), new(F.Desk, 0.9f, S, O.Furniture), new(F.Desk, 4.0f, S, O.Furniture) },
            new FloorPlan.Worker[] { new("clerk1", -3.25f), new("clerk2", -0.15f), new("clerk3", 2.95f) },
            Array.Empty<FloorPlan.Fitting>(),
            Array.Empty<FloorPlan.Slot>()),
        new(EFloorType.Floor2,
            new FloorPlan.Prop[] { new(F.Console, -1.9f, S, O.Furniture), new(F.Console, 2.3f, S, O.Furniture) },
            new FloorPlan.Worker[] { new("operator1", -2.95f), new("operator2", 1.25f) },
            new FloorPlan.Fitting[] { new(new[] { F.WallScreen(0), F.WallScreen(1) }, 0.1f, -0.55f, O.BackWall) },
            Array.Empty<FloorPlan.Slot>()),
        new(EFloorType.Floor3,
            new FloorPlan.Prop[] { new(F.Desk, 2.55f, S, O.Furniture) },
            new FloorPlan.Worker[] { new("scientist1", -3.5f), new("scientist2", 1.5f) },
            new FloorPlan.Fitting[] { new(new[] { F.LabBench(0), F.LabBench(1) }, -1.7f, S, O.Front) },
            Array.Empty<FloorPlan.Slot>()),
        new(EFloorType.Floor4,
            new FloorPlan.Prop[] { new(F.Drafting, -2.3f, S, O.Front), new(F.Drafting, 1.9f, S, O.Front) },
            new FloorPlan.Worker[] { new("engineer1", -3.45f), new("engineer2", 0.75f) },
            Array.Empty<FloorPlan.Fitting>(),
            Array.Empty<FloorPlan.Slot>()),
        new(EFloorType.Floor5,
            new FloorPlan.Prop[] { new(F.TradeDesk, 0.6f, S, O.Front) },
            new FloorPlan.Worker[] { new("trader1", -0.45f), new("trader2", 0.65f), new("trader3", 1.75f) },
            new FloorPlan.Fitting[] { new(new[] { F.MarketBoard(0), F.MarketBoard(1) }, 0.6f, 0.15f, O.BackWall) },
            Array.Empty<FloorPlan.Slot>()),
        new(EFloorType.Floor6,
            new FloorPlan.Prop[] { new(F.RouteMap, 0.1f, -0.05f, O.BackWall), new(F.Desk, -0.15f, S, O.Furniture) },
            new FloorPlan.Worker[] { new("dispatcher", -1.2f), new("loader", 1.35f) },
            Array.Empty<FloorPlan.Fitting>(),
            Array.Empty<FloorPlan.Slot>()),
        new(EFloorType.Floor7,
            new FloorPlan.Prop[] { new(F.Couch, 0.55f, S, O.Furniture) },
            new FloorPlan.Worker[] { new("chill1", -1.25f), new("chill2", 2.3f) },
            Array.Empty<FloorPlan.Fitting>(),
            Array.Empty<FloorPlan.Slot>()),
        new(EFloorType.Floor8,
            new FloorPlan.Prop[] { new(F.VaultDoor, 0f, S, O.BackWall), new(F.Desk, -1.9f, S, O.Furniture) },
            new FloorPlan.Worker[] { new("accountant", -2.95f), new("banker", 2.0f) },
            Array.Empty<FloorPlan.Fitting>(),
            Array.Empty<FloorPlan.Slot>()),
        new(EFloorType.Floor9,
            new FloorPlan.Prop[] { new(F.BoardTable, 1.3f, S, O.Front) },
            new FloorPlan.Worker[] { new("presenter", -2.45f), new("director1", 0.4f), new("director2", 2.2f) },
            new FloorPlan.Fitting[] { new(new[] { F.Presentation(0), F.Presentation(1) }, -0.9f, -0.25f, O.BackWall) },
            Array.Empty<FloorPlan.Slot>()),
        new(EFloorType.Floor10,
            new FloorPlan.Prop[] { new(F.CeoDesk, 0.9f, S, O.Front), new(F.Helipad, 0f, BuildingLayout.FloorHeight / 2f, O.Roof, Fades: false), new(F.Helicopter, 0.2f, BuildingLayout.FloorHeight / 2f + 0.45f, O.Roof, Fades: false) },
            new FloorPlan.Worker[] { new("ceo", 0.55f), new("assistant", -1.55f) },
            Array.Empty<FloorPlan.Fitting>(),
            Array.Empty<FloorPlan.Slot>()),
    };
}
