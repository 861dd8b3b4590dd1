/*
 * Turns the deal table's JSON into rows that the scheduler can use without checking them again.
 * Load fetches the text and Parse builds both row lists through Rows, which reads each row's spans
 * and key lists, then the two dates. The first value that breaks a rule throws a
 * DesignTableException, so a partly read table is never returned.
 */
using System.Text.Json;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.Monetisation.Deals;

/// <summary>
/// The special deals (Content/Tables/deals.json): the normal table in order, the event table and
/// the calendar window it replaces the normal one in. Part keys must be registered keys, two per
/// list (or none).
/// </summary>
public sealed record DealTable(IReadOnlyList<DealRow> Deals, IReadOnlyList<DealRow> EventDeals, DateTime EventStart, DateTime EventEnd)
{
    public const string File = "Tables/deals.json";

    public static DealTable Load(IContentSource content) => Parse(content.ReadTable(File));

    public static DealTable Parse(string json)
    {
        if (!JsonReader.TryParse(json, out var root, out var error))
            throw new DesignTableException(File, null, error);
        var deals = Rows(root["deals"], "deals");
        var events = Rows(root["eventDeals"], "eventDeals");
        return new DealTable(deals, events, Date(root["eventStartDate"]), Date(root["eventEndDate"]));
    }

    private static List<DealRow> Rows(JsonValue list, string name)
    {
        if (list.Kind != JsonValueKind.Array)
            throw new DesignTableException(File, null, $"\"{name}\" must be a list");
        var rows = new List<DealRow>();
        for (var i = 0; i < list.Count; i++)
        {
            var row = list[i];
            // The number must match the position, so the third row (i = 2) carries 3. DealsInfo
            // picks a deal's saved keys by this number, so a gap or duplicate would tie a row to
            // the wrong saved state.
            if (row["number"].AsInt != i + 1)
                throw new DesignTableException(File, i, $"{name} are numbered from 1 in order");
            // A negative launch count becomes 0, which lets the deal start at its first launch
            // check.
            rows.Add(new DealRow(i + 1, row["is50PercentDeal"].AsBool, Math.Max(0, row["dealStartLaunchCount"].AsInt),
                Span(row["duration"], i), Span(row["coolDown"], i), Keys(row["conditionForSkippingThisDeal"], i), Keys(row["conditionForSkippingThisDealOnLoop"], i)));
        }

        return rows;
    }

    private static DealSpan Span(JsonValue span, int row)
    {
        var result = new DealSpan(span["days"].AsInt, span["hours"].AsInt, span["minutes"].AsInt, span["seconds"].AsInt);
        // Each field is checked by itself, so 1 day and -1 hours is refused although the total is
        // positive. Zero passes.
        if (result.Days < 0 || result.Hours < 0 || result.Minutes < 0 || result.Seconds < 0)
            throw new DesignTableException(File, row, "durations and cool-downs are never negative");
        return result;
    }

    private static IReadOnlyList<string> Keys(JsonValue list, int row)
    {
        var keys = new List<string>();
        for (var i = 0; i < list.Count; i++)
        {
            var name = list[i].AsString;
            // Only Int keys are accepted, because DealsInfo.KeySet reads them with GetInt and
            // compares with 1.
            if (StoredKeys.Find(name) is not { Kind: StoredKind.Int })
                throw new DesignTableException(File, row, $"part key \"{name}\" is not a registered whole-number key");
            keys.Add(name);
        }

        // Order matters: entry 0 belongs to part 1 and entry 1 to part 2. An empty PartKeys list
        // means the deal is never skipped as bought.
        if (keys.Count is not (0 or 2))
            throw new DesignTableException(File, row, "a part-key list names two keys, or none");
        return keys;
    }

    private static DateTime Date(JsonValue date)
    {
        try
        {
            // The constructor throws for impossible dates such as month 13, which the catch turns
            // into a table error. The result is midnight; ProcessDeals adds a day to the end date,
            // so that day still counts.
            return new DateTime(date["year"].AsInt, date["month"].AsInt, date["day"].AsInt);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new DesignTableException(File, null, "the event window's dates must be calendar dates");
        }
    }
}
