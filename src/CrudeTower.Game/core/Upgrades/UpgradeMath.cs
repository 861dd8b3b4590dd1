using System.Globalization;
using System.Numerics;
using CrudeTower.Game.Core.Notation;

namespace CrudeTower.Game.Core.Upgrades;

/// <summary>The arithmetic the three upgrade lists share: amount literals, the price divisor of the first rows and the perk percentages.</summary>
public static class UpgradeMath
{
    /// <summary>
    /// The divisor of a row's prices: 3 up to <paramref name="lastThirdRow"/>, 2 up to
    /// <paramref name="lastHalfRow"/>, 1 after that.
    /// </summary>
    public static int Divisor(int index, int lastThirdRow, int lastHalfRow) =>
        index <= lastThirdRow ? 3 : index <= lastHalfRow ? 2 : 1;

    /// <summary>A price less a whole-percent perk (nothing off at 0 or below): 999 less 20% is 800.</summary>
    public static BigInteger LessPercent(BigInteger price, int percent) =>
        percent > 0 ? price - price * percent / 100 : price;

    /// <summary>An amount plus a whole-percent perk (nothing added at 0 or below): 20 plus 15% is 23.</summary>
    public static BigInteger MorePercent(BigInteger amount, int percent) =>
        percent > 0 ? amount + amount * percent / 100 : amount;

    /// <summary>The amount an amount literal stands for ("1.5K" is 1500); tables are checked at load, so a literal that is not an amount reads as 0.</summary>
    public static BigInteger Expand(MoneyNotation notation, string literal) =>
        BigInteger.TryParse(notation.ConvertToBigString(literal), NumberStyles.None, CultureInfo.InvariantCulture, out var amount)
            ? amount
            : BigInteger.Zero;

    /// <summary>"-20%" for a price perk, "+15%" for a benefit perk.</summary>
    public static string PerkText(char sign, int percent) => sign + percent.ToString(CultureInfo.InvariantCulture) + "%";
}
