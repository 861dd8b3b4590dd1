using System.Numerics;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Upgrades;

namespace CrudeTower.Game.Core.Staff;

/// <summary>Prices and money per tap of the staff list, recomputed from the table on every refresh.</summary>
public static class StaffPricing
{
    /// <summary>Rows 0 to 12 cost a third of their table price, rows 13 to 25 half.</summary>
    public static int Divisor(int index) => UpgradeMath.Divisor(index, 12, 25);

    /// <summary>The price of buying level data row <paramref name="level"/>: table price ÷ divisor, less the staff price perk.</summary>
    public static BigInteger Price(CharacterData data, int index, int level, int expandPercent, MoneyNotation notation) =>
        UpgradeMath.LessPercent(UpgradeMath.Expand(notation, data.levelData[level].levelPrice) / Divisor(index), expandPercent);

    /// <summary>The money per tap that level data row <paramref name="level"/> gives, plus the per-tap perk.</summary>
    public static BigInteger Benefit(CharacterData data, int level, int perClickPercent, MoneyNotation notation) =>
        UpgradeMath.MorePercent(UpgradeMath.Expand(notation, data.levelData[level].levelBenefit), perClickPercent);
}
