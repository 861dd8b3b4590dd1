/*
 * Reads the raid table through the content source and hands its "ranges" entry to RangeList; text
 * that is not valid JSON ends in a DesignTableException that carries the parser's error.
 */
using CrudeTower.Game.Core.Tables;
using CrudeTower.Game.Missions.Events;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.Missions.Raids;

/// <summary>The balance ranges that start a raid (Content/Tables/raids.json).</summary>
public static class RaidTable
{
    public const string File = "Tables/raids.json";

    public static List<EventStringRange> Load(IContentSource content)
    {
        if (!JsonReader.TryParse(content.ReadTable(File), out var root, out var error))
            throw new DesignTableException(File, null, error);
        return RangeList.Parse(root["ranges"], File);
    }
}
