using System.Numerics;
using CrudeTower.Game.Core.Notation;
using CrudeTower.Game.Core.Save;
using CrudeTower.Game.Core.Upgrades;

namespace CrudeTower.Game.Core.Operations;

/// <summary>Prices and gains of the operation list, recomputed from the table on every refresh.</summary>
public static class OperationPricing
{
    /// <summary>Rows 0 to 9 cost a third, rows 10 to 19 half.</summary>
    public static int Divisor(int index) => UpgradeMath.Divisor(index, 9, 19);

    /// <summary>Price × 2^level ÷ divisor, less the operation price perk.</summary>
    public static BigInteger Price(OperationData data, int index, int level, int operationPercent, MoneyNotation notation) =>
        UpgradeMath.LessPercent(UpgradeMath.Expand(notation, data.operationPrice) * BigInteger.Pow(2, level) / Divisor(index), operationPercent);

    /// <summary>What the next purchase adds to the hourly rate or the capacity: benefit + upgrade × level, plus the row's perk.</summary>
    public static BigInteger Gain(OperationData data, int level, int benefitPercent, MoneyNotation notation) =>
        UpgradeMath.MorePercent(UpgradeMath.Expand(notation, data.operationBenefit) + UpgradeMath.Expand(notation, data.operationUpgrade) * level, benefitPercent);

    /// <summary>The row's benefit perk: the hourly perk for an hourly operation, the capacity perk otherwise.</summary>
    public static int BenefitPercent(OperationData data, SavedPlayerData save) =>
        data.operationIsHour ? save.ResetOperationHour : save.ResetOperationStorage;
}
