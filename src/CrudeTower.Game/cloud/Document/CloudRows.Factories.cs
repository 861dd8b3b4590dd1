using CrudeTower.Game.Core.Boosts;
using CrudeTower.Game.Core.Save;
using CrudeTower.Platform.Json;
using D = CrudeTower.Game.Cloud.Document.PlayerCloudData;

namespace CrudeTower.Game.Cloud.Document;

public static partial class CloudRows
{
    // A flag taken from an integer key: true when it holds 1.
    private static CloudRow Flag(string key, StoredKey device, Func<D, bool> get, Action<D, bool> set, bool written = true) =>
        new(key, CloudShape.Boolean, d => get(d), (d, v) => set(d, v.AsBool), device,
            readDevice: (d, s) => set(d, StoredInt(s, device) == 1),
            writeDevice: written ? (d, s) => WriteInt(s, device, get(d) ? 1 : 0) : null);

    // Sound and music are stored as "muted": on when the key holds 0.
    private static CloudRow Switch(string key, StoredKey device, Func<D, bool> get, Action<D, bool> set) =>
        new(key, CloudShape.Boolean, d => get(d), (d, v) => set(d, v.AsBool), device,
            readDevice: (d, s) => set(d, s.GetInt(device) == 0),
            writeDevice: (d, s) => s.SetInt(device, get(d) ? 0 : 1));

    private static CloudRow Int(string key, StoredKey device, Func<D, int> get, Action<D, int> set, bool optional = false) =>
        new(key, CloudShape.Integer, d => get(d), (d, v) => set(d, v.AsInt), device, optional: optional,
            readDevice: (d, s) => set(d, StoredInt(s, device)),
            writeDevice: (d, s) => WriteInt(s, device, get(d)));

    // Empty text in a digits-or-empty row is written as "0", the amount it stands for.
    private static CloudRow Text(string key, StoredKey device, Func<D, string> get, Action<D, string> set, CloudShape shape = CloudShape.Text, string? whenMissing = null) =>
        new(key, shape, d => get(d), (d, v) => set(d, v.AsString), device,
            readDevice: (d, s) => set(d, whenMissing != null && !s.HasKey(device) ? whenMissing : s.GetText(device)),
            writeDevice: (d, s) => s.SetText(device, shape == CloudShape.DigitsOrEmpty && get(d).Length == 0 ? "0" : get(d)));

    // A value the snapshot reads from the running game, or one that is never written back.
    private static CloudRow Shown<T>(string key, CloudShape shape, Func<D, T> get, Action<D, JsonValue> set)
        where T : notnull => new(key, shape, d => get(d), set);

    private static CloudRow Integers(string key, Func<D, List<int>> get, Action<D, List<int>> set, bool optional = false) =>
        new(key, CloudShape.Integers, d => new List<int>(get(d)), (d, v) => set(d, IntList(v)), optional: optional);

    private static CloudRow Records<T>(string key, CloudRecord<T> record, Func<D, List<T>> get, Action<D, List<T>> set,
        Func<SavedPlayerData, List<T>>? saved = null, Action<SavedPlayerData, int, T>? writeElement = null) =>
        new(key, CloudShape.Records, d => get(d).Select(record.ToJson).ToList(), (d, v) => set(d, RecordList(v, record)), fields: record.Fields,
            readDevice: saved == null ? null : (d, s) => set(d, new List<T>(saved(s))),
            writeDevice: writeElement == null ? null : (d, s) =>
            {
                var items = get(d);
                for (var i = 0; i < items.Count; i++)
                    writeElement(s, i, items[i]);
            });

    // A boost list: percent i under its float family, expiry i under its point-in-time family.
    private static CloudRow Boosts(string key, Func<D, List<CurrencyPercentData>> get, Action<D, List<CurrencyPercentData>> set,
        Func<SavedPlayerData, List<CurrencyPercentData>> saved, StoredKeyFamily percents, StoredKeyFamily expiries) =>
        Records(key, CloudRecords.Boost, get, set, saved, (s, i, boost) =>
        {
            s.SetFloat(percents[i], boost.Percent);
            s.SetDateTimeData(expiries[i], boost.DateTimeData.ZembrikDataTime);
        });

    // Integer rows may mirror a flag key (the deal scheduler's switches, the profile's notification): 1 or 0.
    private static int StoredInt(SavedPlayerData save, StoredKey key) =>
        key.Kind == StoredKind.Flag ? (save.GetFlag(key) ? 1 : 0) : save.GetInt(key);

    private static void WriteInt(SavedPlayerData save, StoredKey key, int value)
    {
        if (key.Kind == StoredKind.Flag)
            save.SetFlag(key, value == 1);
        else
            save.SetInt(key, value);
    }

    private static List<int> IntList(JsonValue array)
    {
        var list = new List<int>(array.Count);
        for (var i = 0; i < array.Count; i++)
            list.Add(array[i].AsInt);
        return list;
    }

    private static List<T> RecordList<T>(JsonValue array, CloudRecord<T> record)
    {
        var list = new List<T>(array.Count);
        for (var i = 0; i < array.Count; i++)
            list.Add(record.FromJson(array[i]));
        return list;
    }

    // [year, month, day, hour, minute, second]; an empty list leaves the field at 0001-01-01 00:00:00.
    private static List<int> DateParts(DateTime t) => new() { t.Year, t.Month, t.Day, t.Hour, t.Minute, t.Second };

    private static DateTime FromDateParts(JsonValue parts, DateTime unchanged) =>
        parts.Count == 0 ? unchanged : Core.Dates.StoredDateTime.Build(parts[2].AsInt, parts[1].AsInt, parts[0].AsInt, parts[3].AsInt, parts[4].AsInt, parts[5].AsInt);
}
