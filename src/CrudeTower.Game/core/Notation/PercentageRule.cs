using System.Numerics;

namespace CrudeTower.Game.Core.Notation;

/// <summary>
/// A percentage of a money amount: the percent is truncated toward zero to a whole number first,
/// then amount × percent / 100 with integer division that truncates toward zero.
/// So 0.9% of anything is 0 and 150% of 7 is 10.
/// </summary>
public static class PercentageRule
{
    /// <summary>A percent that is not a finite number (a corrupt value) counts as 0.</summary>
    public static BigInteger Apply(BigInteger amount, float percent)
    {
        if (!float.IsFinite(percent))
            return BigInteger.Zero;
        var whole = new BigInteger(Math.Truncate((double)percent));
        return amount * whole / 100;
    }
}
