/*
 * Detects whether the saved boost lists have changed since a chosen moment: Of copies their values
 * out, and Matches later compares that copy with the live lists, position by position.
 */
using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Core.Boosts;

/// <summary>The four saved boost lists as they were at one moment: each entry's percent and expiry, list by list.</summary>
internal sealed class BoostListsSnapshot
{
    /// <summary>
    /// The outer index follows the order in Of, and Matches relies on it, so change both together.
    /// </summary>
    private readonly (float Percent, DateTime Expiry)[][] _lists;

    private BoostListsSnapshot((float, DateTime)[][] lists) => _lists = lists;

    public static BoostListsSnapshot Of(SavedPlayerData save) => new(new[]
    {
        Entries(save.CapacityPercentCurrency),
        Entries(save.CapacityHourPercentCurrency),
        Entries(save.PerClickPercentCurrency),
        Entries(save.PerSecondPercentCurrency),
    });

    /// <summary>Whether <paramref name="save"/>'s lists still hold exactly these entries.</summary>
    public bool Matches(SavedPlayerData save) =>
        Same(_lists[0], save.CapacityPercentCurrency)
        && Same(_lists[1], save.CapacityHourPercentCurrency)
        && Same(_lists[2], save.PerClickPercentCurrency)
        && Same(_lists[3], save.PerSecondPercentCurrency);

    /// <summary>
    /// Copies values instead of keeping the entries, whose expiry can be reassigned and whose list
    /// is compacted in place.
    /// </summary>
    private static (float, DateTime)[] Entries(List<CurrencyPercentData> boosts) =>
        boosts.Select(b => (b.Percent, b.DateTimeData.ZembrikDataTime)).ToArray();

    private static bool Same((float Percent, DateTime Expiry)[] entries, List<CurrencyPercentData> boosts)
    {
        // Also keeps the loop's index inside both sequences.
        if (entries.Length != boosts.Count)
            return false;
        for (var i = 0; i < entries.Length; i++)
        {
            // Equals treats NaN as equal to itself, where != would report a change every time.
            // Order counts: 10, 20 does not match 20, 10.
            if (!entries[i].Percent.Equals(boosts[i].Percent) || entries[i].Expiry != boosts[i].DateTimeData.ZembrikDataTime)
                return false;
        }

        return true;
    }
}
