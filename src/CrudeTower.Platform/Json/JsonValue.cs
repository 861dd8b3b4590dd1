using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace CrudeTower.Platform.Json;

/// <summary>
/// A read-only view of one node of a parsed document. Indexing never fails: a missing key,
/// a position out of range, or indexing something that is not an object or array gives
/// <see cref="Empty"/>, which reads as 0, false, 0f, "" and has no children.
/// Numbers written as strings ("12") read as numbers; a number that does not fit reads as 0.
/// </summary>
public sealed class JsonValue
{
    public static readonly JsonValue Empty = new(null, exists: false);

    private readonly JsonNode? _node;

    internal JsonValue(JsonNode? node, bool exists)
    {
        _node = node;
        Exists = exists;
    }

    /// <summary>False only for the empty node of a missing key or position; a JSON null exists.</summary>
    public bool Exists { get; }

    public JsonValueKind Kind => _node?.GetValueKind() ?? (Exists ? JsonValueKind.Null : JsonValueKind.Undefined);

    public JsonValue this[string key] =>
        _node is JsonObject obj && obj.TryGetPropertyValue(key, out var child) ? new JsonValue(child, exists: true) : Empty;

    public JsonValue this[int index] =>
        _node is JsonArray array && index >= 0 && index < array.Count ? new JsonValue(array[index], exists: true) : Empty;

    /// <summary>Members of an object or elements of an array; 0 for anything else.</summary>
    public int Count => _node switch
    {
        JsonObject obj => obj.Count,
        JsonArray array => array.Count,
        _ => 0,
    };

    /// <summary>The keys of an object in document order; none for anything else.</summary>
    public IReadOnlyList<string> Keys => _node is JsonObject obj ? obj.Select(member => member.Key).ToList() : Array.Empty<string>();

    public bool AsBool => Kind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.Number => TryGetDouble(out var number) && number != 0,
        JsonValueKind.String => bool.TryParse(RawString, out var flag) ? flag : TryGetDouble(out var number) && number != 0,
        _ => false,
    };

    /// <summary>Whole numbers as they are, fractions truncated toward zero; 0 when out of range.</summary>
    public int AsInt => TryGetLong(out var number) && number is >= int.MinValue and <= int.MaxValue ? (int)number : 0;

    public long AsLong => TryGetLong(out var number) ? number : 0;

    public float AsFloat => TryGetDouble(out var number) && Math.Abs(number) <= float.MaxValue ? (float)number : 0f;

    public double AsDouble => TryGetDouble(out var number) ? number : 0;

    /// <summary>A string's text; a number or boolean as written in the document; "" for null, objects, arrays and missing nodes.</summary>
    public string AsString => Kind switch
    {
        JsonValueKind.String => RawString,
        JsonValueKind.Number => _node!.ToJsonString(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => "",
    };

    public bool Has(string key) => _node is JsonObject obj && obj.ContainsKey(key);

    /// <summary>The node as compact JSON text ("" for a missing node).</summary>
    public override string ToString() => Exists ? _node?.ToJsonString() ?? "null" : "";

    private string RawString => _node!.GetValue<string>();

    private bool TryGetLong(out long number)
    {
        number = 0;
        if (Kind == JsonValueKind.Number && _node!.AsValue().TryGetValue(out number))
            return true;
        if (Kind == JsonValueKind.String && long.TryParse(RawString, NumberStyles.Integer, CultureInfo.InvariantCulture, out number))
            return true;
        if (!TryGetDouble(out var real) || real < long.MinValue || real >= long.MaxValue)
            return false;
        number = (long)Math.Truncate(real);
        return true;
    }

    private bool TryGetDouble(out double number)
    {
        number = 0;
        var parsed = Kind switch
        {
            JsonValueKind.Number => _node!.AsValue().TryGetValue(out number),
            JsonValueKind.String => double.TryParse(RawString, NumberStyles.Float, CultureInfo.InvariantCulture, out number),
            _ => false,
        };
        return parsed && double.IsFinite(number);
    }
}
