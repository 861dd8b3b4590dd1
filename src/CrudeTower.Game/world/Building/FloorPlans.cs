using CrudeTower.Game.World.Art;
using F = CrudeTower.Game.World.Art.FurnitureArt;
using O = CrudeTower.Game.World.Building.BuildingOrder;

namespace CrudeTower.Game.World.Building;

/// <summary>
/// The eleven floors as the scene lays them out. Decor slots come in the order of their rows in
/// the decor table, each floor's matching slots first; the ground floor also holds the layout
/// tutorial's practice rack and its target.
/// </summary>
internal static class FloorPlans
{
    private const float S = BuildingLayout.StandY;

    public static FloorPlan For(EFloorType floor) => All[(int)floor];

    private static readonly FloorPlan[] All =
    {
        new(EFloorType.GroundFloor,
            new FloorPlan.Prop[] { new(F.Sign, 0f, 0.55f, O.BackWall), new(F.Elevator, 2.0f, S, O.BackWall), new(F.Reception, -2.1f, S, O.Front) },
            new FloorPlan.Worker[] { new("receptionist", -2.35f), new("guard", 1.0f) },
            Array.Empty<FloorPlan.Fitting>(),
            new FloorPlan.Slot[]
            {
                new("LOBBY PALM", -4.15f, S), new("WATER COOLER", 4.5f, S), new("WAITING SOFA", 3.35f, S),
                new(Floor.TutorialSlotName, 0f, S, DecorArt.Rack), new(Floor.TutorialHighlightSlotName, 0.95f, S - 0.1f, DecorArt.RackTarget),
            }),
        new(EFloorType.Floor1,
            new FloorPlan.Prop[] { new(F.Desk, -2.2f, S, O.Furniture), new(F.Desk, 0.9f, S, O.Furniture), new(F.Desk, 4.0f, S, O.Furniture) },
            new FloorPlan.Worker[] { new("clerk1", -3.25f), new("clerk2", -0.15f), new("clerk3", 2.95f) },
            Array.Empty<FloorPlan.Fitting>(),
            new FloorPlan.Slot[] { new("COFFEE MACHINE", -1.2f, S), new("FILING CABINET", 1.95f, S), new("WALL CLOCK", 0.4f, 0.75f), new("FICUS PLANT", -4.4f, S) }),
        new(EFloorType.Floor2,
            new FloorPlan.Prop[] { new(F.Console, -1.9f, S, O.Furniture), new(F.Console, 2.3f, S, O.Furniture) },
            new FloorPlan.Worker[] { new("operator1", -2.95f), new("operator2", 1.25f) },
            new FloorPlan.Fitting[] { new(new[] { F.WallScreen(0), F.WallScreen(1) }, 0.1f, -0.55f, O.BackWall) },
            new FloorPlan.Slot[] { new("WORLD MAP", -3.7f, 0.15f), new("SERVER RACK", 4.25f, S), new("ALARM LIGHT", 3.4f, 1.42f), new("DESK FAN", -0.45f, S) }),
        new(EFloorType.Floor3,
            new FloorPlan.Prop[] { new(F.Desk, 2.55f, S, O.Furniture) },
            new FloorPlan.Worker[] { new("scientist1", -3.5f), new("scientist2", 1.5f) },
            new FloorPlan.Fitting[] { new(new[] { F.LabBench(0), F.LabBench(1) }, -1.7f, S, O.Front) },
            new FloorPlan.Slot[] { new("ROCK SAMPLES", 3.6f, 0.35f), new("MICROSCOPE", 0.05f, S), new("CORE SAMPLES", 4.25f, S), new("CHEMISTRY SET", -3.9f, 0.55f) }),
        new(EFloorType.Floor4,
            new FloorPlan.Prop[] { new(F.Drafting, -2.3f, S, O.Front), new(F.Drafting, 1.9f, S, O.Front) },
            new FloorPlan.Worker[] { new("engineer1", -3.45f), new("engineer2", 0.75f) },
            Array.Empty<FloorPlan.Fitting>(),
            new FloorPlan.Slot[] { new("REFINERY MODEL", -0.5f, S), new("BLUEPRINT BOARD", 3.65f, 0.25f), new("HARD HAT SHELF", -0.5f, 0.85f), new("VALVE WHEEL", 4.3f, S) }),
        new(EFloorType.Floor5,
            new FloorPlan.Prop[] { new(F.TradeDesk, 0.6f, S, O.Front) },
            new FloorPlan.Worker[] { new("trader1", -0.45f), new("trader2", 0.65f), new("trader3", 1.75f) },
            new FloorPlan.Fitting[] { new(new[] { F.MarketBoard(0), F.MarketBoard(1) }, 0.6f, 0.15f, O.BackWall) },
            new FloorPlan.Slot[] { new("STOCK TICKER", 0.6f, 1.45f), new("BULL STATUE", -3.6f, S), new("GOLD TELEPHONE", 3.15f, S), new("OIL PRICE CHART", 3.9f, 0.2f) }),
        new(EFloorType.Floor6,
            new FloorPlan.Prop[] { new(F.RouteMap, 0.1f, -0.05f, O.BackWall), new(F.Desk, -0.15f, S, O.Furniture) },
            new FloorPlan.Worker[] { new("dispatcher", -1.2f), new("loader", 1.35f) },
            Array.Empty<FloorPlan.Fitting>(),
            new FloorPlan.Slot[] { new("GLOBE", -3.1f, S), new("TANKER MODEL", 2.85f, S), new("BARREL STACK", 4.3f, S), new("SHIPPING CRATES", -4.25f, S) }),
        new(EFloorType.Floor7,
            new FloorPlan.Prop[] { new(F.Couch, 0.55f, S, O.Furniture) },
            new FloorPlan.Worker[] { new("chill1", -1.25f), new("chill2", 2.3f) },
            Array.Empty<FloorPlan.Fitting>(),
            new FloorPlan.Slot[] { new("ARCADE MACHINE", -4.25f, S), new("AQUARIUM", -2.75f, S), new("VENDING MACHINE", 4.35f, S), new("JUKEBOX", 3.35f, S) }),
        new(EFloorType.Floor8,
            new FloorPlan.Prop[] { new(F.VaultDoor, 0f, S, O.BackWall), new(F.Desk, -1.9f, S, O.Furniture) },
            new FloorPlan.Worker[] { new("accountant", -2.95f), new("banker", 2.0f) },
            Array.Empty<FloorPlan.Fitting>(),
            new FloorPlan.Slot[] { new("MONEY SAFE", 3.35f, S), new("GOLD BARS", 4.4f, S), new("CASH COUNTER", -4.25f, S) }),
        new(EFloorType.Floor9,
            new FloorPlan.Prop[] { new(F.BoardTable, 1.3f, S, O.Front) },
            new FloorPlan.Worker[] { new("presenter", -2.45f), new("director1", 0.4f), new("director2", 2.2f) },
            new FloorPlan.Fitting[] { new(new[] { F.Presentation(0), F.Presentation(1) }, -0.9f, -0.25f, O.BackWall) },
            new FloorPlan.Slot[] { new("TROPHY CABINET", 4.25f, S), new("OIL PAINTING", -3.95f, 0.35f), new("GRAND PIANO", -3.95f, S) }),
        new(EFloorType.Floor10,
            new FloorPlan.Prop[] { new(F.CeoDesk, 0.9f, S, O.Front), new(F.Helipad, 0f, BuildingLayout.FloorHeight / 2f, O.Roof, Fades: false), new(F.Helicopter, 0.2f, BuildingLayout.FloorHeight / 2f + 0.45f, O.Roof, Fades: false) },
            new FloorPlan.Worker[] { new("ceo", 0.55f), new("assistant", -1.55f) },
            Array.Empty<FloorPlan.Fitting>(),
            new FloorPlan.Slot[] { new("GOLDEN DERRICK", -3.8f, S), new("FOUNDER PORTRAIT", 3.55f, 0.15f), new("CHANDELIER", -0.4f, BuildingLayout.CeilingY - 1.0f) }),
    };
}
