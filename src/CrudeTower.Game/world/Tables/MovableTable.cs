/*
 * Turns the movable-object table into a list of slot data, or throws at the first fault found.
 * Load reads the text and hands it to Parse, which needs the decor rows loaded beforehand because
 * slots are matched against their names. Parse checks row by row while collecting the slots in a
 * set, then uses that set to find decor rows, or the practice rack, left without an object.
 * Nothing is kept between calls.
 */
using System.Text.Json;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.World.Decor;
using CrudeTower.Game.World.Floors;
using CrudeTower.Platform.Content;

namespace CrudeTower.Game.World.Tables;

/// <summary>
/// The layout editor's movable objects, read with the scene and checked against the decor table:
/// numbers run 1, 2, 3 … in row order; every decor row has exactly one object and the layout
/// tutorial's practice rack is number <see cref="TutorialMovableNumber"/>; floors exist; places are
/// finite; layers are at least 1. A broken table throws <see cref="DesignTableException"/>.
/// </summary>
public static class MovableTable
{
    public const string File = "Tables/movables.json";

    /// <summary>The object the layout tutorial has the player move.</summary>
    public const int TutorialMovableNumber = 23;

    public static List<MovableSlotData> Load(IContentSource content, IReadOnlyList<AccessoryElementData> decor) =>
        Parse(content.ReadTable(File), decor);

    public static List<MovableSlotData> Parse(string json, IReadOnlyList<AccessoryElementData> decor)
    {
        var table = new TableRows(File, json);
        var rows = new List<MovableSlotData>(table.Rows.Count);
        var slots = new HashSet<string>(StringComparer.Ordinal);
        for (var r = 0; r < table.Rows.Count; r++)
        {
            var source = table.Rows[r];
            // A row without "sprite" gets an empty string here rather than a fault; whether that
            // is acceptable depends on the slot and is decided below.
            var row = new MovableSlotData
            {
                number = table.Number(source, "number", r),
                slot = table.Text(source, "slot", r),
                floor = table.Number(source, "floor", r),
                x = table.FiniteNumber(source, "x", r),
                y = table.FiniteNumber(source, "y", r),
                layer = table.Number(source, "layer", r),
                sprite = source["sprite"].Kind == JsonValueKind.Undefined ? "" : table.Text(source, "sprite", r),
            };
            // Object n therefore sits at index n - 1 of the result, the practice rack (23) at
            // index 22. A row inserted before the rack shifts it to 24 and the table is refused.
            if (row.number != r + 1)
                throw new DesignTableException(File, r, $"\"number\" is {row.number}; objects are numbered 1, 2, 3 … in row order, so it must be {r + 1}");
            if (row.floor < 0 || row.floor >= BuildingFloorCount)
                throw new DesignTableException(File, r, $"\"floor\" {row.floor} names no floor (0 to {BuildingFloorCount - 1})");
            if (row.layer < 1)
                throw new DesignTableException(File, r, $"\"layer\" {row.layer} must be at least 1");
            // Add returns false for a slot already seen. The comparison is ordinal, so names
            // differing only in case count as two slots.
            if (!slots.Add(row.slot))
                throw new DesignTableException(File, r, $"the slot \"{row.slot}\" already has an object in an earlier row");
            var isDecor = decor.Any(d => d.accessoryName == row.slot);
            if (!isDecor && row.slot != Floor.TutorialSlotName)
                throw new DesignTableException(File, r, $"the slot \"{row.slot}\" is neither a decor row nor the practice rack \"{Floor.TutorialSlotName}\"");
            if (!isDecor && row.sprite.Length == 0)
                throw new DesignTableException(File, r, "the practice rack needs a \"sprite\"");
            if (row.slot == Floor.TutorialSlotName && row.number != TutorialMovableNumber)
                throw new DesignTableException(File, r, $"the practice rack must be object {TutorialMovableNumber}, the one the layout tutorial moves");
            rows.Add(row);
        }

        // The throw ends the loop at its first item, so one missing decor row is reported per run,
        // the earliest in decor order.
        foreach (var missing in decor.Where(d => !slots.Contains(d.accessoryName)))
            throw new DesignTableException(File, null, $"the decor row \"{missing.accessoryName}\" has no object; every decor object can be moved");
        if (!slots.Contains(Floor.TutorialSlotName))
            throw new DesignTableException(File, null, $"the practice rack \"{Floor.TutorialSlotName}\" has no object");
        return rows;
    }

    /// <summary>
    /// The upper bound follows the number of enum members, so a new floor type widens the accepted
    /// range by itself.
    /// </summary>
    private static int BuildingFloorCount => Enum.GetValues<EFloorType>().Length;
}
