/*
 * Turns the rival name file into one BotNameHandler. Load parses the text, walks the regions and
 * their countries, then reads the shared pool, while Flag and Names check single entries. The
 * first broken rule throws, so a caller gets a complete handler or none.
 */
using System.Text.Json;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.Leaderboard.Season;

/// <summary>Reads the rivals' name tables, "Tables/rival-names.json": regions with their countries' names, and the shared pool.</summary>
public static class RivalNameTable
{
    public const string File = "Tables/rival-names.json";

    /// <summary>Throws <see cref="DesignTableException"/> naming the file and region when a rule breaks.</summary>
    public static BotNameHandler Load(IContentSource content)
    {
        if (!JsonReader.TryParse(content.ReadTable(File), out var root, out var error))
            throw new DesignTableException(File, null, error);
        var regions = new List<RegionData>();
        var list = root["regions"];
        for (var r = 0; r < list.Count; r++)
        {
            var region = list[r];
            var countries = new List<FlagNameData>();
            for (var c = 0; c < region["countries"].Count; c++)
            {
                var country = region["countries"][c];
                // The checks get the region index, not the country's: a bad flag in the second
                // country of the first region is reported as row 0.
                countries.Add(new FlagNameData(Flag(country["flag"], r), country["probability"].AsInt,
                    Names(country["maleNames"], r), Names(country["femaleNames"], r), Names(country["lastNames"], r)));
            }

            // None and TotalCount parse as valid enum names, so they are ruled out by hand.
            if (!Enum.TryParse<ERegionType>(region["region"].AsString, out var type) || type is ERegionType.None or ERegionType.TotalCount || countries.Count == 0)
                throw new DesignTableException(File, r, $"a region needs a region name and countries, not {region["region"]}");
            regions.Add(new RegionData(region["probability"].AsInt, type, countries));
        }

        // A country has its own name lists, while the shared flags all use one set; its errors
        // carry no row.
        var shared = root["shared"];
        var flags = new List<FlagData>();
        for (var f = 0; f < shared["flags"].Count; f++)
            flags.Add(new FlagData(Flag(shared["flags"][f]["flag"], null), shared["flags"][f]["probability"].AsInt));
        return new BotNameHandler(regions, new CatholicData(flags, Names(shared["maleNames"], null), Names(shared["femaleNames"], null), Names(shared["lastNames"], null)));
    }

    /// <summary>
    /// The test relies on enum order: a new flag must stand between None and TotalCount, or it is
    /// refused.
    /// </summary>
    private static EFlagType Flag(JsonValue value, int? row) =>
        Enum.TryParse<EFlagType>(value.AsString, out var flag) && flag is > EFlagType.None and < EFlagType.TotalCount
            ? flag
            : throw new DesignTableException(File, row, $"{value} is not one of the fifteen flags");

    private static IReadOnlyList<string> Names(JsonValue array, int? row)
    {
        // Text or an object in place of a list fails like an empty list, so index 0 exists in each
        // list returned.
        if (array.Kind != JsonValueKind.Array || array.Count == 0)
            throw new DesignTableException(File, row, "every name list needs at least one name");
        var names = new List<string>();
        for (var i = 0; i < array.Count; i++)
            names.Add(array[i].AsString);
        return names;
    }
}
