using CrudeTower.Game.Core.Save;
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.Cloud.Document;

/// <summary>
/// One top-level key of the document: the shape its value must have, how the value moves between
/// <see cref="PlayerCloudData"/> and the document, and, for a value the save front alone can reach,
/// how it is read from the device and written back.
/// </summary>
public sealed class CloudRow
{
    private readonly Func<PlayerCloudData, object> _toJson;
    private readonly Action<PlayerCloudData, JsonValue> _fromJson;

    internal CloudRow(string key, CloudShape shape, Func<PlayerCloudData, object> toJson, Action<PlayerCloudData, JsonValue> fromJson,
        StoredKey? device = null, IReadOnlyList<CloudField>? fields = null, bool optional = false,
        Action<PlayerCloudData, SavedPlayerData>? readDevice = null, Action<PlayerCloudData, SavedPlayerData>? writeDevice = null)
    {
        Key = key;
        Shape = shape;
        Device = device;
        Fields = fields ?? Array.Empty<CloudField>();
        Optional = optional;
        _toJson = toJson;
        _fromJson = fromJson;
        ReadDevice = readDevice;
        WriteDevice = writeDevice;
    }

    public string Key { get; }

    public CloudShape Shape { get; }

    /// <summary>The one stored key the value mirrors; null where it comes from several keys or from the running game.</summary>
    public StoredKey? Device { get; }

    /// <summary>For <see cref="CloudShape.Records"/>: the keys of each record.</summary>
    public IReadOnlyList<CloudField> Fields { get; }

    /// <summary>A document written before this key existed leaves it out; the device's default stands in.</summary>
    public bool Optional { get; }

    /// <summary>Fills the value from the save; null where the running game holds what it needs (the snapshot reads it).</summary>
    public Action<PlayerCloudData, SavedPlayerData>? ReadDevice { get; }

    /// <summary>Writes the value into the save; null where it is not written back or the snapshot writes it.</summary>
    public Action<PlayerCloudData, SavedPlayerData>? WriteDevice { get; }

    public object ToJson(PlayerCloudData data) => _toJson(data);

    public void FromJson(PlayerCloudData data, JsonValue value) => _fromJson(data, value);

    public override string ToString() => Key;
}
