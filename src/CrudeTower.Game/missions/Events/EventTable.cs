/*
 * Turns the JSON text of the events table into the ranges and texts that EventsHandler works with.
 * Load reads the text and hands it to Parse, which throws a DesignTableException on malformed
 * JSON, a wrong event count or a missing title. The order of the events is kept, because an
 * event's position is its index in EventEffects and in the save.
 */
using System.Text.Json;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.Missions.Events;

/// <summary>The business events' table (Content/Tables/events.json): the balance ranges that fire them and the 30 events' texts.</summary>
public sealed class EventTable
{
    public const string File = "Tables/events.json";

    public required IReadOnlyList<EventStringRange> Ranges { get; init; }

    public required IReadOnlyList<EventData> Events { get; init; }

    public static EventTable Load(IContentSource content) => Parse(content.ReadTable(File));

    public static EventTable Parse(string json)
    {
        if (!JsonReader.TryParse(json, out var root, out var error))
            throw new DesignTableException(File, null, error);
        var events = root["events"];
        // The count must match exactly, since effects are looked up by position and each text
        // needs its own row there.
        if (events.Kind != JsonValueKind.Array || events.Count != EventEffects.EventCount)
            throw new DesignTableException(File, null, $"\"events\" must list {EventEffects.EventCount} events");
        var list = new List<EventData>();
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // Only the three titles are mandatory; an empty outcome line is accepted and shows as
            // a blank line.
            if (e["eventTitle"].AsString.Length == 0 || e["option1Title"].AsString.Length == 0 || e["option2Title"].AsString.Length == 0)
                throw new DesignTableException(File, i, "an event needs a title and two choices");
            list.Add(new EventData(
                e["eventIcon"].AsString, e["eventTitle"].AsString, e["eventDescription"].AsString,
                e["option1Title"].AsString, e["option2Title"].AsString,
                e["option1Output1"].AsString, e["option1Output2"].AsString,
                e["option2Output1"].AsString, e["option2Output2"].AsString,
                e["option1WatchAd"].AsBool, e["option2WatchAd"].AsBool));
        }

        return new EventTable { Ranges = RangeList.Parse(root["ranges"], File), Events = list };
    }
}
