/*
 * Turns the prestige table's JSON into the tier list that ResetHandler keeps and offers from. Load
 * fetches the text and Parse does the rest, with List checking each column and Amount each money
 * literal. A tier's position is its identity: the save records used tiers by that number, so
 * reordering the table changes which tiers a player has used. A failed check throws
 * DesignTableException, so a half-read table is not returned.
 */
using System.Numerics;
using System.Text.Json;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Tables;
using CrudeTower.Platform.Content;
using CrudeTower.Platform.Json;

namespace CrudeTower.Game.Core.Prestige;

/// <summary>
/// The prestige tiers (Content/Tables/prestige.json): four lists of equal length, index = tier
/// number. Starts and ends are amount literals in the short notation ("10K", "1MB"), keys whole
/// numbers, multipliers tenths.
/// </summary>
public static class PrestigeTable
{
    public const string File = "Tables/prestige.json";

    public static IReadOnlyList<PrestigeTier> Load(IContentSource content, MoneyNotation notation) => Parse(content.ReadTable(File), notation);

    public static IReadOnlyList<PrestigeTier> Parse(string json, MoneyNotation notation)
    {
        if (!JsonReader.TryParse(json, out var root, out var error))
            throw new DesignTableException(File, null, error);
        var starts = List(root, "prestigeStart");
        var ends = List(root, "prestigeEnd");
        var keys = List(root, "prestigeKeys");
        var multipliers = List(root, "prestigeMultipliers");
        // With no tiers, ResetHandler.PrestigeAvailable would compare 0 < 0 and the panel would
        // report them all used.
        if (starts.Count == 0)
            throw new DesignTableException(File, null, "there must be at least one tier");
        // Must come before the loop, which indexes all four lists by the length of the first.
        if (ends.Count != starts.Count || keys.Count != starts.Count || multipliers.Count != starts.Count)
            throw new DesignTableException(File, null, "prestigeStart, prestigeEnd, prestigeKeys and prestigeMultipliers must have the same length");

        var tiers = new List<PrestigeTier>(starts.Count);
        for (var i = 0; i < starts.Count; i++)
        {
            var start = Amount(starts[i], notation, i, "prestigeStart");
            var end = Amount(ends[i], notation, i, "prestigeEnd");
            // An end equal to the start passes.
            if (end < start)
                throw new DesignTableException(File, i, "the end is below the start");
            // The kind is tested first, so AsInt is read only from a number; 0 is allowed and
            // gives a tier that pays no keys.
            if (keys[i].Kind != JsonValueKind.Number || keys[i].AsInt < 0)
                throw new DesignTableException(File, i, "prestigeKeys must be a whole number, 0 or more");
            if (multipliers[i].Kind != JsonValueKind.Number || multipliers[i].AsInt < 0)
                throw new DesignTableException(File, i, "prestigeMultipliers must be a whole number of tenths, 0 or more");
            // The multiplier stays in tenths, and PrestigeTier.Reward divides: 15 on 1,000 spent
            // pays 1,000 × 15 / 10 = 1,500.
            tiers.Add(new PrestigeTier(start, end, keys[i].AsInt, multipliers[i].AsInt));
        }

        return tiers;
    }

    private static List<JsonValue> List(JsonValue root, string name)
    {
        var list = root[name];
        if (list.Kind != JsonValueKind.Array)
            throw new DesignTableException(File, null, $"\"{name}\" must be a list");
        var values = new List<JsonValue>(list.Count);
        for (var i = 0; i < list.Count; i++)
            values.Add(list[i]);
        return values;
    }

    /// <summary>
    /// The notation expands the literal to plain digits, which are then parsed. NumberStyles.None
    /// accepts digits only, so a sign, space, separator or decimal point left in the text is
    /// rejected and no amount is negative.
    /// </summary>
    private static BigInteger Amount(JsonValue literal, MoneyNotation notation, int row, string list)
    {
        // Read before the kind is checked so that the error can quote it; the checks below run
        // left to right and stop a non-string or empty literal before the notation sees it.
        var text = literal.AsString;
        if (literal.Kind != JsonValueKind.String || text.Length == 0 || !BigInteger.TryParse(notation.ConvertToBigString(text),
                System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var amount))
            throw new DesignTableException(File, row, $"{list} \"{text}\" is not an amount literal");
        return amount;
    }
}
