/*
 * Parses table text into row objects and reads typed fields from them, raising a
 * DesignTableException when the shape or type is wrong. Read comes first and returns only object
 * rows; Text and Number then take one such row, with the file and row index passed in to word the
 * error.
 */
using System.Text.Json;
using CrudeTower.Game.Core;
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.World.Tables;

/// <summary>Reads a design table file as a JSON array of row objects; every fault names the file and the row.</summary>
internal static class TableRows
{
    public static List<JsonValue> Read(string json, string file)
    {
        if (!JsonReader.TryParse(json, out var root, out var error))
            throw new DesignTableException(file, null, error);
        if (root.Kind != JsonValueKind.Array)
            throw new DesignTableException(file, null, "the top level must be an array of rows");

        var rows = new List<JsonValue>(root.Count);
        for (var r = 0; r < root.Count; r++)
        {
            if (root[r].Kind != JsonValueKind.Object)
                throw new DesignTableException(file, r, "a row must be an object");
            rows.Add(root[r]);
        }

        return rows;
    }

    public static string Text(JsonValue row, string field, string file, int r) =>
        row[field].Kind == JsonValueKind.String
            ? row[field].AsString
            : throw new DesignTableException(file, r, $"\"{field}\" must be a text");

    public static float Number(JsonValue row, string field, string file, int r)
    {
        var value = row[field];
        // Finiteness is tested after narrowing to float: 1e300 is finite as a double but becomes
        // infinity as a float, so it is refused.
        if (value.Kind != JsonValueKind.Number || !float.IsFinite((float)value.AsDouble))
            throw new DesignTableException(file, r, $"\"{field}\" must be a finite number");
        return (float)value.AsDouble;
    }
}
