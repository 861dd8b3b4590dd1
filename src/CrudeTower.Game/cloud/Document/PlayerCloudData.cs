using CrudeTower.Platform.Json;

namespace CrudeTower.Game.Cloud.Document;

/// <summary>
/// The cloud copy of the save in memory: one field per key of the document, in document order.
/// For now only the values the chooser shows; the rest of the document follows.
/// </summary>
public sealed class PlayerCloudData
{
    public int prestigeLevel = 1;
    public int level = 1;
    public string currencyText = "";
    public string mpsText = "";
    public string mpcText = "";
    public float levelbar;

    /// <summary>The document as an ordered map with its short keys.</summary>
    public OrderedDictionary<string, object> ToJson() => new()
    {
        ["reset_pl"] = prestigeLevel,
        ["spd_lvl"] = level,
        ["spd_lvlbr"] = levelbar,
        ["spd_ctxt"] = currencyText,
        ["spd_mpstxt"] = mpsText,
        ["spd_mpctext"] = mpcText,
    };

    /// <summary>Fills a new snapshot from a parsed document.</summary>
    public static PlayerCloudData FromJson(JsonValue node) => new()
    {
        prestigeLevel = node["reset_pl"].AsInt,
        level = node["spd_lvl"].AsInt,
        levelbar = node["spd_lvlbr"].AsFloat,
        currencyText = node["spd_ctxt"].AsString,
        mpsText = node["spd_mpstxt"].AsString,
        mpcText = node["spd_mpctext"].AsString,
    };
}
