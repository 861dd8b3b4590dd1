using CrudeTower.Game.Core.Save;

namespace CrudeTower.Game.Core.Prestige;

/// <summary>
/// One perk of the perk store: its level key (0 to 4), the step table whose numbers are both the
/// price in gold keys and the percentage in force, the percentage's key, the upgrade tab it
/// changes and where the smoke shows after its first step.
/// </summary>
public sealed record PrestigePerk(StoredKey LevelKey, IReadOnlyList<int> Steps, StoredKey PercentKey, PerkList List, int Tab, int SmokeAnchor)
{
    public const int MaxLevel = 4;

    /// <summary>The keys the next step costs at <paramref name="level"/> (below <see cref="MaxLevel"/>).</summary>
    public int Price(int level) => Steps[level];

    /// <summary>The percentage in force at <paramref name="level"/>: 0, then the step last bought.</summary>
    public int Percent(int level) => level <= 0 ? 0 : Steps[Math.Min(level, MaxLevel) - 1];
}
