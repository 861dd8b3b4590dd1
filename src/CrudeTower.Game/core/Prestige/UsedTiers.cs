using System.Globalization;
using CrudeTower.Engine.Diagnostics;

namespace CrudeTower.Game.Core.Prestige;

/// <summary>The stored list of used prestige tiers ("ResetSaveData"): decimal tier numbers joined by ",", in the order used.</summary>
public static class UsedTiers
{
    /// <summary>
    /// The used tier numbers below <paramref name="tierCount"/>. An entry that is not a tier
    /// number is logged and left out, so a damaged value never offers a tier twice nor hides one
    /// that was not used.
    /// </summary>
    public static HashSet<int> Parse(string stored, int tierCount)
    {
        var used = new HashSet<int>();
        if (stored.Length == 0)
            return used;
        foreach (var entry in stored.Split(','))
        {
            if (int.TryParse(entry, NumberStyles.None, CultureInfo.InvariantCulture, out var tier) && tier < tierCount)
                used.Add(tier);
            else
                Log.Error(ResetHandler.Category, $"The used prestige tiers \"{stored}\" hold \"{entry}\", which is not a tier number; it is left out.");
        }

        return used;
    }

    /// <summary><paramref name="stored"/> with <paramref name="tier"/> appended.</summary>
    public static string Append(string stored, int tier) =>
        (stored.Length == 0 ? "" : stored + ",") + tier.ToString(CultureInfo.InvariantCulture);
}
