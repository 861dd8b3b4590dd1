using System.Numerics;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Upgrades;

namespace CrudeTower.Game.Core.Territories;

/// <summary>Prices and money per second of the territory list, recomputed from the table on every refresh.</summary>
public static class TerritoryPricing
{
    /// <summary>Rows 0 to 9 cost a third, rows 10 to 18 half.</summary>
    public static int Divisor(int index) => UpgradeMath.Divisor(index, 9, 18);

    /// <summary>Start price × 2^level ÷ divisor, less the territory price perk.</summary>
    public static BigInteger Price(TerritoriesData data, int index, int level, int hirePercent, MoneyNotation notation) =>
        UpgradeMath.LessPercent(UpgradeMath.Expand(notation, data.territoriesPriceOnStart) * BigInteger.Pow(2, level) / Divisor(index), hirePercent);

    /// <summary>What buying the next level adds per second at <paramref name="level"/>: base × (level + 1), plus the per-second perk.</summary>
    public static BigInteger Benefit(TerritoriesData data, int level, int perSecondPercent, MoneyNotation notation) =>
        UpgradeMath.MorePercent(UpgradeMath.Expand(notation, data.benefitPerSecondOnStart) * (level + 1), perSecondPercent);
}
