using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.World.Decor;
using CrudeTower.Game.World.Floors;
using CrudeTower.Platform.Content;

namespace CrudeTower.Game.World.Tables;

/// <summary>
/// The building's design tables, read from the content folder when the main scene is built and
/// checked against what the floors rely on: one floor row per <see cref="EFloorType"/>, in order,
/// named after it, with finite camera limits that never fall from one floor to the next; decor
/// rows with unique non-empty names and a picture each, no more than the levels that reward one
/// (row i belongs to level i + 2, so at most 59 rows for the 60 designed levels). A broken table
/// throws <see cref="DesignTableException"/> naming the file and the row.
/// </summary>
public sealed class WorldTables
{
    public const string FloorsFile = "Tables/floors.json";
    public const string DecorFile = "Tables/decor.json";

    public const int MaxDecorRows = DesignTables.DesignedLevelRows - 1;

    private WorldTables(List<FloorData> floors, List<AccessoryElementData> decor)
    {
        Floors = floors;
        Decor = decor;
    }

    public IReadOnlyList<FloorData> Floors { get; }

    public IReadOnlyList<AccessoryElementData> Decor { get; }

    public static WorldTables Load(IContentSource content) => Parse(content.ReadTable(FloorsFile), content.ReadTable(DecorFile));

    public static WorldTables Parse(string floorsJson, string decorJson) => new(ParseFloors(floorsJson), ParseDecor(decorJson));

    /// <summary>Puts the rows into the scene's design tables (replacing what they held).</summary>
    public void Fill(DataHandler data)
    {
        data.floorDatas.Clear();
        data.floorDatas.AddRange(Floors);
        data.accessoryElementDatas.Clear();
        data.accessoryElementDatas.AddRange(Decor);
    }

    internal static List<FloorData> ParseFloors(string json)
    {
        var table = new TableRows(FloorsFile, json);
        var rows = table.Rows;
        var types = Enum.GetValues<EFloorType>();
        if (rows.Count != types.Length)
            throw new DesignTableException(FloorsFile, null, $"holds {rows.Count} rows; the building has exactly {types.Length} floors");

        var floors = new List<FloorData>(rows.Count);
        for (var r = 0; r < rows.Count; r++)
        {
            var floor = new FloorData
            {
                floorName = table.AnyText(rows[r], "floorName", r),
                floorGameName = table.AnyText(rows[r], "floorGameName", r),
                maxCameraMovement = table.FiniteNumber(rows[r], "maxCameraMovement", r),
            };
            var expected = types[r].ToString();
            if (floor.floorName != expected)
                throw new DesignTableException(FloorsFile, r, $"floorName \"{floor.floorName}\" must be \"{expected}\", the floor of index {r}");
            if (r > 0 && floor.maxCameraMovement < floors[r - 1].maxCameraMovement)
                throw new DesignTableException(FloorsFile, r, $"maxCameraMovement {floor.maxCameraMovement} is below row {r - 1}'s {floors[r - 1].maxCameraMovement}; the camera limit only rises with the floors");
            floors.Add(floor);
        }

        return floors;
    }

    internal static List<AccessoryElementData> ParseDecor(string json)
    {
        var table = new TableRows(DecorFile, json);
        var rows = table.Rows;
        if (rows.Count is 0 or > MaxDecorRows)
            throw new DesignTableException(DecorFile, null, $"holds {rows.Count} rows; it needs 1 to {MaxDecorRows} (row i rewards level i + 2)");

        var decor = new List<AccessoryElementData>(rows.Count);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var r = 0; r < rows.Count; r++)
        {
            var row = new AccessoryElementData
            {
                accessoryName = table.AnyText(rows[r], "accessoryName", r),
                accessorySprite = table.AnyText(rows[r], "accessorySprite", r),
            };
            if (row.accessoryName.Trim().Length == 0 || row.accessorySprite.Trim().Length == 0)
                throw new DesignTableException(DecorFile, r, "accessoryName and accessorySprite must not be empty");
            if (!names.Add(row.accessoryName))
                throw new DesignTableException(DecorFile, r, $"the name \"{row.accessoryName}\" is already used by an earlier row; a floor slot matches one row only");
            decor.Add(row);
        }

        return decor;
    }
}
