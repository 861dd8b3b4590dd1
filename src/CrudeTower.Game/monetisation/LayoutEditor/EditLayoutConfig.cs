using System.Text.Json;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.Monetisation.LayoutEditor;

/// <summary>
/// The layout editor's limits (Content/Tables/layout-editor.json): the world x range and lowest y
/// an object's foot may rest at, the top limit for each top built floor, the layers that layer
/// changes skip, the sorting order of layer 0, and the size of the two bound zones. Read with the
/// scene; a broken file throws <see cref="DesignTableException"/>.
/// </summary>
public sealed class EditLayoutConfig
{
    public const string File = "Tables/layout-editor.json";

    /// <summary>The sorting order of layer 0: an object on layer n draws at n + this.</summary>
    public int layerSortingBase { get; init; }

    public float minX { get; init; } = -7.5f;

    public float maxX { get; init; } = 7.5f;

    public float floorMinY { get; init; } = -7.23f;

    /// <summary>World y of the top limit, indexed by the top built floor.</summary>
    public IReadOnlyList<float> topColliderPositionY { get; init; } = System.Array.Empty<float>();

    /// <summary>Layers that layer up and down skip (the floors' own drawing layers).</summary>
    public IReadOnlyList<int> movableLayerData { get; init; } = System.Array.Empty<int>();

    public float boundZoneWidth { get; init; } = 40f;

    public float boundZoneHeight { get; init; } = 20f;

    public static EditLayoutConfig Load(IContentSource content) => Parse(content.ReadTable(File));

    public static EditLayoutConfig Parse(string json)
    {
        if (!JsonReader.TryParse(json, out var root, out var error))
            throw new DesignTableException(File, null, error);
        if (root.Kind != JsonValueKind.Object)
            throw new DesignTableException(File, null, "the top level must be an object");

        var config = new EditLayoutConfig
        {
            layerSortingBase = Whole(root["layerSortingBase"], "layerSortingBase"),
            minX = Finite(root["minX"], "minX"),
            maxX = Finite(root["maxX"], "maxX"),
            floorMinY = Finite(root["floorMinY"], "floorMinY"),
            topColliderPositionY = Elements(root, "topColliderPositionY").Select((v, i) => Finite(v, $"topColliderPositionY[{i}]")).ToArray(),
            movableLayerData = Elements(root, "movableLayerData").Select((v, i) => Whole(v, $"movableLayerData[{i}]")).ToArray(),
            boundZoneWidth = Finite(root["boundZoneWidth"], "boundZoneWidth"),
            boundZoneHeight = Finite(root["boundZoneHeight"], "boundZoneHeight"),
        };
        if (config.minX >= config.maxX)
            throw new DesignTableException(File, null, $"minX {config.minX} must be below maxX {config.maxX}");
        if (config.topColliderPositionY.Count == 0 || config.topColliderPositionY.Any(y => y <= config.floorMinY))
            throw new DesignTableException(File, null, "topColliderPositionY needs one value per floor, each above floorMinY");
        if (config.boundZoneWidth <= 0f || config.boundZoneHeight <= 0f)
            throw new DesignTableException(File, null, "the bound zones need a positive width and height");
        return config;
    }

    private static IEnumerable<JsonValue> Elements(JsonValue root, string field)
    {
        var value = root[field];
        if (value.Kind != JsonValueKind.Array)
            throw new DesignTableException(File, null, $"\"{field}\" must be an array");
        for (var i = 0; i < value.Count; i++)
            yield return value[i];
    }

    private static float Finite(JsonValue value, string field)
    {
        if (value.Kind != JsonValueKind.Number || !float.IsFinite(value.AsFloat))
            throw new DesignTableException(File, null, $"\"{field}\" must be a finite number");
        return value.AsFloat;
    }

    private static int Whole(JsonValue value, string field)
    {
        if (value.Kind != JsonValueKind.Number || value.AsDouble != Math.Floor(value.AsDouble) || Math.Abs(value.AsDouble) > int.MaxValue)
            throw new DesignTableException(File, null, $"\"{field}\" must be a whole number");
        return value.AsInt;
    }
}
