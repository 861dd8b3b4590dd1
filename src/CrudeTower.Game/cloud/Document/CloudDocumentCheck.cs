/*
 * Decides whether a parsed cloud document may be turned into player data; CloudDocument.TryRead
 * calls it before PlayerCloudData.FromJson and gives up on the first fault. The root's kind and
 * the nesting are tested first, then each row of CloudRows.All against the document. Fault judges
 * a single value by its shape and, for lists, goes through Elements back to itself or to
 * RecordFault. Each level puts its own place in front of the message, so a fault reads from the
 * outer key inwards, as in "key" element 2 "field" holds x, not text.
 */
using System.Globalization;
using System.Text.Json;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.Cloud.Document;

/// <summary>
/// Whether a parsed document can be taken whole: an object no deeper than its records, every key
/// present (but those older documents lack), each value of its row's shape. Keys it does not know are
/// left alone.
/// </summary>
internal static class CloudDocumentCheck
{
    /// <summary>The document, its lists, and the records in them.</summary>
    public const int MaxDepth = 3;

    public static bool IsSound(JsonValue document, out string error)
    {
        if (document.Kind != JsonValueKind.Object)
        {
            error = "the document is not a JSON object";
            return false;
        }

        // Measured over the whole document, so a key that no row knows can still get it refused by
        // nesting too deep.
        if (Depth(document) > MaxDepth)
        {
            error = $"the document is nested deeper than its {MaxDepth} levels";
            return false;
        }

        foreach (var row in CloudRows.All)
        {
            var value = document[row.Key];
            if (!value.Exists)
            {
                // Only absence is forgiven: an optional key that is present must pass the same
                // shape test as the others.
                if (row.Optional)
                    continue;
                error = $"the key \"{row.Key}\" is missing";
                return false;
            }

            if (Fault(value, row.Shape, row.Fields) is { } fault)
            {
                error = $"\"{row.Key}\" {fault}";
                return false;
            }
        }

        error = "";
        return true;
    }

    /// <summary>
    /// Counts the containers on the deepest path: a plain value is 0, an empty list or object 1,
    /// and a document with a list of flat records 3. A list inside such a record makes 4 and is
    /// refused.
    /// </summary>
    private static int Depth(JsonValue node)
    {
        var deepest = 0;
        switch (node.Kind)
        {
            case JsonValueKind.Object:
                foreach (var key in node.Keys)
                    deepest = Math.Max(deepest, Depth(node[key]));
                return deepest + 1;
            case JsonValueKind.Array:
                for (var i = 0; i < node.Count; i++)
                    deepest = Math.Max(deepest, Depth(node[i]));
                return deepest + 1;
            default:
                return 0;
        }
    }

    // What is wrong with a value for its shape, or null when nothing is.
    private static string? Fault(JsonValue value, CloudShape shape, IReadOnlyList<CloudField> fields)
    {
        switch (shape)
        {
            case CloudShape.Boolean:
                return value.Kind is JsonValueKind.True or JsonValueKind.False ? null : Holds(value, "not true or false");
            case CloudShape.Integer:
                if (value.Kind != JsonValueKind.Number)
                    return Holds(value, "not an integer");
                // Only a leading sign is allowed besides digits, so a number written as 1.5 or 1e3
                // is refused, as is 2147483648, one above the largest int.
                return int.TryParse(value.ToString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _) ? null : Holds(value, "not an integer of 32 bits");
            case CloudShape.Number:
                if (value.Kind != JsonValueKind.Number)
                    return Holds(value, "not a number");
                // Parsed as double but held to the range of float. A number too large even for
                // double, such as 1e999, parses as infinity and fails the same comparison.
                return double.TryParse(value.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && Math.Abs(number) <= float.MaxValue
                    ? null
                    : Holds(value, "a number out of range");
            case CloudShape.Text:
                return value.Kind == JsonValueKind.String ? null : Holds(value, "not text");
            case CloudShape.Digits:
            case CloudShape.DigitsOrEmpty:
                if (value.Kind != JsonValueKind.String)
                    return Holds(value, "not text");
                // This is the only difference between the two shapes: empty text passes here,
                // while for Digits it goes on to the money parser.
                if (shape == CloudShape.DigitsOrEmpty && value.AsString.Length == 0)
                    return null;
                // Zero is accepted, a negative amount is not.
                return MoneyText.TryParse(value.AsString, out var amount) && amount.Sign >= 0 ? null : Holds(value, "not an amount of money");
            case CloudShape.Integers:
            case CloudShape.DateParts:
                if (value.Kind != JsonValueKind.Array)
                    return Holds(value, "not a list");
                // An empty list passes as well as six parts; only the count and the integers are
                // tested, not whether they form a real date.
                if (shape == CloudShape.DateParts && value.Count is not (0 or 6))
                    return $"holds {value.Count.ToString(CultureInfo.InvariantCulture)} parts of a date, not 6";
                return Elements(value, element => Fault(element, CloudShape.Integer, fields));
            case CloudShape.Records:
                if (value.Kind != JsonValueKind.Array)
                    return Holds(value, "not a list");
                return Elements(value, element => RecordFault(element, fields));
            default:
                // A shape without a case is a mistake in the row tables, not in the document, so
                // it throws instead of reporting a fault.
                throw new ArgumentOutOfRangeException(nameof(shape), shape, null);
        }
    }

    /// <summary>
    /// A record has no optional fields: each listed one must be present. Fields that are not listed
    /// are ignored.
    /// </summary>
    private static string? RecordFault(JsonValue record, IReadOnlyList<CloudField> fields)
    {
        if (record.Kind != JsonValueKind.Object)
            return Holds(record, "not a record");
        foreach (var field in fields)
        {
            var value = record[field.Key];
            if (!value.Exists)
                return $"lacks \"{field.Key}\"";
            // The field list passed down is empty, because a record's fields are single values
            // with no records of their own.
            if (Fault(value, field.Shape, Array.Empty<CloudField>()) is { } fault)
                return $"\"{field.Key}\" {fault}";
        }

        return null;
    }

    /// <summary>
    /// Returns the first fault with its index counted from 0, or null; an empty list therefore
    /// passes.
    /// </summary>
    private static string? Elements(JsonValue list, Func<JsonValue, string?> fault)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (fault(list[i]) is { } found)
                return $"element {i.ToString(CultureInfo.InvariantCulture)} {found}";
        }

        return null;
    }

    /// <summary>
    /// Words the innermost part of a message, such as: holds 1.5, not an integer of 32 bits. The
    /// callers add the key or index in front.
    /// </summary>
    private static string Holds(JsonValue value, string what) => $"holds {MoneyText.Excerpt(value.ToString())}, {what}";
}
