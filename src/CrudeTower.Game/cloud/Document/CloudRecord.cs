/*
 * Ties a record's ordered key list to two delegates: one lays an item's values out as an array for
 * ToJson, the other rebuilds an item from a parsed node for FromJson.
 */
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.Cloud.Document;

/// <summary>How one kind of nested record is written (its keys in order) and read back.</summary>
public sealed class CloudRecord<T>
{
    private readonly Func<T, object[]> _values;
    private readonly Func<JsonValue, T> _read;

    internal CloudRecord(CloudField[] fields, Func<T, object[]> values, Func<JsonValue, T> read)
    {
        Fields = fields;
        _values = values;
        _read = read;
    }

    public IReadOnlyList<CloudField> Fields { get; }

    public OrderedDictionary<string, object> ToJson(T item)
    {
        var values = _values(item);
        var map = new OrderedDictionary<string, object>(Fields.Count);
        // Keys and values are matched by position alone: an array shorter than Fields throws here,
        // and extra values at its end are silently dropped.
        for (var i = 0; i < Fields.Count; i++)
            map[Fields[i].Key] = values[i];
        return map;
    }

    public T FromJson(JsonValue node) => _read(node);
}
