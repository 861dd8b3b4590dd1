using CrudeTower.Game.Core.Tables;

namespace CrudeTower.Game.Core.Ledger;

/// <summary>The level table past its designed end: each further level costs 1.5 times the previous threshold.</summary>
public static class LevelTable
{
    /// <summary>Appends a row whose threshold is T + T / 2 (integer division), T being the last row's.</summary>
    public static void AppendRow(List<LevelUpgradeData> levels)
    {
        if (levels.Count == 0)
            throw new InvalidOperationException("The level table is empty; there is no threshold to grow from.");
        var last = levels[^1].Threshold;
        var name = "Level " + (levels.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        levels.Add(LevelUpgradeData.FromThreshold(name, last + (last / 2)));
    }
}
