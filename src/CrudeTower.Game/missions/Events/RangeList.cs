/*
 * Turns the "ranges" array into a list in table order, keeping the bounds as text, and throws at
 * the first malformed entry so that no partial list is returned.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.Missions.Events;

/// <summary>Reads a design table's list of balance ranges: objects with "from" and "to" in the short notation ("20K", "3MB").</summary>
public static partial class RangeList
{
    public static List<EventStringRange> Parse(JsonValue ranges, string file)
    {
        if (ranges.Kind != JsonValueKind.Array)
            throw new DesignTableException(file, null, "\"ranges\" must be an array");
        var list = new List<EventStringRange>();
        for (var i = 0; i < ranges.Count; i++)
        {
            var from = ranges[i]["from"].AsString;
            var to = ranges[i]["to"].AsString;
            if (!Literal().IsMatch(from) || !Literal().IsMatch(to))
                throw new DesignTableException(file, i, $"range bounds \"{from}\" and \"{to}\" must be amounts such as 20K or 3MB");
            list.Add(new EventStringRange(from, to));
        }

        return list;
    }

    /// <summary>
    /// Digits, an optional decimal part, then any run of capital K, M or B, even none: "500",
    /// "1.5K" and "3MB" pass, "20k" and "-5" do not.
    /// </summary>
    [GeneratedRegex("^[0-9]+(\\.[0-9]+)?[KMB]*$")]
    private static partial Regex Literal();
}
